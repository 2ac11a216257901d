/*
 * Turns the argument array into launch options, or into one error line and an exit code. Parse
 * declares the options, rewrites "--name=value" into two tokens, refuses a repeated option, and
 * only then hands the tokens to System.CommandLine. Values that need checking go through Checked
 * and Single, which turn a null from a small parse function into an error naming the option. Rules
 * that span two options come last, once each value is known to be valid. When the returned options
 * are null, the caller has nothing to launch and leaves with the code beside them.
 */
using System.CommandLine;
using System.Globalization;

namespace Ringfall.Desktop;

/// <summary>Reads the command line into launch options; a bad value is one clear line and exit code 2.</summary>
public static class CommandLine
{
    /// <summary>The exit code of a bad command line.</summary>
    public const int UsageError = 2;

    /// <summary>Parses the arguments; on success returns options, otherwise the exit code to leave with (0 after --help).</summary>
    public static (LaunchOptions? options, int exitCode) Parse(string[] args, TextWriter output, TextWriter error)
    {
        var scene = new Option<string>("--scene") { Description = "Scene to open (Menu, LevelMine1 .. LevelMine10, ...)" };
        // The match is exact and case-sensitive, so "Campaign" is refused. Returning null is how
        // this and the other parse functions reject a value.
        var mode = Checked<string>("--mode", "Game mode of a level opened directly: campaign or survival", t => t is "campaign" or "survival" ? t : null, "campaign or survival");
        var headless = new Option<bool>("--headless") { Description = "Run without a window, audio or drawing, a fixed 1/60 s frame" };
        // The range test sits inside the parse function, so "0" and "-3" become null and get the
        // same message as text that is no number.
        var seconds = Checked<float?>("--seconds", "Close after this many seconds of game time", t => ParseFloat(t) is float s && s > 0f ? s : null, "a number of seconds above 0");
        var frames = Checked<int?>("--frames", "Close after this many frames", t => ParseInt(t) is int n && n > 0 ? n : null, "a whole number above 0");
        var autoplay = new Option<bool>("--autoplay") { Description = "Let a bot play" };
        var seed = Checked<int?>("--seed", "Seed of the random generator", ParseInt, "a whole number");
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for the profile, preferences and log" };
        var screenshot = new Option<string>("--screenshot") { Description = "Save a PNG of the window to this file" };
        var screenshotAt = Checked<float?>("--screenshot-at", "Seconds of game time before the screenshot (default 2)", t => ParseFloat(t) is float s && s >= 0f ? s : null, "a number of seconds, 0 or more");
        var report = new Option<string>("--report") { Description = "Write a JSON summary of the run to this file at exit" };
        var window = Checked<(int, int)?>("--window", "Window size as WIDTHxHEIGHT (default 1280x720)", ParseWindow, "WIDTHxHEIGHT, such as 1280x720 (width 320 to 7680, height 240 to 4320)");
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen" };
        var mute = new Option<bool>("--mute") { Description = "No sound" };
        var stress = new Option<bool>("--stress") { Description = "Add 100 figures and 400 spheres to measure drawing" };
        var verbose = new Option<bool>("--verbose") { Description = "Show the whole log on the terminal, not only the start line, warnings and errors" };
        var challenge = Checked<DateOnly?>("--challenge", "Play the challenge of a day: a survival run whose level and seed come from the date", Ringfall.Game.Run.DailyChallenge.Parse, "a date as YYYY-MM-DD, such as 2027-01-04");

        foreach (var pathOption in new[] { dataDir, screenshot, report })
        {
            var option = pathOption;
            option.Validators.Add(r =>
            {
                // An empty path arrives from "--report=" or a quoted empty argument, and a NUL
                // character cannot be part of a file name. A null value fails the string pattern
                // and adds no error.
                if (r.GetValueOrDefault<string>() is string text && (text.Length == 0 || text.IndexOf('\0') >= 0))
                {
                    r.AddError(option.Name + " needs a file or folder path");
                }
            });
        }

        var root = new RootCommand("Ringfall: a 3D arena survival shooter.")
        {
            scene, mode, headless, seconds, frames, autoplay, seed, dataDir, screenshot, screenshotAt, report, window, fullscreen, mute, stress, verbose,
        };
        root.Options.Add(challenge);
        // Collected after --challenge is added; an option missing from this set would be neither
        // split at its "=" nor caught when repeated.
        var names = root.Options.Select(o => o.Name).ToHashSet(StringComparer.Ordinal);
        // Splitting comes before the repeat check, so "--seed=1 --seed 2" shows up as the same
        // name twice.
        var tokens = SplitNameValue(args, names);
        if (Repeated(tokens, names) is string twice)
        {
            error.WriteLine("ringfall: " + twice + " is given more than once; give it once");
            return (null, UsageError);
        }
        var result = root.Parse(tokens);
        // Tested before Action, so a bad line ends here with code 2 and never reaches Invoke. Only
        // the first error is printed, however many there are.
        if (result.Errors.Count > 0)
        {
            error.WriteLine("ringfall: " + result.Errors[0].Message);
            return (null, UsageError);
        }
        if (result.Action != null)
        {
            // --help (and --version) print and end the run.
            var configuration = new InvocationConfiguration { Output = output, Error = error };
            return (null, result.Invoke(configuration));
        }
        if (result.GetValue(headless) && result.GetValue(screenshot) != null)
        {
            error.WriteLine("ringfall: --screenshot needs the window; it cannot be taken with --headless");
            return (null, UsageError);
        }
        // Either --scene or --mode alone is enough to clash with --challenge.
        if (result.GetValue(challenge) != null && (result.GetValue(scene) != null || result.GetValue(mode) != null))
        {
            error.WriteLine("ringfall: --challenge chooses its own level and mode; leave out --scene and --mode");
            return (null, UsageError);
        }
        // The fallback serves only an absent --window; a malformed size has already ended the run
        // as a parse error.
        var size = result.GetValue(window) ?? (1280, 720);
        var options = new LaunchOptions
        {
            Scene = result.GetValue(scene),
            Mode = result.GetValue(mode),
            Headless = result.GetValue(headless),
            Seconds = result.GetValue(seconds),
            Frames = result.GetValue(frames),
            Autoplay = result.GetValue(autoplay),
            Seed = result.GetValue(seed),
            DataDir = result.GetValue(dataDir),
            Screenshot = result.GetValue(screenshot),
            ScreenshotAt = result.GetValue(screenshotAt) ?? 2f,
            Report = result.GetValue(report),
            WindowWidth = size.Item1,
            WindowHeight = size.Item2,
            Fullscreen = result.GetValue(fullscreen),
            Mute = result.GetValue(mute),
            Stress = result.GetValue(stress),
            Verbose = result.GetValue(verbose),
            Challenge = result.GetValue(challenge),
        };
        return (options, 0);
    }

