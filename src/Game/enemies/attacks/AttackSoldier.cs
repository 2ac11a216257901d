using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Enemies;

/// <summary>A soldier's attack: two punches, and on an even draw a grenade thrown from 6 to 24 units.</summary>
public class AttackSoldier : GrenadeThrowAttack
{
    public Template<Grenade>? smellyGrenadePref;

    /// <inheritdoc/>
    protected override (int first, int second) MeleeTypes => (1, 4);

    /// <inheritdoc/>
    protected override bool PlacedAtHand => true;

    /// <inheritdoc/>
    protected override bool RangeTrigger(float d) => GameRandom.Range(0, 2) == 1 && d > 6f && d < 24f;

    /// <inheritdoc/>
    public override void NeedCopies(CopyNeeds needs) => needs.Add(smellyGrenadePref, 10);

    /// <inheritdoc/>
    protected override SceneObject? TakeMissile(Vector3 position, Quaternion rotation) =>
        ScenePools.Take(smellyGrenadePref, position, rotation)?.sceneObject;

    /// <inheritdoc/>
    protected override void Release(SceneObject missile, float v) => missile.GetComponent<Grenade>()?.Init(transform, 4f, v, LaunchAngle);
}
