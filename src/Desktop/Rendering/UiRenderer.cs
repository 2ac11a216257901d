/*
 * Turns the canvases of a world's UiSystem into quads, in two passes that share one batch and one
 * mapping from canvas units to output. Each pass restarts the batch, picks the source of plain
 * colour and sets the mapping, then sends its items through DrawItem to DrawImage or DrawText,
 * whose corners all go through Out. The mapping must be in place before an item is drawn. Within a
 * frame DrawWorldSpace has to come before DrawScreenSpace, which adds the world pass's draws to
 * its own. The scratch arrays are reused from shape to shape, so an instance serves one thread at
 * a time.
 */
using System.Numerics;
using Raylib_cs;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using RayColor = Raylib_cs.Color;

namespace Ringfall.Desktop;

/// <summary>
/// Draws the UI system's draw lists: world canvases (bars, pop-ups) inside the 3D pass, farthest first, and
/// screen canvases over everything in their sorting order, each list in its own order. Every element becomes
/// quads in canvas units mapped to the output (window pixels or world points), so the same code draws both kinds:
/// plain and rounded rectangles (with a one-pixel soft edge on screen), sprites, horizontal, vertical and radial
/// fills, and texts with their outline. Clipped elements on screen are cut with the scissor.
/// </summary>
internal sealed class UiRenderer : IUiLayer
{
    /// <summary>
    /// Rounded reaches this cap once a corner's radius passes 37.5 pixels; larger corners just get
    /// longer segments.
    /// </summary>
    private const int MaxCornerSegments = 16;
    /// <summary>
    /// Each corner writes both of its end points, one more than its segments: 4 * 17 = 68 points at
    /// most.
    /// </summary>
    private const int MaxOutline = 4 * (MaxCornerSegments + 1);

    /// <summary>
    /// Shifts of the text copies that form an outline. The diagonals use 0.7071 so that all eight
    /// have length one and the outline is equally wide all round.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private readonly World world;
    private readonly GameFont font;
    private readonly SpriteTextures sprites;
    private readonly QuadBatch batch = new();
    /// <summary>
    /// Outline points of the rounded rectangle being drawn, with the outward direction of each at
    /// the same index in normals. Only the first n entries that Corner wrote are valid.
    /// </summary>
    private readonly Vector2[] outline = new Vector2[MaxOutline];
    private readonly Vector2[] normals = new Vector2[MaxOutline];
    private readonly Vector2[] fan = new Vector2[ImageFill.MaxRadialPoints];
    private readonly Vector2[] fanUv = new Vector2[ImageFill.MaxRadialPoints];
    /// <summary>
    /// Only the entries below the current canvas count are valid; the rest are left from earlier
    /// frames.
    /// </summary>
    private CanvasDistance[] order = new CanvasDistance[16];

    // Canvas units to output: origin + x * axisX + y * axisY.
    private Vector3 origin;
    private Vector3 axisX;
    private Vector3 axisY;

    // Output pixels per canvas unit on screen; 0 in the world, where edges are not softened.
    private float pixels;
    private bool scissor;
    /// <summary>
    /// Has a meaning only while scissor is true. It is kept in canvas units, to compare with the
    /// next item's clipRect.
    /// </summary>
    private UiRect scissorRect;
    /// <summary>
    /// Kept apart because the screen pass restarts the batch's own count.
    /// </summary>
    private int worldDraws;

    // Plain colour comes from a white patch of the font's texture when it has one, so shapes and text batch together.
    private uint solidTexture;
    private Vector2 solidUv;

    public UiRenderer(World world, GameFont font, SpriteTextures sprites)
    {
        this.world = world;
        this.font = font;
        this.sprites = sprites;
    }

    /// <inheritdoc/>
    public int DrawCalls { get; private set; }

