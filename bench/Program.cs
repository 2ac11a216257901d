/*
 * Runs the benchmark suites picked on the command line one after another, in name order, and
 * returns 0 after a run or a request for help, 2 when the suite name is missing or unknown.
 */
using Ringfall.Bench;

// Each benchmark suite is a class implementing IBenchSuite; the first argument picks suites by name.
var suites = typeof(IBenchSuite).Assembly.GetTypes()
    .Where(t => typeof(IBenchSuite).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBenchSuite)Activator.CreateInstance(t)!)
    .OrderBy(s => s.Name)
    .ToList();
if (args.Length == 0 || args[0] is "-h" or "--help")
{
    Console.WriteLine("usage: dotnet run -c Release --project bench -- <suite>|all");
    Console.WriteLine("suites: " + string.Join(", ", suites.Select(s => s.Name)));
    return args.Length == 0 ? 2 : 0;
}
// The match is exact and case-sensitive, so "Update" does not find "update".
var chosen = args[0] == "all" ? suites : suites.Where(s => s.Name == args[0]).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine("bench: no suite named '" + args[0] + "' (have: " + string.Join(", ", suites.Select(s => s.Name)) + ")");
    return 2;
}
foreach (var suite in chosen)
{
    suite.Run(Console.Out);
}
return 0;
