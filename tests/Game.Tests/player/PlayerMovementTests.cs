/*
 * Checks how the joystick becomes the hero's walk, his turning and the three animator parameters.
 * The constructor builds the hero at the origin facing +z with a target far along +z, and each
 * test sets the stick with Push and runs physics steps. FixedFrames gives exactly one step per
 * frame, so distances and turns can be worked out by hand. Aim puts the hero in the attack state,
 * in which he walks slower and faces the target instead of his way. Several tests write a
 * parameter themselves first, to tell a value that was written again from one left alone.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Tests;

public class PlayerMovementTests : PlayerFixture
{
    public PlayerMovementTests() => BuildHero();

    /// <summary>
    /// Each row is a direction in degrees from +z toward +x, then how far the stick is pushed.
    /// </summary>
    public static TheoryData<float, float> Sticks => new()
    {
        { 0f, 1f },
        { 0f, 0.5f },
        { 90f, 0.25f },
        { -135f, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void TheJoystickVectorIsNotNormalisedSoAHalfPushWalksAtHalfSpeed(float degrees, float length)
    {
        var stick = Stick(degrees, length);
        Push(stick);
        var start = Position;
        int steps = FixedSteps;
        FixedFrames(50);

        steps = FixedSteps - steps;
        Assert.Equal(50, steps);
        var travelled = Position - start;
        // For half a push this is 0.5 x 4 x 0.02 x 50 = 2 units, against 4 for a full one.
        // Normalising the stick would make both 4.
        var expected = stick * MoveSpeed * GameTime.fixedDeltaTime * steps;
        Assert.True(Vector3.Distance(expected, travelled) < 1e-3f, "travelled " + travelled + ", expected " + expected);
        Assert.Equal(0f, Position.Y, 4);
        Assert.True(Movement.moving);
        Assert.True(Animator.GetBool("Static_b"));
        Assert.Equal(stick.Length(), Animator.GetFloat("Speed_f"), 5);
        Assert.True(Vectors.Angle(Facing, Vector3.Normalize(stick)) < 1f, "the hero turns the way he walks; facing " + Facing);
    }

    [Fact]
    public void WalkingWhileAttackingIsSlowerAndFacesTheTargetNotTheWay()
    {
        Target.transform.position = new Vector3(-30f, 0f, 0f);
        Aim();
        Push(new Vector3(0f, 0f, 1f));
        var start = Position;
        FixedFrames(50);

        // 4 x 0.5 x 0.02 x 50 = 2 units, half of what the same push covers without attacking.
        float expected = MoveSpeed * MoveSpeedWhileAttack * GameTime.fixedDeltaTime * 50;
        Assert.Equal(expected, (Position - start).Z, 3);
        Assert.Equal(0f, (Position - start).X, 4);
        var toTarget = Vector3.Normalize(Vectors.Flat(Target.transform.position - Position));
        Assert.True(Vectors.Angle(Facing, toTarget) < 2f, "facing " + Facing + ", target at " + toTarget);
        // The direction is the plain difference between target and hero, neither normalised nor
        // flattened, so its Y is 0 minus the hero's height.
        Assert.Equal(Target.transform.position.X - Position.X, Movement.turningDirection.X, 3);
        Assert.Equal(-Position.Y, Movement.turningDirection.Y, 5);
        Assert.True(Animator.GetBool("Backwards")); // square to the aim is more than 60 degrees from it
    }

    // A quarter turn, from +z to +x, in one 0.02 s step: the blend factor is speedRotation x 0.02, clamped to 1. A
    // factor of 0.2 blends the quaternions to a turn of 17.09 degrees (not a fifth of 90), a factor of 0.5 to half.
    public static TheoryData<float, float> Turns => new()
    {
        { 10f, 17.09f },
        { 25f, 45f },
        { 50f, 90f },
        { 100f, 90f }, // a factor of 2, clamped: unclamped it would overshoot to 147 degrees
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void OneStepTurnsTheHeroByTheBlendOfSpeedRotationTimesTheStep(float speedRotation, float degrees)
    {
        Movement.speedRotation = speedRotation;
        Push(new Vector3(1f, 0f, 0f));
        // A single step, because further steps would each blend again from the new rotation and
        // the angle would no longer show one factor.
        FixedFrames(1);
        Assert.Equal(degrees, Vectors.Angle(Vector3.UnitZ, Facing), 1);
        Assert.True(Facing.X > 0f, "turned toward +x: " + Facing);
    }

    /// <summary>
    /// The target lies along +z, so the angle of the stick is also its angle from the aim. The
    /// limit is strict: exactly 60 degrees does not count as backwards. The text just names the
    /// case in the test's output.
    /// </summary>
    public static TheoryData<string, float, float, bool> BackwardsCases => new()
    {
        { "toward the target", 0f, 1f, false },
        { "at 59 degrees", 59f, 1f, false },
        { "at exactly 60 degrees", 60f, 1f, false },
        { "at 61 degrees", 61f, 1f, true },
        { "at -61 degrees, half pushed", -61f, 0.5f, true },
        { "square to the aim", 90f, 1f, true },
        { "straight away", 180f, 1f, true },
        { "at rest", 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(BackwardsCases))]
    public void BackwardsMeansMoreThanSixtyDegreesFromTheAim(string _, float degrees, float length, bool backwards)
    {
        // Starts from the opposite of the expected value, so a step that writes nothing fails in
        // the false cases too.
        Animator.SetBool("Backwards", !backwards);
        Aim();
        Push(Stick(degrees, length));
        FixedFrames(1);
        Assert.Equal(backwards, Animator.GetBool("Backwards"));
    }

    [Fact]
    public void AtRestAndNotAttackingBackwardsAndTheRotationKeepTheirValues()
    {
        Aim();
        Push(Stick(180f));
        FixedFrames(5);
        Assert.True(Animator.GetBool("Backwards"));

        // With neither a push nor an attack there is no direction to compare, so the flag stays
        // true from the walk away and the rotation stays exactly equal.
        Attack.isAttack = false;
        Release();
        var rotation = Hero.transform.rotation;
        FixedFrames(10);
        Assert.True(Animator.GetBool("Backwards"));
        Assert.Equal(rotation, Hero.transform.rotation);

        // Attacking at rest still turns toward the target, and a stick at rest is never backwards.
        Target.transform.position = new Vector3(30f, 0f, 0f);
        Attack.isAttack = true;
        FixedFrames(50);
        Assert.False(Animator.GetBool("Backwards"));
        Assert.True(Vectors.Angle(Facing, Vector3.UnitX) < 2f, "facing " + Facing);
        Assert.False(Movement.moving);
    }

    [Fact]
    public void ReleasingTheJoystickStopsTheWalkOnceAndLaterRestWritesNothing()
    {
        Push(Stick(30f));
        FixedFrames(5);
        Release();
        // One step is enough to end the walk: it clears the moving flag and writes both
        // parameters.
        FixedFrames(1);
        Assert.False(Movement.moving);
        Assert.False(Animator.GetBool("Static_b"));
        Assert.Equal(0f, Animator.GetFloat("Speed_f"));
        var stopped = Position;

        // Something else sets the parameters: rest steps leave them alone.
        Animator.SetBool("Static_b", true);
        Animator.SetFloat("Speed_f", 0.7f);
        FixedFrames(20);
        Assert.True(Animator.GetBool("Static_b"));
        Assert.Equal(0.7f, Animator.GetFloat("Speed_f"));
        Assert.True(Vector3.Distance(stopped, Position) < 1e-5f);

        // The next walk starts again with "Static_b".
        Animator.SetBool("Static_b", false);
        Push(Stick(0f, 0.3f));
        FixedFrames(1);
        Assert.True(Animator.GetBool("Static_b"));
        Assert.Equal(0.3f, Animator.GetFloat("Speed_f"), 5);
    }

    [Fact]
    public void WhileTheHeroCannotMoveTheJoystickHasNoEffectAtAll()
    {
        Push(Stick(0f));
        FixedFrames(10);
        // Set in the middle of a walk, so the state that must stay frozen is that of a walking
        // hero: moving, "Static_b" true and "Speed_f" 1, even after the stick is released.
        Movement.canMove = false;
        Release();
        Aim();
        Target.transform.position = new Vector3(30f, 0f, 0f);
        // An attacking hero at rest would normally clear this flag and turn to the target at +x.
        // Both staying as they were shows that the step does nothing at all.
        Animator.SetBool("Backwards", true);
        var position = Position;
        var rotation = Hero.transform.rotation;
        FixedFrames(30);

        Assert.True(Vector3.Distance(position, Position) < 1e-5f);
        Assert.Equal(rotation, Hero.transform.rotation);
        Assert.True(Movement.moving);
        Assert.True(Animator.GetBool("Static_b"));
        Assert.Equal(1f, Animator.GetFloat("Speed_f"), 5);
        Assert.True(Animator.GetBool("Backwards"));

        Push(Stick(90f));
        FixedFrames(30);
        Assert.True(Vector3.Distance(position, Position) < 1e-5f);
        Assert.Equal(rotation, Hero.transform.rotation);

        // Rebirth: the next step walks and turns again.
        Movement.canMove = true;
        FixedFrames(1);
        // The stick is still pushed toward +x from before, so one step moves and turns him without
        // new input.
        Assert.True(Position.X > position.X);
        Assert.NotEqual(rotation, Hero.transform.rotation);
    }

    [Fact]
    public void DuringAPauseTheHeroNeitherMovesNorTurns()
    {
        Aim();
        Target.transform.position = new Vector3(30f, 0f, 0f);
        Push(Stick(-90f));
        GameTime.Stop(StopReasons.PauseWindow);
        var position = Position;
        var rotation = Hero.transform.rotation;
        // Runs frames for a second while time is stopped. The stick and the attack are held
        // throughout, so only the stop keeps him still.
        Step(1f);
        Assert.Equal(position, Position);
        Assert.Equal(rotation, Hero.transform.rotation);
        Assert.False(Movement.moving);

        GameTime.Resume(StopReasons.PauseWindow);
        Step(0.5f);
        // He is attacking, so he walks at 4 x 0.5 = 2 units a second and covers about 1 in this
        // half second. The limit of 0.5 leaves room for the steps at the edges.
        Assert.True(Position.X < position.X - 0.5f);
        Assert.True(Movement.moving);
    }

    [Fact]
    public void WalkingAllocatesNothingPerStep()
    {
        Aim();
        Push(Stick(40f));
        // Lets first-time work finish before the count begins.
        FixedFrames(20);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            // Turns the stick by 7 degrees a step and switches between half and full push. The
            // attack goes on and off every 25 steps, so both ways of walking and turning are
            // measured.
            Push(Stick(i * 7f, 0.5f + (i % 2) * 0.5f));
            Attack.isAttack = i % 50 < 25;
            FixedFrames(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
