using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Enemies;

/// <summary>The held throws of meat: a body thrown at ten degrees that hurts every hit box it passes.</summary>
public abstract class MeatThrowAttack : HoldAndThrowAttack
{
    public Template<BallisticProjectile>? meatPref;

    /// <inheritdoc/>
    protected override float LaunchAngle => 10f;

    /// <inheritdoc/>
    protected override float LaunchSpeed(float c, float dy, float g) => ThrowSpeed.Meat(c, dy, g);

    /// <inheritdoc/>
    public override void NeedCopies(CopyNeeds needs) => needs.Add(meatPref, 10);

    /// <inheritdoc/>
    protected override SceneObject? TakeMissile(Vector3 position, Quaternion rotation) =>
        ScenePools.Take(meatPref, position, rotation)?.sceneObject;

    /// <inheritdoc/>
    protected override void Release(SceneObject missile, float v) => missile.GetComponent<BallisticProjectile>()?.Throw(transform, 7f, v, LaunchAngle);
}
