using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>What sets one level apart: its ground, light, fog and the kind of scenery scattered over it.</summary>
public sealed record LevelTheme(
    int Number,
    Color Ground,
    Color Outskirts,
    Color Haze,
    Vector3 SunDirection,
    Color Sun,
    Color SkyAmbient,
    Color GroundAmbient,
    SceneryKind Scenery,
    int Seed);

/// <summary>The families of scenery a level is dressed with.</summary>
public enum SceneryKind
{
    Forest,
    Farm,
    Swamp,
    Quarry,
    Snow,
    Desert,
    Mine,
    City,
    WoodenTown,
    Inferno,
}
