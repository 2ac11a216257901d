using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Enemies;

/// <summary>A farmer's attack: two punches, and a stink bomb thrown from 6 to 12 units.</summary>
public class AttackFarmer : GrenadeThrowAttack
{
    public Template<SmellyGrenade>? smellyGrenadePref;

    /// <inheritdoc/>
    protected override (int first, int second) MeleeTypes => (1, 2);

    /// <inheritdoc/>
    protected override bool RangeTrigger(float d) => d > 6f && d < 12f;

    /// <inheritdoc/>
    public override void TryAttack()
    {
        bool wasAttacking = enemy == null || enemy.isAttack;
        base.TryAttack();
        if (!wasAttacking)
        {
            Log.Info(enemy!.isAttack ? "Try attack True" : "Try attack False");
        }
    }

    /// <inheritdoc/>
    public override void Punch()
    {
        // Written out, so the log lines of a fight make no garbage.
        Log.Info(curAttackType switch
        {
            0 => "Punch 0",
            1 => "Punch 1",
            2 => "Punch 2",
            3 => "Punch 3",
            4 => "Punch 4",
            _ => "Punch " + curAttackType,
        });
        base.Punch();
    }

    /// <inheritdoc/>
    public override void NeedCopies(CopyNeeds needs) => needs.Add(smellyGrenadePref, 10);

    /// <inheritdoc/>
    protected override SceneObject? TakeMissile(Vector3 position, Quaternion rotation) =>
        ScenePools.Take(smellyGrenadePref, position, rotation)?.sceneObject;

    /// <inheritdoc/>
    protected override void Release(SceneObject missile, float v) => missile.GetComponent<SmellyGrenade>()?.Init(transform, 7f, v, LaunchAngle);
}
