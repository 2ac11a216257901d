
namespace Ringfall.Content;

/// <summary>The families of skill icons; each has its own frame colours.</summary>
public enum IconKind
{
    Weapon,
    SummonedWeapon,
    Drone,
    Characteristic,
}
