using System.Globalization;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;

namespace Ringfall.Game.Weapons;

/// <summary>Drops a rocket on the hero's current target from <see cref="SpawnHeight"/> above it; without a target it waits for the next turn.</summary>
public class RocketFire : SummonedWeapon, INeedsCopies
{
    public float SpawnHeight = 15f;

    // The log line changes only with the damage, so it is written once per value, not at every rocket.
    private float loggedDamage = float.NaN;
    private string logLine = "";

    public override ResourceType resourceType
    {
        get => ResourceType.rocket_fire;
        set => throw new NotImplementedException();
    }

    /// <summary>Two rockets falling at once.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(GameAssets.i.RocketPref, 2);

    protected override void Strike()
    {
        var target = CurrentTarget();
        var template = GameAssets.i.RocketPref;
        if (target == null || template == null)
        {
            return;
        }
        var rocket = ScenePools.Take(template, target.transform.position + new Vector3(0f, SpawnHeight, 0f), Quaternion.Identity);
        if (loggedDamage != damage)
        {
            loggedDamage = damage;
            logLine = "sssssssssssssssssss РАКЕТА " + damage.ToString(CultureInfo.InvariantCulture);
        }
        Log.Info(logLine);
        rocket?.Init(damage);
    }
}
