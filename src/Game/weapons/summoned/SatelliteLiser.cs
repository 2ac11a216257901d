using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>
/// A beam from the sky at the hero's target: every enemy body that enters its volume while it shines is hit once
/// per entry. It shines for <see cref="lifeTime"/> seconds and is gone.
/// </summary>
public class SatelliteLiser : EntryStrike
{
    /// <summary>Seconds the beam shines.</summary>
    public float lifeTime = 1.2f;

    protected override ResourceType Source => ResourceType.satellite_laser;

    /// <summary>Stores the damage and sounds the strike.</summary>
    public void Init(float _damage) => Begin(_damage, lifeTime);
}
