namespace Ringfall.Game.Enemies;

/// <summary>The held throws of grenades: the launch speed comes from the class's throw angle.</summary>
public abstract class GrenadeThrowAttack : HoldAndThrowAttack
{
    public float throwAngle = 12f;

    /// <inheritdoc/>
    protected override float LaunchAngle => throwAngle;

    /// <inheritdoc/>
    protected override float LaunchSpeed(float c, float dy, float g) => ThrowSpeed.Grenade(c, dy, g, throwAngle);
}
