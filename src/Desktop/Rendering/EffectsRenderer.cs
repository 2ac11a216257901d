using System.Numerics;
using Raylib_cs;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using EngineColor = Ringfall.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace Ringfall.Desktop;

/// <summary>
/// Draws the effects system's particles, lines and trails after the opaque world: particles as camera-facing
/// quads (a soft round spot unless the effect has a sprite), lines and trails as ribbons turned toward the
/// camera. They are tested against the world's depth but write none, so they blend over each other. One batch per
/// texture; nothing is allocated once the point buffers have grown to the longest line.
/// </summary>
internal sealed class EffectsRenderer : IUiLayer, IDisposable
{
    private readonly World world;
    private readonly SpriteTextures sprites;
    private readonly QuadBatch batch = new();
    private readonly Texture2D spot;
    /// <summary>
    /// Scratch for the particle being drawn; the next one overwrites it.
    /// </summary>
    private readonly Vector3[] corners = new Vector3[4];
    /// <summary>
    /// This and the next three arrays are parallel: index i is the same point in each, and they
    /// share one length. Only the first n entries belong to the current line.
    /// </summary>
    private Vector3[] points = new Vector3[64];
    private Vector3[] sides = new Vector3[64];
    private float[] widths = new float[64];
    private RayColor[] colors = new RayColor[64];

    public EffectsRenderer(World world, SpriteTextures sprites)
    {
        this.world = world;
        this.sprites = sprites;
        // White at the centre fading to clear, so the particle's own colour supplies the tint.
        // Once uploaded, the image in main memory is no longer needed.
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, new RayColor(255, 255, 255, 255), new RayColor(255, 255, 255, 0));
        spot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(spot, TextureFilter.Bilinear);
    }

    /// <inheritdoc/>
    public int DrawCalls { get; private set; }

    /// <summary>How much of a flash shows: the bursts and sparks of blasts and the lines of beams (a third with "reduce flashes" on).</summary>
    public float FlashStrength { get; set; } = 1f;

    /// <inheritdoc/>
    public void DrawWorldSpace(in RenderView view)
    {
        var effects = EffectsSystem.Of(world);
        batch.Begin();
        var particleEffects = effects.visibleEffects;
        var lines = effects.visibleLines;
        var trails = effects.visibleTrails;
        if (particleEffects.Length == 0 && lines.Length == 0 && trails.Length == 0)
        {
            DrawCalls = 0;
            return;
        }
        batch.BeginSeeThrough();
        var camera = view.camera;
        Vector3 right = camera.right;
        Vector3 up = camera.up;
        Vector3 forward = camera.forward;
        Vector3 eye = camera.position;
        for (int e = 0; e < particleEffects.Length; e++)
        {
            var effect = particleEffects[e];
            var settings = effect.settings;
            float flash = settings.kind is ParticleEmitterKind.Burst or ParticleEmitterKind.Sparks ? FlashStrength : 1f;
            batch.Use(settings.sprite != null ? sprites.Get(settings.sprite) : spot.Id);
            var particles = effect.particles;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                if (p.color.a <= 0.003f || p.size <= 0f)
                {
                    continue;
                }
                ParticleQuads.Corners(p, settings.renderMode, settings.stretch, right, up, forward, corners);
                // Pulled toward the eye by about its own size, a quad near the ground no longer cuts into it with a hard edge.
                Vector3 toEye = eye - p.position;
                float distance = toEye.Length();
                Vector3 shift = distance > 1e-4f ? toEye * (MathF.Min(p.size, distance * 0.5f) / distance) : Vector3.Zero;
                QuadBatch.Quad(
                    RenderView.ToRaylib(corners[0] + shift), RenderView.ToRaylib(corners[1] + shift), RenderView.ToRaylib(corners[2] + shift), RenderView.ToRaylib(corners[3] + shift),
                    new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0f, 0f),
                    RayColors.From(flash < 1f ? p.color.WithAlpha(p.color.a * flash) : p.color));
            }
        }
        if (lines.Length > 0 || trails.Length > 0)
        {
            batch.Use(QuadBatch.White);
        }
        for (int l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            int n = line.positionCount;
            Reserve(n);
            for (int i = 0; i < n; i++)
            {
                float t = n > 1 ? i / (float)(n - 1) : 0f;
                points[i] = line.GetWorldPosition(i);
                widths[i] = line.startWidth + (line.endWidth - line.startWidth) * t;
                var color = EngineColor.Lerp(line.startColor, line.endColor, t);
                colors[i] = RayColors.From(FlashStrength < 1f ? color.WithAlpha(color.a * FlashStrength) : color);
            }
            Ribbon(n, line.loop, camera.position);
        }
        float clock = effects.trailClock;
        for (int r = 0; r < trails.Length; r++)
        {
            var trail = trails[r];
            int n = trail.pointCount;
            Reserve(n);
            for (int i = 0; i < n; i++)
            {
                float age = trail.GetPointAge(i, clock);
                points[i] = trail.GetPoint(i);
                widths[i] = trail.startWidth + (trail.endWidth - trail.startWidth) * age;
                colors[i] = RayColors.From(EngineColor.Lerp(trail.startColor, trail.endColor, age));
            }
            Ribbon(n, false, camera.position);
        }
        batch.EndSeeThrough();
        DrawCalls = batch.Draws;
    }

    /// <inheritdoc/>
    public void DrawScreenSpace(in RenderView view)
    {
    }

    // A strip through the points, each point's width across the line as seen from the eye.
    private void Ribbon(int n, bool loop, Vector3 eye)
    {
        if (n < 2)
        {
            return;
        }
        Vector3 lastSide = Vector3.UnitY;
        for (int i = 0; i < n; i++)
        {
            // An open line's end points stand in for their missing neighbour, so direction there
            // comes from one segment; a loop wraps round instead.
            Vector3 previous = i > 0 ? points[i - 1] : loop ? points[n - 1] : points[i];
            Vector3 next = i < n - 1 ? points[i + 1] : loop ? points[0] : points[i];
            Vector3 along = next - previous;
            // Perpendicular to both the line and the view ray, which turns the ribbon's flat face
            // to the eye. It shrinks to zero where neighbours coincide or the line points at the
            // eye; the previous point's side is then reused.
            Vector3 side = Vector3.Cross(along, eye - points[i]);
            float length = side.Length();
            side = length > 1e-6f ? side / length : lastSide;
            lastSide = side;
            sides[i] = side * (widths[i] * 0.5f);
        }
        // Four points make three segments, or four in a loop, the last joining point 3 to point 0.
        int segments = loop ? n : n - 1;
        var t = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < segments; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            // Minus, plus, plus, minus walks round the outline; another order would cross the quad
            // over itself. The colours follow the same corners.
            QuadBatch.Quad(
                RenderView.ToRaylib(points[i] - sides[i]), RenderView.ToRaylib(points[i] + sides[i]),
                RenderView.ToRaylib(points[j] + sides[j]), RenderView.ToRaylib(points[j] - sides[j]),
                t, t, t, t, colors[i], colors[i], colors[j], colors[j]);
        }
    }

    /// <summary>
    /// Call before filling: growing drops the old contents. From 64, a need of 100 gives 128 and a
    /// need of 200 gives 200.
    /// </summary>
    private void Reserve(int n)
    {
        if (points.Length >= n)
        {
            return;
        }
        int size = Math.Max(n, points.Length * 2);
        points = new Vector3[size];
        sides = new Vector3[size];
        widths = new float[size];
        colors = new RayColor[size];
    }

    public void Dispose() => Raylib.UnloadTexture(spot);
}
