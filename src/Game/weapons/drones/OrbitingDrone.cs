using Ringfall.Game.Core;

namespace Ringfall.Game.Weapons;

/// <summary>
/// What the drones on the central update list share: the orbit fields set in the scene data, the spawner whose
/// damage and attack speed they use, and the step that puts them on their orbit about the hero.
/// </summary>
public abstract class OrbitingDrone : MonoCache
{
    public float radius = 2.5f;
    public float speed = 2f;
    public float frequency = 3f;
    public float magnitude = 0.2f;
    public float height = 1.8f;
    public float offset;

    public Weapon? parentSpawner;

    /// <summary>Sets the weapon whose damage and attack speed the drone uses.</summary>
    public void SetLauncher(Weapon _weapon) => parentSpawner = _weapon;

    /// <summary>Puts the drone on its orbit for this physics step.</summary>
    protected void Orbit() => DroneFlight.MoveOrbit(transform, radius, speed, frequency, magnitude, height, offset);
}
