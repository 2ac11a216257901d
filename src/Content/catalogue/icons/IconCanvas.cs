using System.Runtime.CompilerServices;
using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>
/// A tiny rasteriser for the skill icons. Drawing happens in icon units, 0 to 100 across and down whatever
/// the pixel size, through a current transform. Each shape reports its distance to its edge, so a pixel well
/// inside or outside is decided by one test (and the distance says how many of the next pixels are decided
/// the same way); only pixels an edge crosses are supersampled, 4 x 4. Colours are kept premultiplied.
/// </summary>
public sealed class IconCanvas
{
    private const int Samples = 4;

    private readonly float[] pixels;
    private readonly float[] mask;
    private readonly Stack<(float a, float b, float c, float d, float e, float f)> saved = new();

    // Local to icon units: u = a x + c y + e, v = b x + d y + f.
    private float ma = 1f, mb, mc, md = 1f, me, mf;

    public IconCanvas(int size)
    {
        this.size = size;
        pixels = new float[size * size * 4];
        mask = new float[size * size];
    }

    /// <summary>Width and height in pixels.</summary>
    public int size { get; }

    /// <summary>
    /// While set, fills only add to a coverage mask, grown by <see cref="grow"/> icon units, for an outline
    /// painted later with <see cref="FillMask"/>; glows are skipped.
    /// </summary>
    public bool maskOnly { get; set; }

    /// <summary>How far shapes are grown in mask mode, in icon units.</summary>
    public float grow { get; set; }

    /// <summary>Makes every pixel transparent and the transform plain.</summary>
    public void Clear()
    {
        Array.Clear(pixels);
        Array.Clear(mask);
        saved.Clear();
        ma = 1f;
        mb = 0f;
        mc = 0f;
        md = 1f;
        me = 0f;
        mf = 0f;
    }

    /// <summary>Copies premultiplied pixels of the same size in (a cached frame, say).</summary>
    public void Load(float[] source) => Array.Copy(source, pixels, pixels.Length);

    /// <summary>A copy of the premultiplied pixels.</summary>
    public float[] Snapshot() => (float[])pixels.Clone();

    /// <summary>Remembers the transform.</summary>
    public void Save() => saved.Push((ma, mb, mc, md, me, mf));

    /// <summary>Returns to the transform last saved.</summary>
    public void Restore()
    {
        if (saved.Count > 0)
        {
            (ma, mb, mc, md, me, mf) = saved.Pop();
        }
    }

    /// <summary>Moves what follows by (x, y).</summary>
    public void Translate(float x, float y)
    {
        me += ma * x + mc * y;
        mf += mb * x + md * y;
    }

    /// <summary>Turns what follows by <paramref name="degrees"/> (clockwise on screen) about a point.</summary>
    public void Rotate(float degrees, float cx, float cy)
    {
        Translate(cx, cy);
        float r = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        float a = ma * cos + mc * sin, b = mb * cos + md * sin;
        float c = -ma * sin + mc * cos, d = -mb * sin + md * cos;
        ma = a;
        mb = b;
        mc = c;
        md = d;
        Translate(-cx, -cy);
    }

    /// <summary>Scales what follows evenly about a point.</summary>
    public void Scale(float s, float cx, float cy)
    {
        Translate(cx, cy);
        ma *= s;
        mb *= s;
        mc *= s;
        md *= s;
        Translate(-cx, -cy);
    }

    public void Fill(IconShape shape, Color color) => Paint(shape, color, color, Shade.Flat, 0f, 0f, 0f, false);

    /// <summary>Fills with a vertical gradient from <paramref name="top"/> at icon height y0 to <paramref name="bottom"/> at y1.</summary>
    public void Fill(IconShape shape, Color top, Color bottom, float y0, float y1) =>
        Paint(shape, top, bottom, Shade.Vertical, y0, y1, 0f, false);

    /// <summary>A soft or see-through shape that gets no outline.</summary>
    public void Glow(IconShape shape, Color color) => Paint(shape, color, color, Shade.Flat, 0f, 0f, 0f, true);

    /// <summary>
    /// A glow shaded from <paramref name="inner"/> at the icon point (cx, cy) to <paramref name="outer"/> at
    /// <paramref name="radius"/> icon units from it; it gets no outline.
    /// </summary>
    public void Glow(IconShape shape, Color inner, Color outer, float cx, float cy, float radius) =>
        Paint(shape, inner, outer, Shade.Radial, cx, cy, radius, true);

    /// <summary>Paints the collected mask in one colour and empties it.</summary>
    public void FillMask(Color color)
    {
        for (int i = 0; i < mask.Length; i++)
        {
            float cover = mask[i];
            if (cover > 0f)
            {
                Blend(i * 4, color, cover);
                mask[i] = 0f;
            }
        }
    }

