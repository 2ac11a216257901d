using System.Numerics;
using Raylib_cs;

namespace Ringfall.Desktop;

/// <summary>
/// Textured, coloured quads into raylib's batch, which merges them into one draw until the texture changes. A
/// triangle is a quad with its last corner repeated, so every shape keeps the batch in one mode. Counts the draws
/// it causes (texture changes and explicit breaks) for the frame figures.
/// </summary>
internal sealed class QuadBatch
{
    private uint texture = uint.MaxValue;

    /// <summary>Draws caused since <see cref="Begin"/>.</summary>
    public int Draws { get; private set; }

    /// <summary>The texture id of raylib's one white texel, for plain colour.</summary>
    public static uint White => Rlgl.GetTextureIdDefault();

    /// <summary>Starts counting anew; the next quad opens a draw.</summary>
    public void Begin()
    {
        Draws = 0;
        texture = uint.MaxValue;
    }

    /// <summary>Ends the current draw (before a state change such as a scissor or the depth mask).</summary>
    public void Break()
    {
        Rlgl.DrawRenderBatchActive();
        texture = uint.MaxValue;
    }

    /// <summary>Leaves raylib's texture state as it found it.</summary>
    public void End() => Rlgl.SetTexture(0);

    /// <summary>
    /// Ends the draw so far and starts see-through drawing in the world: tested against the depth but writing none,
    /// so overlapping quads blend over each other, and seen from both sides.
    /// </summary>
    public void BeginSeeThrough()
    {
        Break();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Draws what see-through drawing queued and puts the depth and face state back.</summary>
    public void EndSeeThrough()
    {
        Break();
        End();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Uses a texture for the quads that follow.</summary>
    public void Use(uint id)
    {
        if (id != texture)
        {
            texture = id;
            Rlgl.SetTexture(id);
            Draws++;
        }
    }

    /// <summary>One quad, corners in order around it, each with its texture coordinate and colour.</summary>
    public static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 ta, Vector2 tb, Vector2 tc, Vector2 td, Color ca, Color cb, Color cc, Color cd)
    {
        Rlgl.Begin(DrawMode.Quads);
        Corner(a, ta, ca);
        Corner(b, tb, cb);
        Corner(c, tc, cc);
        Corner(d, td, cd);
        Rlgl.End();
    }

    /// <summary>One quad of a single colour.</summary>
    public static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 ta, Vector2 tb, Vector2 tc, Vector2 td, Color color)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(ta.X, ta.Y);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(tb.X, tb.Y);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(tc.X, tc.Y);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(td.X, td.Y);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.End();
    }

    /// <summary>One triangle of a single colour.</summary>
    public static void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 ta, Vector2 tb, Vector2 tc, Color color) =>
        Quad(a, b, c, c, ta, tb, tc, tc, color);

    private static void Corner(Vector3 p, Vector2 t, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(t.X, t.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
