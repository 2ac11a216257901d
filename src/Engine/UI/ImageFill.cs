using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// The shapes a host draws for filled images: the shown part of a horizontal or vertical fill as a rectangle,
/// and a radial fill as a triangle fan. Texture coordinates run 0 to 1 over the sprite, v down (top row 0).
/// </summary>
public static class ImageFill
{
    /// <summary>Most points a radial fan can have (centre, start, four corners, end).</summary>
    public const int MaxRadialPoints = 7;

    private static readonly float[] Corners = { MathF.PI / 4f, 3f * MathF.PI / 4f, 5f * MathF.PI / 4f, 7f * MathF.PI / 4f };

    /// <summary>The shown rectangle of a horizontal or vertical fill and the matching part of the sprite.</summary>
    public static void Linear(in UiDrawItem item, out UiRect shown, out UiRect uv)
    {
        var r = item.rect;
        float k = Math.Clamp(item.fillAmount, 0f, 1f);
        if (item.fillMethod == FillMethod.Vertical)
        {
            bool fromTop = item.fillOrigin == 1;
            shown = new UiRect(r.x, fromTop ? r.y : r.y + r.height * (1f - k), r.width, r.height * k);
            uv = new UiRect(0f, fromTop ? 0f : 1f - k, 1f, k);
            return;
        }
        bool fromRight = item.fillOrigin == 1;
        shown = new UiRect(fromRight ? r.x + r.width * (1f - k) : r.x, r.y, r.width * k, r.height);
        uv = new UiRect(fromRight ? 1f - k : 0f, 0f, k, 1f);
    }

    /// <summary>
    /// Writes a radial fill as a triangle fan (the centre first, then the edge in sweep order) in canvas units, with
    /// texture coordinates; returns the number of points (0 when nothing shows). Both spans need room for
    /// <see cref="MaxRadialPoints"/>.
    /// </summary>
    public static int Radial(in UiDrawItem item, Span<Vector2> points, Span<Vector2> uvs)
    {
        float amount = Math.Clamp(item.fillAmount, 0f, 1f);
        if (amount <= 0f)
        {
            return 0;
        }
        // Angles in the rectangle's own space (y down), where a growing angle turns clockwise on screen.
        float start = item.fillOrigin switch
        {
            1 => 0f,
            2 => -MathF.PI / 2f,
            3 => MathF.PI,
            _ => MathF.PI / 2f,
        };
        float direction = item.fillClockwise ? 1f : -1f;
        float sweep = amount * MathF.Tau;
        int n = 0;
        Put(item.rect, Vector2.Zero, points, uvs, ref n);
        Put(item.rect, Edge(start), points, uvs, ref n);
        // Corners passed on the way, in sweep order: their angle measured from the start along the sweep.
        Span<float> along = stackalloc float[4];
        int count = 0;
        for (int i = 0; i < 4; i++)
        {
            float d = (Corners[i] - start) * direction;
            d -= MathF.Floor(d / MathF.Tau) * MathF.Tau;
            if (d > 1e-5f && d < sweep - 1e-5f)
            {
                int at = count++;
                while (at > 0 && along[at - 1] > d)
                {
                    along[at] = along[at - 1];
                    at--;
                }
                along[at] = d;
            }
        }
        for (int i = 0; i < count; i++)
        {
            Put(item.rect, Edge(start + along[i] * direction), points, uvs, ref n);
        }
        Put(item.rect, Edge(start + sweep * direction), points, uvs, ref n);
        return n;
    }

    private static Vector2 Edge(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    private static void Put(UiRect rect, Vector2 square, Span<Vector2> points, Span<Vector2> uvs, ref int n)
    {
        var uv = new Vector2((square.X + 1f) * 0.5f, (square.Y + 1f) * 0.5f);
        uvs[n] = uv;
        points[n] = new Vector2(rect.x + uv.X * rect.width, rect.y + uv.Y * rect.height);
        n++;
    }
}