    /// <summary>The pixels as straight-alpha RGBA bytes, rows from the top.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[pixels.Length];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float alpha = pixels[i + 3];
            if (alpha <= 0f)
            {
                continue;
            }
            float inv = 1f / alpha;
            bytes[i] = ToByte(pixels[i] * inv);
            bytes[i + 1] = ToByte(pixels[i + 1] * inv);
            bytes[i + 2] = ToByte(pixels[i + 2] * inv);
            bytes[i + 3] = ToByte(alpha);
        }
        return bytes;
    }

    private enum Shade
    {
        Flat,
        Vertical,
        Radial,
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    // Vertical shading runs from c0 at icon height g0 to c1 at g1; radial from c0 at (g0, g1) to c1 at g2 away.
    // Runs fully optimised from the first call: the icons are drawn once, at start-up, before tiering would help.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Paint(IconShape shape, Color c0, Color c1, Shade shade, float g0, float g1, float g2, bool glow)
    {
        if (maskOnly && glow)
        {
            return;
        }
        float inflate = maskOnly ? grow : 0f;
        float unitsPerPixel = 100f / size;

        // Pixel box of the transformed shape bounds.
        float minU = float.MaxValue, minV = float.MaxValue, maxU = float.MinValue, maxV = float.MinValue;
        for (int k = 0; k < 4; k++)
        {
            float x = (k & 1) == 0 ? shape.minX - inflate : shape.maxX + inflate;
            float y = (k & 2) == 0 ? shape.minY - inflate : shape.maxY + inflate;
            float u = ma * x + mc * y + me, v = mb * x + md * y + mf;
            minU = MathF.Min(minU, u);
            minV = MathF.Min(minV, v);
            maxU = MathF.Max(maxU, u);
            maxV = MathF.Max(maxV, v);
        }
        int px0 = Math.Max(0, (int)MathF.Floor(minU / unitsPerPixel) - 1);
        int py0 = Math.Max(0, (int)MathF.Floor(minV / unitsPerPixel) - 1);
        int px1 = Math.Min(size - 1, (int)MathF.Ceiling(maxU / unitsPerPixel) + 1);
        int py1 = Math.Min(size - 1, (int)MathF.Ceiling(maxV / unitsPerPixel) + 1);
        if (px0 > px1 || py0 > py1)
        {
            return;
        }

        // Icon units back to the shape's own units.
        float det = ma * md - mb * mc;
        if (MathF.Abs(det) < 1e-12f)
        {
            return;
        }
        float ia = md / det, ib = -mb / det, ic = -mc / det, id = ma / det;
        // Local step along one pixel in x and in y, and the length of such a step.
        float sxx = ia * unitsPerPixel, sxy = ib * unitsPerPixel;
        float syx = ic * unitsPerPixel, syy = id * unitsPerPixel;
        float pixel = unitsPerPixel / MathF.Sqrt(MathF.Abs(det));
        float halfDiagonal = 0.71f * pixel;

        for (int py = py0; py <= py1; py++)
        {
            float v = (py + 0.5f) * unitsPerPixel;
            var color = c0;
            if (shade == Shade.Vertical && g1 > g0)
            {
                color = Color.Lerp(c0, c1, Math.Clamp((v - g0) / (g1 - g0), 0f, 1f));
            }
            float u0 = (px0 + 0.5f) * unitsPerPixel;
            float lx0 = ia * (u0 - me) + ic * (v - mf);
            float ly0 = ib * (u0 - me) + id * (v - mf);
            int px = px0;
            while (px <= px1)
            {
                int step = px - px0;
                float lx = lx0 + step * sxx, ly = ly0 + step * sxy;
                float d = shape.Distance(lx, ly) - inflate;
                if (d >= halfDiagonal)
                {
                    // Nothing of the shape is nearer than d, so the next pixels are empty too.
                    px += 1 + (int)((d - halfDiagonal) / pixel);
                    continue;
                }
                if (d <= -halfDiagonal)
                {
                    // Likewise the next pixels lie wholly inside.
                    int last = Math.Min(px1, px + (int)((-d - halfDiagonal) / pixel));
                    for (; px <= last; px++)
                    {
                        Put(py * size + px, color, 1f, shade, c0, c1, g0, g1, g2, unitsPerPixel, v);
                    }
                    continue;
                }
                if (maskOnly)
                {
                    // An outline is dark and soft: coverage from the distance alone is good enough there.
                    Put(py * size + px, color, 0.5f - d / (2f * halfDiagonal), shade, c0, c1, g0, g1, g2, unitsPerPixel, v);
                    px++;
                    continue;
                }
                int inside = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    float oy = (sy + 0.5f) / Samples - 0.5f;
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        float ox = (sx + 0.5f) / Samples - 0.5f;
                        float x = lx + ox * sxx + oy * syx, y = ly + ox * sxy + oy * syy;
                        if (shape.Contains(x, y))
                        {
                            inside++;
                        }
                    }
                }
                if (inside > 0)
                {
                    Put(py * size + px, color, inside / (float)(Samples * Samples), shade, c0, c1, g0, g1, g2, unitsPerPixel, v);
                }
                px++;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Put(int index, Color color, float cover, Shade shade, Color c0, Color c1,
        float g0, float g1, float g2, float unitsPerPixel, float v)
    {
        if (maskOnly)
        {
            if (cover > mask[index])
            {
                mask[index] = cover;
            }
            return;
        }
        if (shade == Shade.Radial)
        {
            float du = (index % size + 0.5f) * unitsPerPixel - g0, dv = v - g1;
            color = Color.Lerp(c0, c1, Math.Clamp(MathF.Sqrt(du * du + dv * dv) / g2, 0f, 1f));
        }
        Blend(index * 4, color, cover);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Blend(int i, Color color, float cover)
    {
        float alpha = color.a * cover;
        float keep = 1f - alpha;
        pixels[i] = color.r * alpha + pixels[i] * keep;
        pixels[i + 1] = color.g * alpha + pixels[i + 1] * keep;
        pixels[i + 2] = color.b * alpha + pixels[i + 2] * keep;
        pixels[i + 3] = alpha + pixels[i + 3] * keep;
    }
}
