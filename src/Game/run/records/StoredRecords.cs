namespace Ringfall.Game.Run;

/// <summary>
/// The form of the records under their preference key: one JSON object with the records of the campaign and of
/// survival by level number, and those of the challenges by their date ("yyyy-MM-dd").
/// </summary>
public sealed class StoredRecords
{
    public Dictionary<string, RunRecord> campaign = new();
    public Dictionary<string, RunRecord> survival = new();
    public Dictionary<string, RunRecord> challenge = new();
}
