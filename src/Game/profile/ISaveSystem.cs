namespace Ringfall.Game.Profile;

/// <summary>A saver: copies shared state out to storage and back. Savers hold nothing but where they write.</summary>
public interface ISaveSystem
{
    /// <summary>Writes the shared state to storage.</summary>
    void Save();

    /// <summary>Reads storage into the shared state.</summary>
    void Load();
}
