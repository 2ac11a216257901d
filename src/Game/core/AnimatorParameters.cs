
namespace Ringfall.Game.Core;

/// <summary>Animator parameter and event names shared by the game's components and the animation content.</summary>
public static class AnimatorParameters
{
    public const string Speed = "Speed_f";
    public const string Static = "Static_b";
    public const string Backwards = "Backwards";
    public const string WeaponType = "WeaponType_int";
    public const string Death = "Death_b";
    public const string DeathType = "DeathType_int";
    public const string MoveType = "MoveType";
    public const string AttackType = "AttackType";

    /// <summary>The trigger that starts a one-shot display (the end windows' reward, the hero's shield).</summary>
    public const string Start = "Start";

    /// <summary>The trigger that ends the hero's shield.</summary>
    public const string Stop = "Stop";

    /// <summary>The trigger that flashes the blood over the screen when the hero is hit.</summary>
    public const string Show = "Show";

    /// <summary>The event at an attack clip's hit frame.</summary>
    public const string Punch = "Punch";

    /// <summary>The event at an attack clip's end.</summary>
    public const string EndAttack = "EndAttack";

    /// <summary>The experience chest's triggers: fall next to the hero, open, hide until the next fall.</summary>
    public const string Dropdown = "Dropdown";
    public const string Open = "Open";
    public const string Reset = "Reset";

    /// <summary>The menu's trigger that darkens it for the tutorial ("Reset" lightens it again).</summary>
    public const string Blackout = "Blackout";
}
