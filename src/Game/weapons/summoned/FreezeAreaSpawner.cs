using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>Lays a freezing area where the hero stands, half a unit up, pulsing every half second.</summary>
public class FreezeAreaSpawner : PooledStrikeWeapon<FreezeArea>
{
    /// <summary>Seconds between two pulses of an area.</summary>
    public const float PulseInterval = 0.5f;

    // The area's template lies in its own x-y plane, turned flat by this rotation.
    private static readonly Quaternion Flat = Rotation.Euler(-90f, 0f, 0f);

    public Template<FreezeArea>? freezeAreaPref;

    public FreezeAreaSpawner() : base(ResourceType.freeze_area) { }

    protected override Template<FreezeArea>? StrikeTemplate => freezeAreaPref;

    protected override bool TryPlace(out Vector3 position, out Quaternion rotation)
    {
        position = HeroPosition() + new Vector3(0f, 0.5f, 0f);
        rotation = Flat;
        return true;
    }

    protected override void Arm(FreezeArea area) => area.Init(damage, PulseInterval);
}
