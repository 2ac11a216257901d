namespace Ringfall.Game.Menu;

/// <summary>What the stored claim time says: nothing stored, a time, or a text that reads as no time.</summary>
public enum StoredClaim
{
    None,
    Readable,
    Unreadable,
}
