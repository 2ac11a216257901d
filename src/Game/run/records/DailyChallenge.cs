using System.Globalization;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;

namespace Ringfall.Game.Run;

/// <summary>
/// The challenge of the day: a survival run whose level and seed come from the date alone, the same on every
/// computer. The date is mixed by a fixed function of its day number (never a runtime string hash, which differs
/// between processes). A challenge is armed before its level loads; the run takes the seed into the game's one
/// generator as it starts.
/// </summary>
public static class DailyChallenge
{
    /// <summary>The form of a challenge's date on the command line and in storage.</summary>
    public const string DateForm = "yyyy-MM-dd";

    /// <summary>The armed challenge's date: the next level load of its level plays it; null when none is armed.</summary>
    public static DateOnly? Armed { get; private set; }

    /// <summary>The level (1 to 10) of a date's challenge.</summary>
    public static int LevelOf(DateOnly date) => 1 + (int)(Mix(date) % (ulong)LevelSwitcher.LevelCount);

    /// <summary>The seed of a date's challenge.</summary>
    public static int SeedOf(DateOnly date) => unchecked((int)(Mix(date) >> 32));

    /// <summary>Today's date on this computer's calendar.</summary>
    public static DateOnly Today => DateOnly.FromDateTime(DateTime.Now);

    /// <summary>Writes a date in the form yyyy-MM-dd.</summary>
    public static string Format(DateOnly date) => date.ToString(DateForm, CultureInfo.InvariantCulture);

    /// <summary>Reads a date in the form yyyy-MM-dd; null when it is not one.</summary>
    public static DateOnly? Parse(string text) =>
        DateOnly.TryParseExact(text, DateForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;

    /// <summary>Arms a date's challenge: survival mode on the core, and its level is the one to load.</summary>
    public static string Arm(DateOnly date)
    {
        Armed = date;
        if (GameCore.instance != null)
        {
            GameCore.instance.curGameMode = GameMode.Survival;
        }
        return SceneNames.Level(LevelOf(date));
    }

    /// <summary>Disarms the challenge: the next runs are ordinary ones.</summary>
    public static void Disarm() => Armed = null;

    /// <summary>The armed challenge's date when a run of this level in this mode plays it; null otherwise.</summary>
    public static DateOnly? For(int level, GameMode mode) =>
        Armed is DateOnly date && mode == GameMode.Survival && LevelOf(date) == level ? date : null;

    // SplitMix64's finaliser over the day number: a fixed, well spread function of the date.
    private static ulong Mix(DateOnly date)
    {
        ulong z = (ulong)date.DayNumber + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    static DailyChallenge() => StaticResets.Register(ResetStatics);

    private static void ResetStatics() => Armed = null;
}
