/*
 * Checks the option that plays a given day's challenge: bad or conflicting arguments are refused
 * with one line, and a date settles the run. ChallengeRun plays a whole headless session with the
 * bot and returns its JSON report. The repeat test compares three such reports by level, kills and
 * state hash.
 */
using System.Text.Json.Nodes;
using Ringfall.Game.Core;
namespace Ringfall.Desktop.Tests;

public sealed class ChallengeRunTests : HeadlessSessionTest
{
    public ChallengeRunTests()
        : base("challenge")
    {
    }

    /// <summary>
    /// 2027 is no leap year, so 29 February is refused like month 13. A scene or a mode beside a
    /// good date is refused too, as the challenge sets both.
    /// </summary>
    [Theory]
    [InlineData("--challenge 2027-13-01", "'2027-13-01' is not a date")]
    [InlineData("--challenge 2027-02-29", "'2027-02-29' is not a date")]
    [InlineData("--challenge 4.1.2027", "'4.1.2027' is not a date")]
    [InlineData("--challenge", "--challenge")]
    [InlineData("--challenge 2027-01-04 --scene LevelMine1", "--challenge chooses its own level")]
    [InlineData("--challenge 2027-01-04 --mode campaign", "--challenge chooses its own level")]
    public void ABadChallengeIsOneClearLineAndExitCodeTwo(string arguments, string said)
    {
        var error = new StringWriter();
        var (options, code) = CommandLine.Parse(arguments.Split(' '), TextWriter.Null, error);
        Assert.Null(options);
        Assert.Equal(CommandLine.UsageError, code);
        // Only the line end is trimmed, so a line break still inside would show a message of more
        // than one line.
        string message = error.ToString().TrimEnd('\n', '\r');
        Assert.DoesNotContain('\n', message);
        Assert.StartsWith("ringfall: ", message);
        Assert.Contains(said, message);
    }

    /// <summary>
    /// The seed is the length of the name: "a" gives 1, "bb" 2 and "c" 1. The two runs of one day
    /// thus have different seeds and must agree, while the runs of different days share a seed and
    /// must differ.
    /// </summary>
    private JsonObject ChallengeRun(string date, string name)
    {
        string report = Path.Combine(folder, name + ".json");
        // Each run on a profile of its own, as on another computer; a session seed of its own proves it is not used.
        string data = Path.Combine(folder, name);
        var (options, _) = CommandLine.Parse(["--headless", "--challenge", date, "--autoplay", "--seconds", "45", "--seed", name.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report", report, "--data-dir", data], TextWriter.Null, TextWriter.Null);
        var session = GameSession.Open(options!, TextWriter.Null)!;
        Assert.Equal(0, HeadlessHost.Run(session, options!, TextWriter.Null));
        // Several runs follow one another in one test, so the log file is closed and the statics
        // are cleared before the next session opens.
        Ringfall.Engine.Log.CloseFile();
        GameStatics.ResetForTests();
        return JsonNode.Parse(File.ReadAllText(report))!.AsObject();
    }

    [Fact]
    public void TwoRunsOfADaysChallengeEndTheSameAndAnotherDayPlaysAnotherRun()
    {
        var first = ChallengeRun("2027-01-04", "a");
        var again = ChallengeRun("2027-01-04", "bb");
        var other = ChallengeRun("2027-01-05", "c");

        // The level the run began on: a run that was lost early goes on in the menu's next run.
        Assert.Equal(3, (int)first["runs"]![0]!["level"]!);
        Assert.Equal("2027-01-04", (string?)first["challenge"]);
        Assert.Equal("survival", (string?)first["runs"]![0]!["mode"]);
        // Without a kill, equal figures would say little: two runs in which nothing happened would
        // match as well.
        Assert.True((int)first["kills"]! > 0, "the bot fought: " + first["kills"]);
        Assert.Matches("^[0-9a-f]{16}$", (string?)first["stateHash"]);
        Assert.Equal((string?)first["stateHash"], (string?)again["stateHash"]);
        Assert.Equal((int)first["kills"]!, (int)again["kills"]!);
        Assert.Equal(9, (int)other["runs"]![0]!["level"]!);
        Assert.NotEqual((string?)first["stateHash"], (string?)other["stateHash"]);
    }
}
