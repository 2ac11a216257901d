namespace Ringfall.Game.Profile;

/// <summary>The profile as it stands in "data.json"; the field order is the key order of the file.</summary>
public struct PlayerInfoStruct
{
    public int money;
    public int donatMoney;
    public int curLevel;
    public int lastCompletedLevel;
    public int gameVersion;
    public int tutorialCurStep;
    public bool tutorialPassed;
    public GameResourcesInfoStruct[]? resources;
}
