using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;

namespace Ringfall.Game.Run;

/// <summary>
/// The player's records per level and mode, and per day's challenge, kept as one JSON record under the preference
/// key "Records". A stored record that does not read is kept aside under "Records.unread" with one log line, and the
/// records start afresh; values are brought into range as they are read.
/// </summary>
public static class RecordBook
{
    /// <summary>The preference key of the records.</summary>
    public const string PreferenceKey = "Records";

    /// <summary>Where a stored record that did not read is kept.</summary>
    public const string UnreadKey = "Records.unread";

    /// <summary>How many days of challenges are kept: the oldest go first.</summary>
    public const int ChallengesKept = 60;

    private static readonly JsonSerializerOptions form = new() { IncludeFields = true };
    private static StoredRecords? book;

    /// <summary>The record of a level (1 to 10) in a mode, or null while none was set.</summary>
    public static RunRecord? Find(int level, GameMode mode) =>
        Table(mode)?.GetValueOrDefault(LevelKey(level));

    /// <summary>The record of a day's challenge, or null while none was set.</summary>
    public static RunRecord? FindChallenge(DateOnly date) => Book.challenge.GetValueOrDefault(DateKey(date));

    /// <summary>Takes a finished run of a level in and stores the records; returns those it beat.</summary>
    public static RecordKinds Submit(int level, RunResult result)
    {
        var table = Table(result.mode);
        if (table == null || level < 1 || level > LevelSwitcher.LevelCount)
        {
            return RecordKinds.None;
        }
        var beaten = Entry(table, LevelKey(level)).Update(result);
        Save();
        return beaten;
    }

    /// <summary>Takes a finished challenge run in and stores its records; returns those it beat.</summary>
    public static RecordKinds SubmitChallenge(DateOnly date, RunResult result)
    {
        var table = Book.challenge;
        var beaten = Entry(table, DateKey(date)).Update(result);
        while (table.Count > ChallengesKept)
        {
            table.Remove(table.Keys.Min(StringComparer.Ordinal)!);
        }
        Save();
        return beaten;
    }

    /// <summary>Reads the stored records again.</summary>
    public static void Load()
    {
        book = Read();
    }

    static RecordBook() => StaticResets.Register(ResetStatics);

    private static void ResetStatics() => book = null;

    private static StoredRecords Book => book ??= Read();

    private static Dictionary<string, RunRecord>? Table(GameMode mode) => mode switch
    {
        GameMode.Compaign => Book.campaign,
        GameMode.Survival => Book.survival,
        _ => null,
    };

    private static RunRecord Entry(Dictionary<string, RunRecord> table, string key)
    {
        if (!table.TryGetValue(key, out var record))
        {
            record = new RunRecord();
            table[key] = record;
        }
        return record;
    }

    private static string LevelKey(int level) => level.ToString(CultureInfo.InvariantCulture);

    private static string DateKey(DateOnly date) => DailyChallenge.Format(date);

    private static void Save() => Preferences.SetString(PreferenceKey, JsonSerializer.Serialize(Book, form));

    private static StoredRecords Read()
    {
        if (!Preferences.HasKey(PreferenceKey))
        {
            return new StoredRecords();
        }
        string text = Preferences.GetString(PreferenceKey);
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            root = null;
        }
        if (root == null)
        {
            Preferences.SetString(UnreadKey, text);
            Preferences.DeleteKey(PreferenceKey);
            Log.Warning("Records: the stored records do not read; they are kept aside under " + UnreadKey + " and the records start afresh");
            return new StoredRecords();
        }
        var stored = new StoredRecords();
        ReadSection(root, nameof(StoredRecords.campaign), stored.campaign, IsLevelKey);
        ReadSection(root, nameof(StoredRecords.survival), stored.survival, IsLevelKey);
        ReadSection(root, nameof(StoredRecords.challenge), stored.challenge, IsDateKey);
        return stored;
    }

    // Entries under keys that name no level or day are dropped; a value that is no number reads as none, and
    // numbers are brought into range rather than refused.
    private static void ReadSection(JsonObject root, string name, Dictionary<string, RunRecord> into, Func<string, bool> keyReads)
    {
        if (root[name] is not JsonObject section)
        {
            return;
        }
        foreach (var (key, node) in section)
        {
            if (node is not JsonObject entry || !keyReads(key))
            {
                continue;
            }
            var record = new RunRecord
            {
                bestSurvivalSeconds = (float)Math.Min(Number(entry, nameof(RunRecord.bestSurvivalSeconds)), RunRecord.MaxSeconds),
                mostKills = (int)Math.Min(Number(entry, nameof(RunRecord.mostKills)), RunRecord.MaxCount),
                fastestWinSeconds = (float)Math.Min(Number(entry, nameof(RunRecord.fastestWinSeconds)), RunRecord.MaxSeconds),
                highestHeroLevel = (int)Math.Min(Number(entry, nameof(RunRecord.highestHeroLevel)), RunRecord.MaxCount),
            };
            record.Clamp();
            into[key] = record;
        }
    }

    private static double Number(JsonObject entry, string field) =>
        entry[field] is JsonValue value && value.TryGetValue(out double number) && double.IsFinite(number) ? Math.Max(0.0, number) : 0.0;

    private static bool IsLevelKey(string key) =>
        int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level >= 1 && level <= LevelSwitcher.LevelCount
        && key == LevelKey(level);

    private static bool IsDateKey(string key) =>
        DateOnly.TryParseExact(key, DailyChallenge.DateForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
}