    /// <inheritdoc/>
    public void DrawWorldSpace(in RenderView view)
    {
        var ui = UiSystem.Of(world);
        int count = ui.worldCanvasCount;
        batch.Begin();
        PickSolidTexture();
        // Cleared before the early return, so that a frame without world canvases doesn't report
        // an earlier frame's draws.
        worldDraws = 0;
        if (count == 0)
        {
            return;
        }
        SortFarthestFirst(ui, count, view.camera.position);
        // Panels are see-through and lie flat on each other: they test against the world but write no depth.
        batch.BeginSeeThrough();
        pixels = 0f;
        Vector3 right = view.camera.right;
        Vector3 up = view.camera.up;
        for (int n = 0; n < count; n++)
        {
            var canvas = ui.GetWorldCanvas(order[n].index);
            MapWorld(canvas, right, up);
            var items = canvas.drawItems;
            for (int i = 0; i < items.Length; i++)
            {
                DrawItem(items[i]);
            }
        }
        batch.EndSeeThrough();
        worldDraws = batch.Draws;
    }

    /// <inheritdoc/>
    public void DrawScreenSpace(in RenderView view)
    {
        var ui = UiSystem.Of(world);
        batch.Begin();
        PickSolidTexture();
        // Shapes wind both ways on screen: Rect goes round anticlockwise and the fan of Rounded
        // clockwise. With culling on, one of them would vanish.
        Rlgl.DisableBackfaceCulling();
        pixels = UiScreen.scale;
        origin = new Vector3(UiScreen.offset, 0f);
        axisX = new Vector3(pixels, 0f, 0f);
        axisY = new Vector3(0f, pixels, 0f);
        for (int c = 0; c < ui.screenCanvasCount; c++)
        {
            var items = ui.GetScreenCanvas(c).drawItems;
            for (int i = 0; i < items.Length; i++)
            {
                ref readonly var item = ref items[i];
                // Tested before Clip, so that a hidden item cannot change the scissor and split
                // the batch for nothing.
                if (!item.visible)
                {
                    continue;
                }
                Clip(item);
                DrawItem(item);
            }
        }
        // The last item may have been clipped; its quads are drawn and the scissor is taken off
        // before anything else uses the screen.
        Unclip();
        batch.End();
        // Quads still queued must be drawn while culling is off, so this comes before it is
        // switched back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        DrawCalls = worldDraws + batch.Draws;
    }

    /// <summary>
    /// Sets solidTexture and solidUv as a pair, since the coordinate is only right for that
    /// texture. In raylib's one-texel texture the middle is as good as any point.
    /// </summary>
    private void PickSolidTexture()
    {
        if (font.TryWhiteTexel(out solidUv))
        {
            solidTexture = font.Texture.Id;
        }
        else
        {
            solidTexture = QuadBatch.White;
            solidUv = new Vector2(0.5f, 0.5f);
        }
    }

    /// <summary>
    /// Fills order with canvas indices and sorts them. Squared distances sort the same as true ones
    /// and save the root.
    /// </summary>
    private void SortFarthestFirst(UiSystem ui, int count, Vector3 eye)
    {
        if (order.Length < count)
        {
            // The old entries need no copying: the loop below writes each one that the sort reads.
            order = new CanvasDistance[count * 2];
        }
        for (int i = 0; i < count; i++)
        {
            order[i] = new CanvasDistance(Vector3.DistanceSquared(ui.GetWorldCanvas(i).transform.position, eye), i);
        }
        order.AsSpan(0, count).Sort();
    }

    // Farthest first; canvases at the same distance keep the system's order.
    private readonly struct CanvasDistance : IComparable<CanvasDistance>
    {
        public readonly float distance;
        public readonly int index;

        public CanvasDistance(float distance, int index)
        {
            this.distance = distance;
            this.index = index;
        }

        /// <summary>
        /// Compares the other distance with this one, which reverses the usual order: 9 sorts
        /// before 4. The index settles ties because Span.Sort is not stable, and canvases at equal
        /// distance could otherwise swap and flicker.
        /// </summary>
        public int CompareTo(CanvasDistance other)
        {
            int byDistance = other.distance.CompareTo(distance);
            return byDistance != 0 ? byDistance : index.CompareTo(other.index);
        }
    }

