using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.UI;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
using Ringfall.Game.Services;

namespace Ringfall.Game.Tests;

/// <summary>
/// The first level in survival, entered with the core already made (as from the menu, so the catalogue is built
/// before the hero takes his starting entry), with the hero, the experience bar and the level-up window of its scene.
/// </summary>
public class LevelUpFixture : GameTestFixture
{
    public LevelUpFixture()
    {
        RegisterContent();
        new SceneObject("GameCore").AddComponent<GameCore>().curGameMode = GameMode.Survival;
        SceneManager.LoadSceneImmediate("LevelMine1");
        Area = GameArea.instance!;
        Frame();
    }

    public GameArea Area { get; }

    public PlayerCharacter Hero => Area.PlayerCharacter!;

    public CharacterCharacteristics Charact => Hero.charact!;

    public PlayerAttack Attack => Hero.playerAttack!;

    public NewLevelWindow Window => Area.newLevelWindow!;

    public AudioSource ChooseSound => AudioManager.Instance!.sounds.First(s => s.name == AudioManager.Sounds.ChooseSkill).source!;

    /// <summary>The hero rises one level, as an orb filling the bar would make him.</summary>
    public void LevelUp() => Charact.Level = Charact.level + 1;

    /// <summary>Levels up and runs the game past the window's delay.</summary>
    public void LevelUpAndWait()
    {
        LevelUp();
        Step(NewLevelWindow.OpenDelay + 0.05f);
        Assert.True(Window.IsOpen);
    }

    /// <summary>Clicks the middle of a slot's card with the pointer and runs the frame.</summary>
    public void ClickSlot(int index)
    {
        var rect = Window.slots[index].GetComponent<RectTransform>()!.canvasRect;
        GameInput.system.pointer.Click(UiScreen.ToPixels(rect.center));
        Frame();
    }

    /// <summary>The catalogue's run entry of a type.</summary>
    public static GameResource Entry(ResourceType type) => ImprovementManager.GetResource(type)!;

    /// <summary>How much a hit of 10 takes off the hero now.</summary>
    public float HitTakes()
    {
        float before = Charact.hp_Cur;
        Hero.health!.GetDamage(10f);
        float lost = before - Charact.hp_Cur;
        Hero.health.Heal(lost);
        return lost;
    }
}
