/*
 * Measures that a world allocates no managed memory on the current thread once it has warmed up.
 * The first test builds a scene with UI rows, an animated figure, a trail, particles, tweens and
 * audio, and Driver keeps it all busy from Update. The second switches one popup off and on as a
 * pool would. Both run the same work once before reading the allocation counter, so that one-time
 * costs stay out of the difference.
 */
using System.Numerics;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Tweens;
using Ringfall.Engine.UI;
using Ringfall.Tests;

namespace Ringfall.Engine.Tests.Effects;

public class SteadyPlayAllocationTests
{
    private sealed class Figure : Component
    {
        public int Steps { get; private set; }

        /// <summary>
        /// Called by name from the walk clip's event; the count proves that events fired.
        /// </summary>
        public void Step() => Steps++;
    }

    private sealed class Driver : Component
    {
        /// <summary>
        /// The test fills these fields after adding the component but before the first step, since
        /// Update uses them without a null check.
        /// </summary>
        public Transform Mover = null!;
        public AudioSource Speaker = null!;
        public AudioClip Click = null!;
        public Animator Animator = null!;
        /// <summary>
        /// Kept as one delegate made during set-up, because creating one for each tween would
        /// itself allocate.
        /// </summary>
        public Action Arrived = null!;
        private int frame;

        protected internal override void Update()
        {
            frame++;
            Mover.position = new Vector3(MathF.Sin(frame * 0.1f) * 5f, 0f, frame * 0.05f);
            // Climbs from 0 to 0.98 and drops back every 50 frames, so the walk's speed keeps
            // changing and at times stands at zero.
            Animator.SetFloat("Speed_f", (frame % 50) / 50f);
            if (frame % 10 == 0)
            {
                Speaker.PlayOneShot(Click);
                Mover.TweenLocalMove(new Vector3(0, 1, 0), 0.1f).OnComplete(Arrived);
            }
            // Sweeps from 100 to 139 across and holds the button for the first 3 of every 20
            // frames, which gives repeated presses and releases inside the list's box.
            TestPointer.Feed(new Vector2(100 + frame % 40, 100), down: frame % 20 < 3);
        }
    }

    [Fact]
    public void AFrameOfUiAnimationEffectsTweensAndAudioAllocatesNothingInSteadyPlay()
    {
        TestPointer.Forget();
        StaticResets.ResetAll();
        var world = new World();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var list = new SceneObject("List");
        list.SetParent(canvas.sceneObject, false);
        list.AddComponent<RectTransform>().SetAnchoredBox(new Vector2(0, 1), new Vector2(50, -50), new Vector2(400, 600));
        list.AddComponent<VerticalLayoutGroup>().spacing = 4;
        for (int i = 0; i < 12; i++)
        {
            var row = new SceneObject("Row" + i);
            row.SetParent(list, false);
            row.AddComponent<RectTransform>().sizeDelta = new Vector2(100, 40);
            row.AddComponent<Image>();
            row.AddComponent<Button>().onClick.AddListener(() => { });
            var label = new SceneObject("Label");
            label.SetParent(row, false);
            label.AddComponent<RectTransform>().Stretch();
            label.AddComponent<Text>().text = "等级：" + i;
        }

        var controller = new AnimatorController("Walker");
        controller.AddParameter("Speed_f", AnimatorParameterType.Float);
        var walk = new AnimationClip("walk", 0.5f, true, (t, p) => p.Rotate("Leg", MathF.Sin(t * MathF.Tau) * 30f, 0, 0)).AddEvent(0.25f, "Step");
        controller.baseLayer.AddState("Walk", walk).speedParameter = "Speed_f";
        var figure = new SceneObject("Figure");
        figure.AddComponent<Figure>();
        new SceneObject("Leg").SetParent(figure, false);
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        var mover = new SceneObject("Mover");
        mover.AddComponent<Trail>();
        mover.AddComponent(new ParticleEffect { settings = ParticleEmitterSettings.Stream(Color.yellow) });
        var speaker = mover.AddComponent<AudioSource>();
        speaker.clip = new AudioClip("hum", 8000, 1, new float[8000]);
        // Looping keeps the source sounding through both the warm-up and the measured step.
        speaker.loop = true;
        speaker.outputAudioMixerGroup = new AudioMixer().music;
        speaker.Play();
        int arrived = 0;
        var driver = new SceneObject("Driver").AddComponent<Driver>();
        driver.Mover = mover.transform;
        driver.Speaker = speaker;
        driver.Click = new AudioClip("click", 8000, 1, new float[400]);
        driver.Animator = animator;
        driver.Arrived = () => arrived++;

        // Lets first-time work, such as compiling methods and growing buffers, happen before the
        // counter is read.
        world.Step(2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(2f);
        // Read before any assertion, since the assertions may allocate too.
        long after = GC.GetAllocatedBytesForCurrentThread();

        // Zero allocation would prove nothing in an idle scene, so clip events and finished tweens
        // must have occurred.
        Assert.True(figure.GetComponent<Figure>()!.Steps > 0);
        Assert.True(arrived > 0);
        Assert.Equal(0, after - before);
        TestPointer.Forget();
    }

    [Fact]
    public void ReusingAPooledPopupRestartsItsAnimationWithoutAllocating()
    {
        var world = new World();
        var controller = new AnimatorController("Popup");
        controller.baseLayer.AddState("Rise", new AnimationClip("rise", 1f, false, (t, p) => p.Alpha("", 1f - t)));
        var popup = new SceneObject("Popup");
        var group = popup.AddComponent<CanvasGroup>();
        popup.AddComponent<Animator>().runtimeAnimatorController = controller;
        // Called directly and never turned into a delegate, so the helper adds no allocation of
        // its own.
        void Reuse()
        {
            popup.SetActive(false);
            popup.SetActive(true);
            world.Step(0.5f);
        }
        // One reuse outside the measurement takes the first-time costs.
        Reuse();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            Reuse();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Half a second into the one-second clip alpha is 1 - 0.5 = 0.5. Had the clip run on
        // across the ten reuses instead of restarting, it would long have reached its end.
        Assert.InRange(group.alpha, 0.45f, 0.55f);
    }
}
