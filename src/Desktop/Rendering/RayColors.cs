using EngineColor = Ringfall.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace Ringfall.Desktop;

/// <summary>Engine colours in raylib's byte form.</summary>
internal static class RayColors
{
    /// <summary>The colour with each channel rounded and clamped to a byte.</summary>
    public static RayColor From(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RayColor(r, g, b, a);
    }
}
