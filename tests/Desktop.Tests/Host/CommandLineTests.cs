/*
 * Checks how the command line is parsed: the options and exit code that come back, and the text
 * written to the output and error writers. Parse returns null options both for a usage error (code
 * 2) and for a request for help (code 0), so a caller has to go by the code to tell them apart.
 * The argument strings are split at each space, so no value in these cases can contain one.
 */
namespace Ringfall.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Besides unreadable values, these cases hold a missing value, an empty one ("--data-dir="),
    /// an option given twice in both spellings, and a screenshot asked of a headless run. 100x100
    /// is refused although it is well formed.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames", "--frames")]
    [InlineData("--seconds -3", "--seconds")]
    [InlineData("--seconds nan", "--seconds")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--window 1280", "--window")]
    [InlineData("--window 100x100", "--window")]
    [InlineData("--mode arcade", "--mode")]
    [InlineData("--screenshot-at -1", "--screenshot-at")]
    [InlineData("--no-such-option", "--no-such-option")]
    [InlineData("--headless --screenshot shot.png", "--screenshot")]
    [InlineData("--frames 5 --frames=6", "--frames")]
    [InlineData("--data-dir= --headless", "--data-dir")]
    public void ABadValueIsOneLineNamingTheOptionAndExitCodeTwo(string arguments, string named)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var (options, code) = CommandLine.Parse(arguments.Split(' '), output, error);
        Assert.Null(options);
        Assert.Equal(2, code);
        string message = error.ToString().TrimEnd('\n', '\r');
        Assert.DoesNotContain('\n', message.TrimEnd());
        Assert.Contains(named, message);
    }

    /// <summary>
    /// Zero is a good value for --screenshot-at, where -1 is refused above; for --frames zero is
    /// refused.
    /// </summary>
    [Fact]
    public void GoodValuesAreRead()
    {
        var (options, code) = CommandLine.Parse(
            "--headless --frames 30 --seconds 2.5 --seed 7 --mode survival --window 1600x900 --screenshot-at 0 --scene LevelMine1".Split(' '),
            TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        Assert.NotNull(options);
        Assert.True(options!.Headless);
        Assert.Equal(30, options.Frames);
        Assert.Equal(2.5f, options.Seconds);
        Assert.Equal(7, options.Seed);
        Assert.Equal("survival", options.Mode);
        Assert.Equal((1600, 900), (options.WindowWidth, options.WindowHeight));
        Assert.Equal(0f, options.ScreenshotAt);
        Assert.Equal("LevelMine1", options.Scene);
        // 2.5 seconds at 60 frames a second make 150 frames, so the 30 of --frames comes first.
        Assert.Equal(30, options.FrameLimit(1f / 60f)); // the nearer of the two limits wins
    }

    /// <summary>
    /// Only the first equals sign divides name from value: "--data-dir=/tmp/a=b" gives "/tmp/a=b".
    /// The seed may be negative, and a switch may be given bare (--verbose) or with "=true"
    /// (--headless).
    /// </summary>
    [Fact]
    public void EveryOptionTakesItsValueAfterAnEqualsSignToo()
    {
        var (options, code) = CommandLine.Parse(
            "--headless=true --frames=30 --seconds=2.5 --seed=-7 --mode=survival --window=1600x900 --scene=LevelMine1 --data-dir=/tmp/a=b --report=r.json --screenshot-at=1 --verbose".Split(' '),
            TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        Assert.Equal(
            (true, 30, 2.5f, -7, "survival", 1600, 900, "LevelMine1", "/tmp/a=b", "r.json", 1f, true),
            (options!.Headless, options.Frames, options.Seconds, options.Seed, options.Mode, options.WindowWidth, options.WindowHeight,
                options.Scene, options.DataDir, options.Report, options.ScreenshotAt, options.Verbose));
    }

    /// <summary>
    /// The help text goes to the output writer, not the error writer, which is why only the former
    /// is kept here.
    /// </summary>
    [Fact]
    public void HelpListsTheOptionsAndExitsZero()
    {
        var output = new StringWriter();
        var (options, code) = CommandLine.Parse(new[] { "--help" }, output, TextWriter.Null);
        Assert.Null(options);
        Assert.Equal(0, code);
        foreach (var name in new[] { "--scene", "--mode", "--headless", "--seconds", "--frames", "--autoplay", "--seed", "--data-dir", "--screenshot", "--screenshot-at", "--report", "--window", "--fullscreen", "--mute", "--verbose" })
        {
            Assert.Contains(name, output.ToString());
        }
    }
}
