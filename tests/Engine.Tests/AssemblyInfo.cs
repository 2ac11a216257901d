// The engine keeps a current world, the log and the resource registry in statics: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
