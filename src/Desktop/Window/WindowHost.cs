using System.Diagnostics;
using Raylib_cs;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Dev;
using Ringfall.Game.RunUI;
namespace Ringfall.Desktop;

/// <summary>
/// Runs the game in a window: reads the devices, runs the engine frame with the real clock, draws the world,
/// the UI layers and the frame-rate text, takes the screenshot asked for and closes when told to.
/// Time limits (--seconds, --screenshot-at) count the world's clock, which runs with the wall clock apart
/// from the cap on a single long frame.
/// </summary>
public static class WindowHost
{
    /// <summary>The exit code when no window can be opened.</summary>
    public const int NoDisplay = 1;

    /// <summary>The longest real time one frame hands to the engine, so a stall does not become a jump.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>Frames after the start and after each scene load that build caches and are left out of the timing and allocation figures.</summary>
    public const int WarmUpFrames = 30;

    /// <summary>The folder of the font files, under the program's folder.</summary>
    public static string FontFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The line printed when there is no display.</summary>
    public static string NoDisplayMessage(string reason) =>
        "ringfall: no display to open a window on (" + reason + "); use --headless to run without one";

    /// <summary>
    /// Opens the window on the display the probe holds and runs the session until it closes; returns the exit
    /// code. The hold is let go once the window has its own connection.
    /// </summary>
    internal static int Run(GameSession session, LaunchOptions options, DisplayHold display, TextWriter error)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (!options.Stress)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Ringfall");
        display.Dispose();
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine("ringfall: the window could not be opened (OpenGL 3.3 is needed)");
            return NoDisplay;
        }
        try
        {
            Raylib.SetWindowMinSize(320, 240);
            // Esc belongs to the game (pause), not to raylib's close.
            Raylib.SetExitKey(KeyboardKey.Null);
            if (options.Fullscreen)
            {
                Raylib.ToggleBorderlessWindowed();
            }
            using var renderer = new WorldRenderer();
            LevelPictureRenderer.PaintAll(renderer, session.World);
            using var font = GameFont.Load(FontFolder, GameTexts.Codepoints(new[] { typeof(GameContent).Assembly, typeof(GlobalUpdate).Assembly }));
            UiScreen.textMeasurer = font;
            using var sprites = new SpriteTextures();
            using var effects = new EffectsRenderer(session.World, sprites);
            renderer.Layers.Add(effects);
            DisplaySettings.Changed += () => effects.FlashStrength = DisplaySettings.FlashStrength;
            effects.FlashStrength = DisplaySettings.FlashStrength;
            renderer.Layers.Add(new UiRenderer(session.World, font, sprites));
            using var audio = AudioPlayer.Open(options.Mute);
            using var taps = TapWatcher.Open();
            return Loop(session, options, renderer, font, sprites, audio, taps, error);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Loop(GameSession session, LaunchOptions options, WorldRenderer renderer, GameFont font, SpriteTextures sprites, AudioPlayer? audio, TapWatcher? taps, TextWriter error)
    {
        // Without a sound card the voices are followed silently, so the report can say that they started.
        var silent = audio == null ? new SilentAudio() : null;
        var world = session.World;
        var input = world.GetOrAddSystem<InputSystem>();
        var bot = world.GetSystem<AutoplayBot>();
        var overlay = new DebugOverlay();
        // The one frame counter: F3 shows the frame rate, frame time and draw calls.
        bool showOverlay = options.Stress;
        var stats = new FrameStats();
        long drawCallSum = 0;
        long instanceSum = 0;
        int measured = 0;
        bool screenshotDone = options.Screenshot == null;
        bool screenshotFailed = false;
        int appliedFrameRate = int.MinValue;
        var wall = Stopwatch.StartNew();
        long lastStart = Stopwatch.GetTimestamp();
        long lastAllocated = GC.GetAllocatedBytesForCurrentThread();
        bool lastSteady = false;
        int frame = 0;
        int warmUntil = WarmUpFrames;
        // Collections in play and the restarts' bytes; kept past the loop for the report.
        using var watch = new PlayWatch();
        using var collection = new LevelLoadCollection();
        while (true)
        {
            long start = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            double real = frame == 0 ? 1.0 / 60.0 : Stopwatch.GetElapsedTime(lastStart, start).TotalSeconds;
            if (frame > 0)
            {
                stats.Record(real * 1000.0, allocated - lastAllocated, lastSteady, bot?.TakeStepMs() ?? 0.0, botInFrameTime: false);
            }
            lastStart = start;
            lastAllocated = allocated;
            if (Raylib.WindowShouldClose() || Application.IsQuitRequested)
            {
                break;
            }
            watch.BeginFrame();
            if (!options.Stress && world.Time.targetFrameRate != appliedFrameRate)
            {
                appliedFrameRate = world.Time.targetFrameRate;
                Raylib.SetTargetFPS(Math.Max(0, appliedFrameRate));
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F3))
            {
                showOverlay = !showOverlay;
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }
            if (Raylib.IsKeyPressed(KeyboardKey.K))
            {
                DebugDamage.HitNearest();
            }
            if (Raylib.IsKeyPressed(KeyboardKey.G) && !world.Time.stops.any)
            {
                DebugWeapons.GiveNextAutoWeapon();
            }
            if (Raylib.IsKeyPressed(KeyboardKey.L) && !world.Time.stops.any)
            {
                DebugLevelUp.Gain();
            }
            // While a window stops the game the digits choose in it instead.
            for (int key = 1; key <= 8 && !world.Time.stops.any; key++)
            {
                if (Raylib.IsKeyPressed(KeyboardKey.Zero + key))
                {
                    DebugWeapons.Give(key);
                }
            }
            Application.SetFocus(Raylib.IsWindowFocused());
            // The interface's size is the player's setting, applied from the next layout on.
            UiScreen.interfaceScale = DisplaySettings.UiScale / 100f;
            // One reading a frame: the game's controls, the UI's pointer and the screen's size all come from it.
            input.Feed(InputReader.Read((float)real, taps));
            world.Frame((float)Math.Min(real, MaxFrameSeconds));
            audio?.Update(AudioSystem.Of(world));
            silent?.Update(AudioSystem.Of(world));
            font.AddPendingGlyphs();
            sprites.BeginFrame();
            // The game's part of the frame ends here; the drawing's runs until the swap, which waits for the display.
            long drawStart = Stopwatch.GetTimestamp();

            double clock = world.Time.realtimeSinceStartupAsDouble;
            bool lastFrame = (options.Seconds.HasValue && clock >= options.Seconds.Value - 1e-6)
                || (options.Frames.HasValue && frame + 1 >= options.Frames.Value);
            int width = Raylib.GetRenderWidth();
            int height = Raylib.GetRenderHeight();
            renderer.RenderScale = DisplaySettings.RenderScale / 100f;
            Raylib.BeginDrawing();
            renderer.DrawWorld(world, width, height);
            int drawCalls = renderer.DrawCalls + (showOverlay ? DebugOverlay.DrawCalls : 0);
            overlay.Count(real, drawCalls);
            if (showOverlay)
            {
                overlay.Draw(font, height / 720f, width, height);
            }
            long drawEnd = Stopwatch.GetTimestamp();
            bool shooting = !screenshotDone && (clock >= options.ScreenshotAt - 1e-6 || lastFrame);
            if (shooting)
            {
                screenshotDone = true;
                if (!Screenshot.Save(options.Screenshot!))
                {
                    error.WriteLine("ringfall: --screenshot: cannot write '" + options.Screenshot + "'");
                    screenshotFailed = true;
                }
            }
            Raylib.EndDrawing();
            watch.EndFrame();
            if (watch.LoadedInFrame)
            {
                warmUntil = frame + WarmUpFrames;
            }

            // The screenshot's frame writes a file and is no measure of play.
            lastSteady = frame >= warmUntil && !shooting;
            if (lastSteady)
            {
                stats.RecordParts(Stopwatch.GetElapsedTime(start, drawStart).TotalMilliseconds, Stopwatch.GetElapsedTime(drawStart, drawEnd).TotalMilliseconds);
                drawCallSum += drawCalls;
                instanceSum += renderer.Instances;
                measured++;
            }
            frame++;
            if (lastFrame)
            {
                long end = Stopwatch.GetTimestamp();
                stats.Record(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated, lastSteady);
                break;
            }
        }
        wall.Stop();
        session.Quit();
        if (options.Report != null)
        {
            var report = RunReport.ForRun(session, stats, wall.Elapsed.TotalSeconds, watch);
            report.Set("drawCallsPerFrame", RunReport.Rounded(measured == 0 ? null : (double)drawCallSum / measured, 2));
            report.Set("looksDrawnPerFrame", RunReport.Rounded(measured == 0 ? null : (double)instanceSum / measured, 1));
            report.Set("window", Raylib.GetRenderWidth() + "x" + Raylib.GetRenderHeight());
            report.Set("stress", options.Stress);
            silent?.Report(report, AudioSystem.Of(session.World));
            if (!report.Write(options.Report, error))
            {
                return 1;
            }
        }
        return screenshotFailed ? 1 : 0;
    }
}
