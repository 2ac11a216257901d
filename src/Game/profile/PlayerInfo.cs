using Ringfall.Engine;

namespace Ringfall.Game.Profile;

/// <summary>
/// The player's profile as the running game sees it. One per process; the savers are the only code that
/// copies it in or out as a whole, everything else changes the members and then asks a saver to write.
/// </summary>
public static class PlayerInfo
{
    public static int money;
    public static int donatMoney;
    public static int curLevel;
    public static int lastCompletedLevel;
    public static int gameVersion;

    /// <summary>Raised by the <see cref="Money"/> setter with (old, new) before the value is stored.</summary>
    public static event Action<int, int>? OnChangeMoney;

    /// <summary>Raised by the <see cref="DonatMoney"/> setter with (old, new) before the value is stored.</summary>
    public static event Action<int, int>? OnChangeDonatMoney;

    /// <summary>The permanent upgrades bought, in order of first purchase, one entry per resource type.</summary>
    public static GameResourcesInfoStruct[] GameResourcesInfo = Array.Empty<GameResourcesInfoStruct>();

    public static int tutorialCurStep;
    public static bool tutorialPassed;

    /// <summary>The money; handlers of the change still read the old value.</summary>
    public static int Money
    {
        get => money;
        set
        {
            OnChangeMoney?.Invoke(money, value);
            money = value;
        }
    }

    /// <summary>Pays money in (a reward); a sum past the largest amount stays at it rather than turning negative.</summary>
    public static void Credit(int amount) => Money = (int)Math.Clamp((long)money + amount, int.MinValue, int.MaxValue);

    /// <summary>The second currency; handlers of the change still read the old value.</summary>
    public static int DonatMoney
    {
        get => donatMoney;
        set
        {
            OnChangeDonatMoney?.Invoke(donatMoney, value);
            donatMoney = value;
        }
    }

    public static int CurLevel
    {
        get => curLevel;
        set => curLevel = value;
    }

    public static int LastCompletedLevel
    {
        get => lastCompletedLevel;
        set => lastCompletedLevel = value;
    }

    public static int GameVersion
    {
        get => gameVersion;
        set => gameVersion = value;
    }

    /// <summary>Puts every member back to a fresh profile except the bought upgrades.</summary>
    public static void Refresh()
    {
        Money = 0;
        DonatMoney = 0;
        curLevel = 0;
        lastCompletedLevel = 0;
        gameVersion = 0;
        tutorialPassed = true;
        tutorialCurStep = 0;
        Log.Info("LOAD REFRESH");
    }

    static PlayerInfo() => StaticResets.Register(ResetStatics);

    /// <summary>Back to the state of a process that has just started, with no subscribers.</summary>
    private static void ResetStatics()
    {
        money = 0;
        donatMoney = 0;
        curLevel = 0;
        lastCompletedLevel = 0;
        gameVersion = 0;
        OnChangeMoney = null;
        OnChangeDonatMoney = null;
        GameResourcesInfo = Array.Empty<GameResourcesInfoStruct>();
        tutorialCurStep = 0;
        tutorialPassed = false;
    }
}
