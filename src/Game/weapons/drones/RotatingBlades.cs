using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Weapons;

/// <summary>Spins its object about its own vertical axis every frame: the visible blades of a drone.</summary>
public class RotatingBlades : MonoCache
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 720f;

    public override void OnTick()
    {
        var tr = transform;
        tr.localRotation = Quaternion.Normalize(tr.localRotation * Rotation.AngleAxis(rotationSpeed * GameTime.deltaTime, Vector3.UnitY));
    }
}
