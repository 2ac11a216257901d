using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>The one place that puts the game's process-wide state back to a fresh start; tests call it.</summary>
public static class GameStatics
{
    /// <summary>Clears the update list, the routine host and every other static record of the game.</summary>
    public static void ResetForTests()
    {
        MonoCache.allUpdate.Clear();
        Coroutines.ResetForTests();
        Application.Reset();
        Log.ResetOnce();
        SaveFailures.Reset();
        SaveNotice.ResetForTests();
        Engine.UI.UiScreen.Reset();
        ShaderGlobals.Reset();
        ImprovementManager.ResetForTests();
        Player.ResetForTests();
        PlayerInfo.ResetForTests();
        SaveDataOptions.ResetForTests();
        GameCore.ResetForTests();
        GameArea.ResetForTests();
        GameAssets.ResetForTests();
        ObjectPooler.ResetForTests();
        GamingServices.ResetForTests();
        AnalyticsManager.ResetForTests();
        AnalyticsServices.ResetForTests();
        AdMediation.ResetForTests();
        Rewarded.ResetForTests();
        ScenePools.ResetForTests();
        CameraSwitcher.ResetForTests();
        MainMenu.ResetForTests();
        ShopImprovement.ResetForTests();
        ChestExp.ResetForTests();
        TextPopup.ResetForTests();
        AudioManager.ResetForTests();
        RunSounds.ResetForTests();
        DamagePopup.ResetForTests();
        CameraShake.ResetForTests();
        DisplaySettings.ResetForTests();
        ControlSettings.ResetForTests();
        Texts.ResetForTests();
        RecordBook.ResetForTests();
        DailyChallenge.ResetForTests();
        CatalogueTexts.ResetForTests();
    }
}