    /// <summary>
    /// Sets origin to the canvas's top left corner and the axes to one canvas unit right and down,
    /// in the renderer's space.
    /// </summary>
    private void MapWorld(Canvas canvas, Vector3 cameraRight, Vector3 cameraUp)
    {
        Vector3 o;
        Vector3 x;
        Vector3 y;
        if (canvas.billboard)
        {
            var rect = canvas.GetComponent<RectTransform>();
            Vector2 pivot = rect?.pivot ?? new Vector2(0.5f, 0.5f);
            Vector2 size = canvas.size;
            Vector3 scale = canvas.transform.lossyScale;
            x = cameraRight * scale.X;
            y = -cameraUp * scale.Y;
            // Steps from the pivot to the top left corner; the pivot counts up from the bottom
            // while canvas y runs down. With size 100 by 20, scale 0.01 and a central pivot, that
            // is 0.5 to the left and 0.1 up.
            o = canvas.transform.position - x * (pivot.X * size.X) + y * (-(1f - pivot.Y) * size.Y);
        }
        else
        {
            // Three mapped points give the corner and both unit steps, from which Out reaches the
            // rest of the canvas in straight lines.
            o = canvas.CanvasToWorld(Vector2.Zero);
            x = canvas.CanvasToWorld(Vector2.UnitX) - o;
            y = canvas.CanvasToWorld(Vector2.UnitY) - o;
        }
        // Mirroring z only flips a sign, so the same call suits the corner and the two directions.
        origin = RenderView.ToRaylib(o);
        axisX = RenderView.ToRaylib(x);
        axisY = RenderView.ToRaylib(y);
    }

    private Vector3 Out(Vector2 p) => origin + axisX * p.X + axisY * p.Y;

    /// <summary>
    /// Neighbouring items with the same clip rectangle share one scissor, and so can share a draw.
    /// </summary>
    private void Clip(in UiDrawItem item)
    {
        if (!item.clipped)
        {
            Unclip();
            return;
        }
        if (scissor && scissorRect == item.clipRect)
        {
            return;
        }
        // Quads already queued belong to the old scissor state and must be drawn before it
        // changes.
        batch.Break();
        scissor = true;
        scissorRect = item.clipRect;
        var r = UiScreen.ToPixels(item.clipRect);
        // Rounds outward so that partly covered pixels stay: from 10.4 to 20.2 becomes left 10 and
        // width 11. The Max calls below turn a reversed rectangle into an empty one.
        int left = (int)MathF.Floor(r.x);
        int top = (int)MathF.Floor(r.y);
        Raylib.BeginScissorMode(left, top, Math.Max(0, (int)MathF.Ceiling(r.xMax) - left), Math.Max(0, (int)MathF.Ceiling(r.yMax) - top));
    }

    /// <summary>
    /// Does nothing when no scissor is set, so a run of unclipped items stays in one batch.
    /// </summary>
    private void Unclip()
    {
        if (!scissor)
        {
            return;
        }
        batch.Break();
        Raylib.EndScissorMode();
        scissor = false;
    }

    private void DrawItem(in UiDrawItem item)
    {
        if (!item.visible)
        {
            return;
        }
        if (item.kind == UiDrawKind.Text)
        {
            DrawText(item);
        }
        else
        {
            DrawImage(item);
        }
    }

    private void DrawImage(in UiDrawItem item)
    {
        var color = RayColors.From(item.color);
        var sprite = item.sprite;
        batch.Use(sprite != null ? sprites.Get(sprite) : solidTexture);
        if (item.imageType == ImageType.Filled && item.fillMethod == FillMethod.Radial360)
        {
            // The fan's triangles all start at point 0, so n points make n - 2 of them and fewer
            // than three draw nothing.
            int n = ImageFill.Radial(item, fan, fanUv);
            if (sprite == null)
            {
                // Without a sprite the fill's own coordinates would run across the whole solid
                // texture, so each point is set to the white spot.
                fanUv.AsSpan(0, n).Fill(solidUv);
            }
            for (int i = 1; i + 1 < n; i++)
            {
                QuadBatch.Triangle(Out(fan[0]), Out(fan[i]), Out(fan[i + 1]), fanUv[0], fanUv[i], fanUv[i + 1], color);
            }
            return;
        }
        UiRect shown = item.rect;
        var uv = new UiRect(0f, 0f, 1f, 1f);
        // A filled image gets its shown part and texture part from ImageFill; preserveAspect
        // counts only for sprites that are not filled.
        if (item.imageType == ImageType.Filled)
        {
            ImageFill.Linear(item, out shown, out uv);
        }
        else if (sprite != null && item.preserveAspect)
        {
            shown = Fit(item.rect, sprite.width / (float)sprite.height);
        }
        if (shown.width <= 0f || shown.height <= 0f)
        {
            return;
        }
        // A sprite takes precedence over a corner radius, which applies to plain colour only.
        if (sprite != null)
        {
            Rect(shown, uv, color);
        }
        else if (item.cornerRadius > 0f)
        {
            Rounded(shown, item.cornerRadius, color);
        }
        else
        {
            // A texture rectangle of no size makes all four corners read the same white spot.
            Rect(shown, new UiRect(solidUv.X, solidUv.Y, 0f, 0f), color);
        }
    }

