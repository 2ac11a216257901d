using System.Globalization;
using Ringfall.Engine;

namespace Ringfall.Game.Menu;

/// <summary>
/// The streak's two stored facts, kept in the preference store apart from the profile: the days claimed
/// ("currentStreak") and the time of the last claim ("lastClaimedTime", UTC). Both are read and written through on
/// every access, so a second window or a restart always sees the same streak.
/// </summary>
public sealed class ClaimRecord
{
    public const string StreakKey = "currentStreak";
    public const string TimeKey = "lastClaimedTime";

    // Older files hold the device culture's general form and carry no zone; the time was UTC all the same.
    private const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    /// <summary>The days claimed in the current streak: the index of the next day to claim.</summary>
    public int currentStreak
    {
        get => Preferences.GetInt(StreakKey, 0);
        set => Preferences.SetInt(StreakKey, value);
    }

    /// <summary>The last claim (UTC), or null when none is stored or the stored text reads as no time; null deletes it.</summary>
    public DateTime? lastClaimTime
    {
        get => Read(out var time) == StoredClaim.Readable ? time : null;
        set
        {
            if (value is DateTime time)
            {
                Preferences.SetString(TimeKey, Write(time));
            }
            else
            {
                Preferences.DeleteKey(TimeKey);
            }
        }
    }

    /// <summary>
    /// Stores a claim, the streak after it and its time, in one write; true once the file holds both. On false nothing
    /// changed, so the claim must not be paid: a claim is stored before its money, never after.
    /// </summary>
    public bool Store(int streakAfter, DateTime utc) =>
        Preferences.Commit(new PreferenceChanges().SetString(TimeKey, Write(utc)).SetInt(StreakKey, streakAfter));

    /// <summary>
    /// Ends the streak: no claim time, no days claimed. Held for the session even when the store cannot write it, so
    /// a window refreshed every second does not end the same streak again each time.
    /// </summary>
    public void Break()
    {
        lastClaimTime = null;
        currentStreak = 0;
    }

    /// <summary>The stored text of the last claim, or null when none is stored.</summary>
    public string? StoredText => Preferences.HasKey(TimeKey) ? Preferences.GetString(TimeKey, "") : null;

    /// <summary>Reads the stored claim time.</summary>
    public StoredClaim Read(out DateTime utc)
    {
        utc = default;
        if (!Preferences.HasKey(TimeKey))
        {
            return StoredClaim.None;
        }
        return TryParse(Preferences.GetString(TimeKey, ""), out utc) ? StoredClaim.Readable : StoredClaim.Unreadable;
    }

    /// <summary>
    /// The form every new time is written in: the round-trip form, the same under every culture. The text the
    /// preference store keeps must not change meaning when the player's computer changes its language.
    /// </summary>
    public static string Write(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stored time as UTC: the round-trip form first, then the culture's general form of the present
    /// culture, then that of the invariant culture (times written before the round-trip form was used).
    /// </summary>
    public static bool TryParse(string text, out DateTime utc)
    {
        return DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, AsUtc, out utc)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, AsUtc, out utc)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, AsUtc, out utc);
    }
}
