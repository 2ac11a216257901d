using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>Lays a freezing area where the hero stands, half a unit up, pulsing every half second.</summary>
public class FreezeAreaSpawner : SummonedWeapon
{
    /// <summary>Seconds between two pulses of an area.</summary>
    public const float PulseInterval = 0.5f;

    public Template<FreezeArea>? freezeAreaPref;

    public override ResourceType resourceType
    {
        get => ResourceType.freeze_area;
        set => throw new NotImplementedException();
    }

    protected override void Strike()
    {
        if (freezeAreaPref == null)
        {
            return;
        }
        // The area's template lies in its own x-y plane, turned flat by this rotation.
        var area = ScenePools.Take(freezeAreaPref, HeroPosition() + new Vector3(0f, 0.5f, 0f), Rotation.Euler(-90f, 0f, 0f));
        area?.Init(damage, PulseInterval);
    }
}