    private void Rect(UiRect r, UiRect uv, RayColor color) =>
        QuadBatch.Quad(
            Out(new Vector2(r.x, r.y)), Out(new Vector2(r.x, r.yMax)), Out(new Vector2(r.xMax, r.yMax)), Out(new Vector2(r.xMax, r.y)),
            new Vector2(uv.x, uv.y), new Vector2(uv.x, uv.yMax), new Vector2(uv.xMax, uv.yMax), new Vector2(uv.xMax, uv.y),
            color);

    /// <summary>A rounded rectangle as a fan over its outline; on screen with a soft edge a pixel wide.</summary>
    private void Rounded(UiRect r, float radius, RayColor color)
    {
        // At half the shorter side the corners meet: a 100 by 20 rectangle with radius 30 gets 10
        // and becomes a pill. More would make the outline cross itself.
        radius = MathF.Min(radius, MathF.Min(r.width, r.height) * 0.5f);
        // In the world the size on screen isn't known here, so a fixed 12 stands in and gives 5
        // segments a corner.
        float pixelRadius = pixels > 0f ? radius * pixels : 12f;
        if (pixelRadius < 0.75f)
        {
            Rect(r, new UiRect(solidUv.X, solidUv.Y, 0f, 0f), color);
            return;
        }
        // One segment for each 2.5 pixels of radius, so a radius of 10 pixels gets 4.
        int segments = Math.Clamp((int)MathF.Ceiling(pixelRadius / 2.5f), 2, MaxCornerSegments);
        // One output pixel in canvas units: 0.5 at a scale of 2.
        float soft = pixels > 0f ? 1f / pixels : 0f;
        int n = 0;
        // With y running down, these start angles take the corners in turn from top left to top
        // right, bottom right and bottom left. The order matters, as the loops below join
        // neighbouring points, and the joins between corners form the straight sides.
        Corner(new Vector2(r.x + radius, r.y + radius), radius, MathF.PI, segments, soft, ref n);
        Corner(new Vector2(r.xMax - radius, r.y + radius), radius, 1.5f * MathF.PI, segments, soft, ref n);
        Corner(new Vector2(r.xMax - radius, r.yMax - radius), radius, 0f, segments, soft, ref n);
        Corner(new Vector2(r.x + radius, r.yMax - radius), radius, 0.5f * MathF.PI, segments, soft, ref n);
        Vector3 centre = Out(r.center);
        var t = solidUv;
        for (int i = 0; i < n; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            QuadBatch.Triangle(centre, Out(outline[i]), Out(outline[j]), t, t, t, color);
        }
        if (soft <= 0f)
        {
            return;
        }
        // Keeps the colour and drops only the alpha, so the edge fades out without a dark fringe.
        var clear = new RayColor(color.R, color.G, color.B, (byte)0);
        for (int i = 0; i < n; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            // For a radius of 10 at scale 1 the fan is solid to 9.5 and this strip fades to
            // nothing at 10.5, so the edge is centred on 10.
            QuadBatch.Quad(
                Out(outline[i]), Out(outline[j]), Out(outline[j] + normals[j] * soft), Out(outline[i] + normals[i] * soft),
                t, t, t, t, color, color, clear, clear);
        }
    }

