using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>
/// An orb of lightning left where the hero stood: every enemy body that enters it is hit once per entry. Its
/// animation ends it (<see cref="End"/>); without one it ends after <see cref="lifeTime"/> seconds.
/// </summary>
public class Electrosphere : EntryStrike
{
    /// <summary>Seconds the orb lasts at most; its animation normally ends it first.</summary>
    public float lifeTime = 3f;

    protected override ResourceType Source => ResourceType.electro_sphere;

    /// <summary>Stores the damage (the radius is the template's) and sounds the orb.</summary>
    public void Init(float _damage, float _radius) => Begin(_damage, lifeTime);

    /// <summary>Takes the orb away; the end of its animation calls it.</summary>
    public void End() => Remove();
}
