namespace Ringfall.Bench;

/// <summary>A named benchmark suite; it prints its figures as "name: value" lines.</summary>
public interface IBenchSuite
{
    /// <summary>The name given on the command line.</summary>
    string Name { get; }

    /// <summary>Runs the suite and prints its figures.</summary>
    void Run(TextWriter output);
}
