/*
 * Drives a demo scene from one clock that Update advances by the frame's delta time. The bars, the
 * orb and the beam are set each frame from that clock, while coin, pop-up, sparks, hero and enemy
 * act when it reaches their own deadlines. StepHero and StepEnemy each move a counter on by one to
 * choose the next animator parameters. Targets are optional: a part whose target is null is passed
 * over.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Tweens;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;

namespace Ringfall.Game.Dev;

/// <summary>
/// Keeps the gallery moving: the bars fill and drain, a coin flies to the money counter, the figures go through
/// their gaits, attacks and fall, the pop-up rises again, sparks fly and the orb draws its trail.
/// </summary>
public sealed class UiGalleryDemo : Component
{
    private float clock;
    /// <summary>
    /// Deadlines in seconds on clock; the differing first values stagger the opening actions.
    /// </summary>
    private float nextCoin = 1f;
    private float nextPopup = 0.5f;
    private float nextSparks = 0.3f;
    private int heroStep;
    private float nextHeroStep = 1.5f;
    private int enemyStep;
    private float nextEnemyStep = 1f;
    private Action? coinArrived;

    public Image? bar { get; set; }
    public Image? radial { get; set; }
    public Image? worldBar { get; set; }
    public Text? counter { get; set; }
    public RectTransform? coin { get; set; }
    public RectTransform? coinStart { get; set; }
    public RectTransform? coinTarget { get; set; }
    public Animator? hero { get; set; }
    public Animator? enemy { get; set; }
    public SceneObject? popup { get; set; }
    public ParticleEffect? sparks { get; set; }
    public Transform? orb { get; set; }
    public LineDrawing? beam { get; set; }

    /// <summary>Coins counted so far.</summary>
    public int coins { get; private set; }

    protected override void Update()
    {
        float dt = GameTime.deltaTime;
        clock += dt;
        // Swings between 0 and 1, one full swing in about 7 seconds (2π / 0.9).
        float wave = 0.5f + 0.5f * MathF.Sin(clock * 0.9f);
        if (bar != null)
        {
            bar.fillAmount = wave;
        }
        if (radial != null)
        {
            // The remainder makes the fill jump back to empty after each full turn: at clock 4 it
            // is 1.4 % 1 = 0.4.
            radial.fillAmount = clock * 0.35f % 1f;
        }
        if (worldBar != null)
        {
            worldBar.fillAmount = 1f - wave * 0.7f;
        }
        if (orb != null)
        {
            // An ellipse around (0, 0.8, 3); the height runs at twice the rate, so it rises and
            // dips twice a lap.
            orb.position = new Vector3(MathF.Cos(clock * 1.6f) * 2.5f, 0.8f + MathF.Sin(clock * 3.2f) * 0.3f, 3f + MathF.Sin(clock * 1.6f) * 1.5f);
        }
        if (beam != null && orb != null)
        {
            beam.SetPosition(0, new Vector3(-4f, 1.2f, 1f));
            beam.SetPosition(1, orb.position);
        }
        if (clock >= nextCoin)
        {
            // Counted from the present clock, so a long frame delays later coins instead of
            // releasing several at once.
            nextCoin = clock + 1.6f;
            FlyCoin();
        }
        if (clock >= nextPopup && popup != null)
        {
            nextPopup = clock + 1.5f;
            // Switched off first so that it is enabled afresh even if GalleryPopup has not hidden
            // it yet.
            popup.SetActive(false);
            popup.SetActive(true);
        }
        if (clock >= nextSparks && sparks != null)
        {
            nextSparks = clock + 1.2f;
            sparks.Play();
        }
        if (clock >= nextHeroStep)
        {
            nextHeroStep = clock + 2.5f;
            StepHero();
        }
        if (clock >= nextEnemyStep)
        {
            nextEnemyStep = clock + 2f;
            StepEnemy();
        }
    }

    private void FlyCoin()
    {
        if (coin == null || coinStart == null || coinTarget == null)
        {
            return;
        }
        coin.transform.position = coinStart.transform.position;
        // Created once and reused for each flight; counter is read on arrival, and the coin counts
        // even without one.
        coinArrived ??= () =>
        {
            coins++;
            if (counter != null)
            {
                counter.text = coins.ToString();
            }
        };
        coin.transform.TweenMove(coinTarget.transform.position, 0.5f).SetEase(Ease.InOutQuad).OnComplete(coinArrived);
    }

    private void StepHero()
    {
        if (hero == null)
        {
            return;
        }
        switch (heroStep++ % 5)
        {
            case 0:
                hero.SetBool(AnimatorParameters.Static, true);
                hero.SetFloat(AnimatorParameters.Speed, 0.4f);
                break;
            case 1:
                hero.SetFloat(AnimatorParameters.Speed, 1f);
                break;
            case 2:
                hero.SetInteger(AnimatorParameters.WeaponType, 13);
                break;
            case 3:
                // Takes back the weapon type of the step before, ahead of the fall.
                hero.SetInteger(AnimatorParameters.WeaponType, 0);
                hero.SetBool(AnimatorParameters.Death, true);
                hero.SetInteger(AnimatorParameters.DeathType, 1);
                break;
            default:
                // Undoes the fall, Static and Speed, so the next round of five starts from the
                // same values.
                hero.SetBool(AnimatorParameters.Death, false);
                hero.SetInteger(AnimatorParameters.DeathType, 0);
                hero.SetBool(AnimatorParameters.Static, false);
                hero.SetFloat(AnimatorParameters.Speed, 0f);
                break;
        }
    }

    private static readonly int[] EnemyGaits = { 1, 2, 3, 4, 5, 6 };
    private static readonly int[] EnemyAttacks = { 4, 5, 2, 7 };

    private void StepEnemy()
    {
        if (enemy == null)
        {
            return;
        }
        int step = enemyStep++;
        if (step % 2 == 0)
        {
            // Halving pairs each gait with the attack after it: steps 8 and 9 both give 4, so gait
            // 5, then attack 4 (index 4 % 4 = 0).
            enemy.SetInteger(AnimatorParameters.MoveType, EnemyGaits[step / 2 % EnemyGaits.Length]);
        }
        else
        {
            enemy.SetInteger(AnimatorParameters.MoveType, 0);
            enemy.SetInteger(AnimatorParameters.AttackType, EnemyAttacks[step / 2 % EnemyAttacks.Length]);
        }
    }
}
