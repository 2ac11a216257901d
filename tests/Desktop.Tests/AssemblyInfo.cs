// The hosts set the data folder, the log and the current world in statics: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
