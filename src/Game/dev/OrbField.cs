using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game.Dev;

/// <summary>Bobs a set of small orbs up and down, each on its own beat, from one update.</summary>
public sealed class OrbField : Component
{
    private readonly List<Transform> orbs = new();
    private readonly List<float> baseHeights = new();

    /// <summary>Adds an orb to the field.</summary>
    public void Add(Transform orb)
    {
        orbs.Add(orb);
        baseHeights.Add(orb.localPosition.Y);
    }

    protected override void Update()
    {
        float t = GameTime.time;
        for (int i = 0; i < orbs.Count; i++)
        {
            Vector3 p = orbs[i].localPosition;
            orbs[i].localPosition = new Vector3(p.X, baseHeights[i] + 0.12f * MathF.Sin(t * 2.5f + i * 0.73f), p.Z);
        }
    }
}
