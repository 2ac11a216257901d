using System.Numerics;
using Raylib_cs;
using Ringfall.Engine;
using Ringfall.Game.Hero;
using EngineColor = Ringfall.Engine.Color;

namespace Ringfall.Desktop;

/// <summary>
/// Draws a world's looks from its camera: one pass over the enabled looks gathers an instance matrix per
/// visible look into one batch per primitive kind, then each batch is one instanced draw with the lighting
/// shader, and the ground shadows are one more. Then the UI layers draw. Nothing is allocated per frame once
/// the batches have grown to the scene's size.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private const int KindCount = 6;
    private const int BatchCount = KindCount * 2;
    private const float ShadowLift = 0.02f;

    // Added to a look's code in its placement: the shader draws it see-through.
    private const float FadedCode = 4f;

    // Looks thinner than this many pixels on screen take the coarse mesh.
    private const float CoarseBelowPixels = 20f;

    // Batch k holds the full-detail looks of kind k, batch KindCount + k the coarse ones.
    private readonly Mesh[] meshes = new Mesh[BatchCount];
    private readonly bool[] hasCoarse = new bool[KindCount];
    private readonly float[] radius = new float[KindCount];
    private readonly Matrix4x4[][] batches = new Matrix4x4[BatchCount][];
    private readonly int[] counts = new int[BatchCount];
    private Matrix4x4[] shadows = new Matrix4x4[256];
    private int shadowCount;
    private readonly Shader litShader;
    private readonly Shader shadowShader;
    private Material litMaterial;
    private Material shadowMaterial;
    private readonly Texture2D noise;
    private readonly int viewPosLoc;
    private readonly int sunDirLoc;
    private readonly int sunColorLoc;
    private readonly int ambientSkyLoc;
    private readonly int ambientGroundLoc;
    private readonly int fogColorLoc;
    private readonly int fogRangeLoc;
    private readonly int playerPosLoc;
    private readonly int rimLightLoc;

    // Where the hero publishes its place.
    private static readonly int PlayerPositionId = PlayerShaderPropertiesSetter.SP_PlayerWorldPosition;
    private readonly int shadowViewPosLoc;
    private readonly int shadowFogRangeLoc;

    public WorldRenderer()
    {
        for (int k = 0; k < KindCount; k++)
        {
            var kind = (PrimitiveKind)k;
            meshes[k] = PrimitiveMeshes.Create(kind, coarse: false);
            hasCoarse[k] = PrimitiveMeshes.HasCoarse(kind);
            meshes[KindCount + k] = hasCoarse[k] ? PrimitiveMeshes.Create(kind, coarse: true) : meshes[k];
            radius[k] = PrimitiveMeshes.BoundingRadius(kind);
            batches[k] = new Matrix4x4[64];
            batches[KindCount + k] = new Matrix4x4[64];
        }
        litShader = Raylib.LoadShaderFromMemory(LookShaders.LitVertex, LookShaders.LitFragment);
        litShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(litShader, "instanceTransform");
        viewPosLoc = Raylib.GetShaderLocation(litShader, "viewPos");
        sunDirLoc = Raylib.GetShaderLocation(litShader, "sunDir");
        sunColorLoc = Raylib.GetShaderLocation(litShader, "sunColor");
        ambientSkyLoc = Raylib.GetShaderLocation(litShader, "ambientSky");
        ambientGroundLoc = Raylib.GetShaderLocation(litShader, "ambientGround");
        fogColorLoc = Raylib.GetShaderLocation(litShader, "fogColor");
        fogRangeLoc = Raylib.GetShaderLocation(litShader, "fogRange");
        playerPosLoc = Raylib.GetShaderLocation(litShader, "playerPos");
        rimLightLoc = Raylib.GetShaderLocation(litShader, "rimLight");
        litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = litShader;
        noise = NoiseTexture.Create();
        litMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = noise;

        shadowShader = Raylib.LoadShaderFromMemory(LookShaders.ShadowVertex, LookShaders.ShadowFragment);
        shadowShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shadowShader, "instanceTransform");
        shadowViewPosLoc = Raylib.GetShaderLocation(shadowShader, "viewPos");
        shadowFogRangeLoc = Raylib.GetShaderLocation(shadowShader, "fogRange");
        shadowMaterial = Raylib.LoadMaterialDefault();
        shadowMaterial.Shader = shadowShader;
    }

    /// <summary>The UI layers drawn after the world, in order.</summary>
    public List<IUiLayer> Layers { get; } = new();

    /// <summary>Draw calls issued by the last frame's world pass and its layers.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// The 3D view's share of the window's pixels on each side (0.5 to 1): below 1 the scene and its world-space
    /// layers are drawn into a smaller picture that is scaled up to the window, the screen's layers at full size.
    /// </summary>
    public float RenderScale { get; set; } = 1f;

    private RenderTexture2D scaled;
    private bool hasScaled;

    /// <summary>Looks drawn by the last frame (after culling).</summary>
    public int Instances { get; private set; }

    /// <summary>Clears to the colour behind the world, draws the world, then the layers (in the world, then on screen); call between BeginDrawing and EndDrawing.</summary>
    public RenderView DrawWorld(World world, int width, int height)
    {
        var render = world.GetOrAddSystem<RenderSystem>();
        var lighting = render.lighting;
        var background = RayColors.From(Background(lighting));
        background.A = 255;
        Raylib.ClearBackground(background);
        var cameras = world.GetOrAddSystem<CameraSystem>();
        cameras.Refresh();
        var pose = cameras.pose;
        var main = cameras.mainCamera;
        float near = main?.nearClipPlane ?? 0.3f;
        float far = main?.farClipPlane ?? 300f;
        var view = new RenderView(pose, width, height, near, far);
        float share = Math.Clamp(RenderScale, 0.5f, 1f);
        int drawWidth = share < 1f ? Math.Max(1, (int)(width * share)) : width;
        int drawHeight = share < 1f ? Math.Max(1, (int)(height * share)) : height;
        bool small = drawWidth != width || drawHeight != height;
        if (small)
        {
            BeginScaled(drawWidth, drawHeight);
            Raylib.ClearBackground(background);
        }
        var drawView = small ? new RenderView(pose, drawWidth, drawHeight, near, far) : view;
        Gather(render, pose, drawWidth / (float)Math.Max(1, drawHeight), drawHeight, near, far, lighting);

        Rlgl.SetClipPlanes(near, far);
        var camera = new Camera3D
        {
            Position = RenderView.ToRaylib(pose.position),
            Target = RenderView.ToRaylib(pose.position + pose.forward),
            Up = RenderView.ToRaylib(pose.up),
            FovY = pose.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(camera);
        SetLighting(lighting, camera.Position);
        int calls = 0;
        // Ground planes go last so the depth test spares the floor under everything standing on it.
        for (int b = 0; b < BatchCount; b++)
        {
            if (b != (int)PrimitiveKind.Plane)
            {
                calls += DrawBatch(b);
            }
        }
        calls += DrawBatch((int)PrimitiveKind.Plane);
        if (shadowCount > 0)
        {
            // Shadows blend over the ground but must not hide each other.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            Raylib.DrawMeshInstanced(meshes[(int)PrimitiveKind.Plane], shadowMaterial, shadows, shadowCount);
            Rlgl.EnableDepthMask();
            calls++;
        }
        for (int i = 0; i < Layers.Count; i++)
        {
            Layers[i].DrawWorldSpace(drawView);
        }
        Raylib.EndMode3D();
        if (small)
        {
            EndScaled(width, height);
            calls++;
        }
        for (int i = 0; i < Layers.Count; i++)
        {
            Layers[i].DrawScreenSpace(view);
        }
        for (int i = 0; i < Layers.Count; i++)
        {
            calls += Layers[i].DrawCalls;
        }
        DrawCalls = calls;
        return view;
    }

    // The picture of the smaller 3D view, made anew when the window's size or the share changes.
    private void BeginScaled(int w, int h)
    {
        if (!hasScaled || scaled.Texture.Width != w || scaled.Texture.Height != h)
        {
            if (hasScaled)
            {
                Raylib.UnloadRenderTexture(scaled);
            }
            scaled = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(scaled.Texture, TextureFilter.Bilinear);
            hasScaled = true;
        }
        Raylib.BeginTextureMode(scaled);
    }

    private void EndScaled(int width, int height)
    {
        Raylib.EndTextureMode();
        var texture = scaled.Texture;
        // A render texture's rows run bottom-up.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    // The colour behind the world, which the fog fades into.
    private static EngineColor Background(SceneLighting? lighting) => lighting?.fogColor ?? new EngineColor(0.85f, 0.82f, 0.76f);

    private int DrawBatch(int b)
    {
        if (counts[b] == 0)
        {
            return 0;
        }
        Raylib.DrawMeshInstanced(meshes[b], litMaterial, batches[b], counts[b]);
        return 1;
    }

    private void Gather(RenderSystem render, in CameraPose pose, float aspect, int height, float near, float far, SceneLighting? lighting)
    {
        // A look of radius r at distance d spans about r / d * pixelsPerRadian pixels.
        float pixelsPerUnitAtOne = height * 0.5f / MathF.Tan(pose.fieldOfView * 0.5f * Rotation.Deg2Rad);
        Vector3 eye = pose.position;
        Array.Clear(counts);
        shadowCount = 0;
        var frustum = new ViewFrustum(pose, aspect, near, far);
        float shadowStrength = lighting?.shadowStrength ?? 0.45f;
        float ground = lighting?.groundHeight ?? 0f;
        var looks = render.Looks;
        int drawn = 0;
        // The sight line from the eye to the hero's middle, when the game keeps his place up to date.
        var player = ShaderGlobals.GetGlobalVector(PlayerPositionId);
        bool hasPlayer = PlayerPositionFresh();
        Vector3 sightEnd = new(player.X, player.Y + 1f, player.Z);
        for (int i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            Matrix4x4 w = look.WorldMatrix();
            Vector3 centre = w.Translation;
            int k = (int)look.kind;
            float a = RowLengthSquared(w.M11, w.M12, w.M13);
            float b2 = RowLengthSquared(w.M21, w.M22, w.M23);
            float c = RowLengthSquared(w.M31, w.M32, w.M33);
            float reach = radius[k] * MathF.Sqrt(MathF.Max(a, MathF.Max(b2, c)));
            // Detail shows across the thinnest side (a limb's girth, not its length).
            float girth = MathF.Sqrt(MathF.Min(a, MathF.Min(b2, c)));
            if (look.castsShadow)
            {
                AddShadow(look, centre, ground, shadowStrength, frustum);
            }
            if (!frustum.Sees(centre, reach))
            {
                continue;
            }
            float distance = MathF.Max(Vector3.Distance(centre, eye), near);
            int b = hasCoarse[k] && girth * pixelsPerUnitAtOne / distance < CoarseBelowPixels ? KindCount + k : k;
            var batch = batches[b];
            if (counts[b] == batch.Length)
            {
                Array.Resize(ref batches[b], batch.Length * 2);
                batch = batches[b];
            }
            var color = look.color;
            float code = 1f + (int)look.pattern + Math.Clamp(look.emission, 0f, 1f) * 0.99f;
            if (hasPlayer && look.fadesOverPlayer && Hides(eye, sightEnd, centre, reach))
            {
                code += FadedCode;
            }
            batch[counts[b]++] = Encode(w, color.r, color.g, color.b, code);
            drawn++;
        }
        Instances = drawn;
    }

    // Whether the hero published his place this frame or the last: a level runs, not the menu or a test scene.
    private static bool PlayerPositionFresh() =>
        ShaderGlobals.LastSetFrame(PlayerPositionId) >= (World.HasCurrent ? World.Current.Time.frameCount - 1 : int.MaxValue);

    // Whether a look of a reach stands across the sight line, short of its end.
    internal static bool Hides(Vector3 eye, Vector3 target, Vector3 centre, float reach)
    {
        Vector3 line = target - eye;
        float length = line.LengthSquared();
        if (length < 1e-6f)
        {
            return false;
        }
        float t = Vector3.Dot(centre - eye, line) / length;
        if (t <= 0f || t >= 0.97f)
        {
            return false;
        }
        Vector3 nearest = eye + line * t;
        float clear = reach * 0.7f + 0.6f;
        return Vector3.DistanceSquared(nearest, centre) < clear * clear;
    }

    private void AddShadow(MeshLook look, Vector3 centre, float ground, float strength, in ViewFrustum frustum)
    {
        float height = centre.Y - ground;
        float fade = 1f - Smooth(2.5f, 8f, height);
        float r = look.EffectiveShadowRadius();
        var spot = new Vector3(centre.X, ground + ShadowLift, centre.Z);
        if (fade <= 0f || r <= 0f || !frustum.Sees(spot, r))
        {
            return;
        }
        if (shadowCount == shadows.Length)
        {
            Array.Resize(ref shadows, shadows.Length * 2);
        }
        float d = 2f * r;
        var w = new Matrix4x4(d, 0, 0, 0, 0, 1, 0, 0, 0, 0, d, 0, spot.X, spot.Y, spot.Z, 1);
        shadows[shadowCount++] = Encode(w, strength * fade, 0f, 0f, 1f);
    }

    // Mirrors z into the renderer's right-handed space, turns the matrix into raylib's column-vector form and
    // stores the colour and code in its bottom row, which a placement never uses.
    private static Matrix4x4 Encode(Matrix4x4 w, float r, float g, float b, float code)
    {
        w.M13 = -w.M13;
        w.M23 = -w.M23;
        w.M33 = -w.M33;
        w.M43 = -w.M43;
        var t = Matrix4x4.Transpose(w);
        t.M41 = r;
        t.M42 = g;
        t.M43 = b;
        t.M44 = code;
        return t;
    }

    private void SetLighting(SceneLighting? lighting, Vector3 eye)
    {
        Vector3 sun = RenderView.ToRaylib(lighting?.sunDirection ?? Vector3.Normalize(new Vector3(0.4f, -1f, 0.35f)));
        SetVec3(litShader, viewPosLoc, eye);
        SetVec3(litShader, sunDirLoc, sun);
        SetColor(litShader, sunColorLoc, lighting?.sunColor ?? new EngineColor(1f, 0.96f, 0.88f));
        SetColor(litShader, ambientSkyLoc, lighting?.ambientSky ?? new EngineColor(0.55f, 0.58f, 0.65f));
        SetColor(litShader, ambientGroundLoc, lighting?.ambientGround ?? new EngineColor(0.35f, 0.3f, 0.26f));
        SetColor(litShader, fogColorLoc, Background(lighting));
        var fog = new Vector2(lighting?.fogStart ?? 30f, lighting?.fogEnd ?? 80f);
        Raylib.SetShaderValue(litShader, fogRangeLoc, fog, ShaderUniformDataType.Vec2);
        // The hero's place comes from the global the game keeps up to date; a stale value (no hero) shows no ring.
        var player = ShaderGlobals.GetGlobalVector(PlayerPositionId);
        bool fresh = PlayerPositionFresh();
        Vector3 at = RenderView.ToRaylib(new Vector3(player.X, player.Y, player.Z));
        Raylib.SetShaderValue(litShader, playerPosLoc, new Vector4(at, fresh ? 1f : 0f), ShaderUniformDataType.Vec4);
        var rim = lighting?.rimColor ?? EngineColor.white;
        Raylib.SetShaderValue(litShader, rimLightLoc, new Vector4(rim.r, rim.g, rim.b, lighting?.rimStrength ?? 0f), ShaderUniformDataType.Vec4);
        SetVec3(shadowShader, shadowViewPosLoc, eye);
        Raylib.SetShaderValue(shadowShader, shadowFogRangeLoc, fog, ShaderUniformDataType.Vec2);
    }

    private static void SetVec3(Shader shader, int location, Vector3 value) =>
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    private static void SetColor(Shader shader, int location, EngineColor color) =>
        SetVec3(shader, location, new Vector3(color.r, color.g, color.b));

    private static float RowLengthSquared(float x, float y, float z) => x * x + y * y + z * z;

    private static float Smooth(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public void Dispose()
    {
        for (int k = 0; k < KindCount; k++)
        {
            Raylib.UnloadMesh(meshes[k]);
            if (hasCoarse[k])
            {
                Raylib.UnloadMesh(meshes[KindCount + k]);
            }
        }
        // Unloading a material unloads its shader and textures too.
        Raylib.UnloadMaterial(litMaterial);
        Raylib.UnloadMaterial(shadowMaterial);
        if (hasScaled)
        {
            Raylib.UnloadRenderTexture(scaled);
        }
    }
}