    // Writes a quarter circle of outline points, pulled in by half the soft edge so the edge stays where it belongs.
    private void Corner(Vector2 centre, float radius, float from, int segments, float soft, ref int n)
    {
        float inner = MathF.Max(0f, radius - soft * 0.5f);
        for (int s = 0; s <= segments; s++)
        {
            float angle = from + s * (0.5f * MathF.PI) / segments;
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            outline[n] = centre + d * inner;
            normals[n] = d;
            n++;
        }
    }

    /// <summary>
    /// Draws the outline as eight shifted copies of the text, then the text itself on top; the
    /// order keeps the outline from covering the letters.
    /// </summary>
    private void DrawText(in UiDrawItem item)
    {
        var layout = item.textLayout;
        if (layout == null || layout.lineCount == 0)
        {
            return;
        }
        // A scale of zero or less counts as 1.
        float scale = item.scale <= 0f ? 1f : item.scale;
        float size = item.fontSize * scale;
        var texture = font.Texture;
        batch.Use(texture.Id);
        var sink = new CanvasGlyphs
        {
            owner = this,
            texelWidth = 1f / Math.Max(1, texture.Width),
            texelHeight = 1f / Math.Max(1, texture.Height),
        };
        // An outline with no width or almost no alpha would not show, so its eight extra passes
        // are skipped.
        if (item.outlineWidth > 0f && item.outlineColor.a > 0.001f)
        {
            sink.color = RayColors.From(item.outlineColor);
            float width = item.outlineWidth * scale;
            for (int d = 0; d < OutlineDirections.Length; d++)
            {
                Lines(item, layout, scale, size, OutlineDirections[d] * width, ref sink);
            }
        }
        sink.color = RayColors.From(item.color);
        Lines(item, layout, scale, size, Vector2.Zero, ref sink);
    }

    /// <summary>
    /// Line positions in the layout are unscaled and are multiplied here; shift is added afterwards
    /// and must already be scaled.
    /// </summary>
    private void Lines(in UiDrawItem item, TextLayout layout, float scale, float size, Vector2 shift, ref CanvasGlyphs sink)
    {
        var r = item.rect;
        for (int i = 0; i < layout.lineCount; i++)
        {
            var line = layout[i];
            var at = new Vector2(r.x + line.x * scale, r.y + line.y * scale) + shift;
            font.Lay(line.text, at, size, ref sink);
        }
    }

    /// <summary>
    /// Turns each glyph the font lays out into a quad through its owner's mapping. It doesn't
    /// choose a texture, so DrawText has to put the font's in use first.
    /// </summary>
    private struct CanvasGlyphs : IGlyphSink
    {
        public UiRenderer owner;
        public RayColor color;
        public float texelWidth;
        public float texelHeight;

        /// <summary>
        /// The source is in texture pixels and the target in canvas units. In a texture 256 wide, a
        /// source at 64 with width 16 spans u from 0.25 to 0.3125.
        /// </summary>
        public void Glyph(in Rectangle source, in Rectangle target)
        {
            float u0 = source.X * texelWidth;
            float v0 = source.Y * texelHeight;
            float u1 = (source.X + source.Width) * texelWidth;
            float v1 = (source.Y + source.Height) * texelHeight;
            float x1 = target.X + target.Width;
            float y1 = target.Y + target.Height;
            QuadBatch.Quad(
                owner.Out(new Vector2(target.X, target.Y)), owner.Out(new Vector2(target.X, y1)), owner.Out(new Vector2(x1, y1)), owner.Out(new Vector2(x1, target.Y)),
                new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0),
                color);
        }
    }

    /// <summary>The largest rectangle of an aspect ratio (width over height) centred inside another.</summary>
    internal static UiRect Fit(UiRect r, float aspect)
    {
        // No shape can be worked out from these values, and the divisions below would fail, so the
        // rectangle is returned unchanged.
        if (aspect <= 0f || r.height <= 0f)
        {
            return r;
        }
        // Too wide, so the height decides: 200 by 100 at aspect 1 becomes 100 by 100, moved right
        // by 50. Otherwise the width decides: 100 by 100 at aspect 2 becomes 100 by 50, moved down
        // by 25.
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new UiRect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new UiRect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }
}
