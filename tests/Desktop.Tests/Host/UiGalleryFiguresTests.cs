/*
 * Plays the UI gallery scene and checks its two animated figures, the hero and the enemy. The
 * first test steps a World in this process and samples animator states, a leg bone and the punch
 * counter after each frame. The second launches the game as a separate process and looks for the
 * punch in its log file. The in-process test changes global content, statics and log output, which
 * Dispose puts back.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Game.Core;
using Ringfall.Game.Dev;
namespace Ringfall.Desktop.Tests;

public sealed class UiGalleryFiguresTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-figures-" + Guid.NewGuid().ToString("N"));

    public UiGalleryFiguresTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        GameContent.ResetForTests();
        GameStatics.ResetForTests();
        Log.ToStandardError = true;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Searches depth first and returns the first descendant with the name, or null when there is
    /// none. The starting transform itself is not compared.
    /// </summary>
    private static Transform? Bone(Transform from, string name)
    {
        for (int i = 0; i < from.childCount; i++)
        {
            var child = from.GetChild(i);
            if (child.sceneObject.name == name)
            {
                return child;
            }
            if (Bone(child, name) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }

    [Fact]
    public void TheHeroWalksRunsAimsAndFallsAndTheEnemyPunchesOnTheClipsHitFrame()
    {
        // Content and statics are global, so whatever an earlier test left is cleared before
        // Register fills the content and the scene is loaded from it.
        GameStatics.ResetForTests();
        GameContent.ResetForTests();
        Log.ToStandardError = false;
        GameContent.Register();
        var world = new World();
        SceneManager.LoadSceneImmediate(UiGalleryScene.Name);
        var hero = SceneObject.Find("Hero")!;
        var enemy = SceneObject.Find("Enemy")!;
        var heroAnimator = hero.GetComponent<Animator>()!;
        var enemyAnimator = enemy.GetComponent<Animator>()!;
        var figure = enemy.GetComponent<GalleryFigure>()!;
        var leg = Bone(hero.transform, HumanoidBones.LeftLeg)!;

        var heroStates = new HashSet<string>();
        var legTurns = new Dictionary<string, float>();
        int punches = 0;
        // 720 frames of 1/60 second give 12 simulated seconds, in which all the expected states
        // have to turn up.
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            // Taken before the frame is stepped, so the comparison below covers exactly one frame
            // of movement.
            Quaternion legBefore = leg.localRotation;
            world.Frame(1f / 60f);
            var state = heroAnimator.GetCurrentAnimatorStateInfo(0);
            heroStates.Add(state.name);
            // Aiming plays on layer 1, over whatever layer 0 is doing, so it is looked up
            // separately and added by hand.
            if (heroAnimator.GetCurrentAnimatorStateInfo(1).IsName("Aim"))
            {
                heroStates.Add("Aim");
            }
            // The dot product of two unit quaternions is 1 or -1 for the same rotation, hence the
            // absolute value. Below 0.999999 the leg has turned by more than about 0.16 degrees,
            // which counts as one moving frame for the current state.
            float turn = MathF.Abs(Quaternion.Dot(legBefore, leg.localRotation)) < 0.999999f ? 1f : 0f;
            legTurns[state.name] = legTurns.GetValueOrDefault(state.name) + turn;
            if (figure.punches != punches)
            {
                punches = figure.punches;
                // The punch comes from the attack clip's event, in the frame that passes its time.
                var attack = enemyAnimator.GetCurrentAnimatorStateInfo(0);
                Assert.StartsWith("Attack", attack.name);
                var clip = attack.state!.clip!;
                float hit = clip.Events.First(e => e.functionName == "Punch").time;
                float now = attack.normalizedTime * clip.length;
                // Normalized time multiplied by the clip length gives seconds into the clip. With
                // an event at 0.4 s, the punch must be noticed between 0.4 and about 0.4177 s: one
                // frame plus a millisecond for rounding.
                Assert.InRange(now - hit, 0f, 1f / 60f + 1e-3f);
            }
        }

        // Other states may occur too. Passing this also guarantees that Walk and Run have entries
        // in legTurns, since both collections are filled from the same state name in each frame.
        Assert.Superset(new HashSet<string> { "Idle", "Walk", "Run", "Aim", "Death" }, heroStates);
        // Walking and running swing the legs frame after frame.
        Assert.True(legTurns["Walk"] > 30 && legTurns["Run"] > 30, "leg moves: walk " + legTurns["Walk"] + ", run " + legTurns["Run"]);
        Assert.True(punches >= 2, "punches: " + punches);
    }

    /// <summary>
    /// Uses its own process and data folder, so the log read here holds that run's lines and
    /// nothing from the in-process test.
    /// </summary>
    [Fact]
    public void ThePunchFrameIsWrittenToTheLogFileInTheDataFolder()
    {
        string data = Path.Combine(folder, "data");
        var run = GameProcess.Run(new Dictionary<string, string?>(), TimeSpan.FromSeconds(60),
            "--headless", "--scene", "UiGallery", "--seconds", "8", "--data-dir", data);

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + ": " + run.Error);
        var punches = File.ReadAllLines(Path.Combine(data, "ringfall.log")).Where(l => l.Contains("gallery: Enemy punch at ")).ToList();
        Assert.True(punches.Count >= 1, "no punch line in the log");
    }
}
