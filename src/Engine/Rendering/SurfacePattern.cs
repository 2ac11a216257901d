namespace Ringfall.Engine;

/// <summary>A procedural variation the renderer paints over a look's colour.</summary>
public enum SurfacePattern
{
    /// <summary>The plain colour.</summary>
    None,

    /// <summary>Large floor tiles with slightly varied shades, laid out in world space (ground).</summary>
    Tiles,

    /// <summary>A soft blotchy variation in world space (rock, dirt).</summary>
    Speckle,
}
