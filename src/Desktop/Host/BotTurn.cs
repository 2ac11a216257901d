using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
namespace Ringfall.Desktop;

/// <summary>
/// What the bot's tasks share in one frame: the world, the controls the bot holds, the frame's real length, where
/// the game stands (the menu, a live run) and, once the survey has looked, the enemies about the hero. Its one hand
/// presses a control only where a person's click would land on it. Made once and filled again each frame.
/// </summary>
internal sealed class BotTurn
{
    private UiSystem? ui;

    public World World { get; private set; } = null!;

    public InputSystem Input { get; private set; } = null!;

    /// <summary>The frame's real seconds: the bot's reactions run while the game is stopped too.</summary>
    public float Dt { get; private set; }

    /// <summary>Whether the menu scene is up.</summary>
    public bool InMenu { get; private set; }

    /// <summary>The live run with its hero, or null (the menu, a scene without a run, a run taken down).</summary>
    public GameArea? Run { get; private set; }

    /// <summary>Where the hero stands, the distance to the nearest enemy and where it is (the hero's place when none).</summary>
    public Vector3 Hero { get; private set; }
    public float NearestEnemy { get; private set; }
    public Vector3 NearestEnemyAt { get; private set; }

    /// <summary>Whether an enemy close by would outrun the hero while he fires.</summary>
    public bool Chased { get; private set; }

    /// <summary>Starts the frame's turn.</summary>
    public void Begin(World world)
    {
        if (World != world)
        {
            World = world;
            Input = world.GetOrAddSystem<InputSystem>();
            ui = null;
        }
        Dt = world.Time.unscaledDeltaTime;
        InMenu = world.ActiveScene.name == SceneNames.Menu;
        var area = GameArea.instance;
        Run = !InMenu && area != null && !area.IsDestroyed && area.PlayerCharacter != null ? area : null;
        Hero = Vector3.Zero;
        NearestEnemy = float.MaxValue;
        NearestEnemyAt = Vector3.Zero;
        Chased = false;
    }

    /// <summary>The survey's findings for the rest of the turn.</summary>
    public void Surveyed(Vector3 hero, float nearest, Vector3 nearestAt, bool chased)
    {
        Hero = hero;
        NearestEnemy = nearest;
        NearestEnemyAt = nearestAt;
        Chased = chased;
    }

    /// <summary>
    /// Clicks the control as a person would: only if it is shown, interactable and the topmost thing under its centre
    /// (no window, backdrop or scroll edge in front of it). False when the click could not be made.
    /// </summary>
    public bool Press(Selectable? control)
    {
        if (control == null)
        {
            return false;
        }
        // A world without a UI system has nothing on screen to press.
        ui ??= World.GetSystem<UiSystem>();
        return ui != null && ui.Click(control);
    }

    /// <summary>Lets go of the stick and the attack control.</summary>
    public void StandStill()
    {
        Input.SetScreenJoystick(Vector2.Zero);
        Input.SetScreenAttack(false);
    }
}
