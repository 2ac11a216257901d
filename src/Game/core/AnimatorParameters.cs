namespace Ringfall.Game;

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
}