    // "--name=value" is "--name value" for every option, whatever the parser makes of it; an empty value stays a value
    // (so "--data-dir=" is refused as an empty path instead of taking the next word).
    private static string[] SplitNameValue(string[] args, HashSet<string> names)
    {
        var tokens = new List<string>(args.Length + 4);
        foreach (string arg in args)
        {
            // Arguments without the leading dashes get -1 and stay whole, so a value such as "a=b"
            // is not cut.
            int equals = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
            // An index above 2 means at least one character stands between the dashes and the "=".
            // Unknown names stay whole and are left to the parser.
            if (equals > 2 && names.Contains(arg[..equals]))
            {
                // Only the first "=" divides: "--report=a=b.json" has it at index 8 and gives
                // "--report" and "a=b.json".
                tokens.Add(arg[..equals]);
                tokens.Add(arg[(equals + 1)..]);
            }
            else
            {
                tokens.Add(arg);
            }
        }
        return tokens.ToArray();
    }

    // An option given twice would be refused with the parser's own words about argument counts; say what happened.
    private static string? Repeated(string[] tokens, HashSet<string> names)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string token in tokens)
        {
            // Add returns false for a name already in the set. Plain values are not in names, so
            // "--seconds 5 --frames 5" passes.
            if (names.Contains(token) && !seen.Add(token))
            {
                return token;
            }
        }
        return null;
    }

    // An option of one value that must parse; a bad or missing value is an error naming the option and what it takes.
    private static Option<T> Checked<T>(string name, string description, Func<string, T?> parse, string expected) =>
        new(name) { Description = description, CustomParser = r => Single(r, name, parse, expected) };

    /// <summary>
    /// T must be able to hold null, as string, int? and the others passed here can: null is the
    /// only sign of failure, and with a plain int the test below could never be true.
    /// </summary>
    private static T? Single<T>(System.CommandLine.Parsing.ArgumentResult r, string name, Func<string, T?> parse, string expected)
    {
        // Returns before the last token is read, since indexing an empty list from its end would
        // throw.
        if (r.Tokens.Count == 0)
        {
            r.AddError(name + " needs a value: " + expected);
            return default;
        }
        string text = r.Tokens[^1].Value;
        var value = parse(text);
        if (value == null)
        {
            r.AddError(name + ": '" + text + "' is not " + expected);
        }
        return value;
    }

    /// <summary>
    /// Takes digits with an optional sign, so "-5" is a valid seed, while "1.5", "1,000", padded
    /// text and numbers too large for an int give null.
    /// </summary>
    private static int? ParseInt(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : null;

    /// <summary>
    /// The invariant culture keeps "." as the decimal point on any machine: "1.5" and "1e3" are
    /// read, "1,5" is not. The finite test turns away "NaN" and infinities, which the number parser
    /// itself accepts.
    /// </summary>
    private static float? ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) ? f : null;

    /// <summary>Reads "WIDTHxHEIGHT"; null when malformed or out of range.</summary>
    public static (int, int)? ParseWindow(string text)
    {
        // Lower-casing first lets "1280X720" through as well.
        var parts = text.ToLowerInvariant().Split('x');
        // The length test must stay first, as it guards parts[1]. NumberStyles.None allows digits
        // only, so signs and spaces are refused. The limits are inclusive: 320x240 and 7680x4320
        // pass, 319x240 does not.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width < 320 || height < 240 || width > 7680 || height > 4320)
        {
            return null;
        }
        return (width, height);
    }
}
