/*
 * Checks which way the bot's steering sends the hero among crowds, scenery, fireballs and thrown
 * bombs. The constructor sets up the game content, a world and an empty scene; a test then places
 * its objects and asks Choose for a heading. Choose gathers the threats first and hands them to
 * the steering with the listed enemies. xUnit builds a new instance of the class for each test
 * case, so the enemies, threats and steering carry over between calls within one test but not
 * between tests.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
namespace Ringfall.Desktop.Tests;

public sealed class BotSteeringTests : IDisposable
{
    private readonly World world;
    private readonly List<Enemy> enemies = new();
    private readonly BotThreats threats = new();
    /// <summary>
    /// One steering for the whole test: TwoWaysAboutAsGoodDoNotMakeTheHeroTurnBackAndForth compares
    /// its successive answers, which a new steering per call would not put to the test.
    /// </summary>
    private readonly BotSteering steering = new();

    /// <summary>
    /// The statics are cleared before anything is set up, so leftovers of an earlier test cannot
    /// leak in. Content is registered and the world made before the scene is loaded by name.
    /// </summary>
    public BotSteeringTests()
    {
        GameStatics.ResetForTests();
        GameContent.ResetForTests();
        Log.ToStandardError = false;
        GameContent.Register();
        world = new World();
        SceneManager.LoadSceneImmediate("Empty");
    }

    /// <summary>
    /// xUnit calls this after the test even when an assertion failed, so the statics and the log's
    /// switch are put back either way.
    /// </summary>
    public void Dispose()
    {
        GameContent.ResetForTests();
        GameStatics.ResetForTests();
        Log.ToStandardError = true;
    }

    /// <summary>
    /// The enemy joins the list that Choose passes on, in the order of the calls, so a test can
    /// move it later by its index.
    /// </summary>
    private void EnemyAt(float x, float z)
    {
        var enemy = new SceneObject("Enemy").AddComponent<Enemy>();
        enemy.transform.position = new Vector3(x, 0f, z);
        enemies.Add(enemy);
    }

    /// <summary>
    /// Gathering on each call lets the steering see missiles that were thrown or moved since the
    /// last one.
    /// </summary>
    private Vector3 Choose(Vector3 hero, Vector3 goal)
    {
        threats.Gather();
        return steering.Choose(null, hero, enemies, threats, goal, fearless: false);
    }

    /// <summary>
    /// The three enemies stand at X -2 to -2.2, evenly about Z 0, so the way out is along +X. 0.7
    /// is about the cosine of 45 degrees: for a heading of length 1 the hero must go more away than
    /// sideways.
    /// </summary>
    [Fact]
    public void ACrowdOnOneSideSendsTheHeroTheOtherWay()
    {
        EnemyAt(-2f, 0f);
        EnemyAt(-2.2f, 1f);
        EnemyAt(-2.2f, -1f);
        Vector3 heading = Choose(Vector3.Zero, Vector3.Zero);
        Assert.True(heading.X > 0.7f, "heads " + heading);
    }

    [Fact]
    public void ACrowdComingFromTheMiddleDoesNotDriveTheHeroIntoTheCorner()
    {
        // Fleeing straight away from these would end in the corner at (28, 28), where the hero is pinned.
        EnemyAt(19.5f, 19.5f);
        EnemyAt(19f, 21f);
        EnemyAt(21f, 19f);
        Vector3 hero = new(22.5f, 0f, 22.5f);
        // The enemies stay put while the hero takes 40 steps of 0.2, at most 8 units for headings
        // of length 1. That is room enough to reach the corner from 22.5, so the limits below do
        // tell a good path from a bad one.
        for (int i = 0; i < 40; i++)
        {
            Vector3 heading = Choose(hero, Vector3.Zero);
            hero += heading * 0.2f;
        }
        Assert.True(MathF.Min(hero.X, hero.Z) < 22f, "ends at " + hero);
        Assert.True(MathF.Max(hero.X, hero.Z) < 28f, "ends at " + hero);
    }

    [Fact]
    public void ScenerySquarelyInTheWayIsWalkedAround()
    {
        var rock = new SceneObject("Rock") { tag = GameTags.Decoration, layer = GameLayers.Decoration };
        // With its size of 1 by 2 by 3 the rock covers X 1.5 to 2.5 and Z -1.5 to 1.5, right
        // across the straight way along +X. The hero must still get ahead (X above 0) while
        // turning clearly to one side.
        rock.transform.position = new Vector3(2f, 0.5f, 0f);
        rock.AddComponent<BoxCollider>().size = new Vector3(1f, 2f, 3f);
        world.Step(0.1f);
        Vector3 heading = Choose(Vector3.Zero, new Vector3(0.8f, 0f, 0f));
        Assert.True(heading.X > 0f && MathF.Abs(heading.Z) > 0.3f, "heads " + heading);
    }

    /// <summary>
    /// The case without a fireball is the control: the same goal then gives a heading almost
    /// straight along +Z, so the side step in the other case comes from the fireball alone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFireballFlyingAtTheHeroIsSideStepped(bool thrown)
    {
        // The hero walks toward the thrower; the fireball comes the other way down the same line.
        if (thrown)
        {
            var thrower = new SceneObject("Thrower");
            thrower.transform.position = new Vector3(0f, 1f, 8f);
            var fireball = ScenePools.Take(Resources.Load<Template<EnemyProjectile>>(EnemyMissiles.FireballPath), new Vector3(0f, 1f, 6f), Quaternion.Identity)!;
            fireball.Init(thrower.transform, 3f, new Vector3(0f, 0f, -1f), false);
        }
        Vector3 heading = Choose(Vector3.Zero, new Vector3(0f, 0f, 0.8f));
        if (thrown)
        {
            Assert.True(MathF.Abs(heading.X) > 0.7f, "heads " + heading);
        }
        else
        {
            Assert.True(heading.Z > 0.9f, "heads " + heading);
        }
    }

    [Fact]
    public void AThrownStinkBombIsFearedWhereItWillComeDownNotWhereItFlies()
    {
        var ground = new SceneObject("Ground") { tag = GameTags.Ground, layer = GameLayers.Ground };
        // The box is 1 high and centred at -0.5, so its top lies at height 0, one unit below the
        // thrower.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        var thrower = new SceneObject("Farmer");
        thrower.transform.position = new Vector3(0f, 1f, 0f);
        thrower.transform.rotation = Rotation.LookRotation(Vector3.UnitX);
        var bomb = ScenePools.Take(Resources.Load<Template<SmellyGrenade>>(EnemyMissiles.SmellyGrenadePath), thrower.transform.position, Quaternion.Identity)!;
        // The throw is worked out for 8 units ahead and 1 down, along the thrower's +X, so the
        // burst is expected near X 8; the range of 6 to 10 below leaves room around that.
        bomb.Init(thrower.transform, 7f, ThrowSpeed.Grenade(8f, -1f, Physics.gravity.Y, 35f), 35f);
        world.Step(0.1f);
        threats.Gather();
        Assert.Equal(1, threats.Landings);
        // Taken now, while the bomb is still early in its flight; by the time of the assertion it
        // has moved on.
        float underBomb = threats.Danger(new Vector3(bomb.transform.position.X, 0f, 0f), 0f);
        Vector3 burst = bomb.transform.position;
        // The position is noted before each step, so when the bomb goes inactive the last one seen
        // in flight is kept. The threats are not gathered again: the danger asked for afterwards
        // is still the forecast made early in the flight.
        while (bomb.sceneObject.activeSelf)
        {
            burst = bomb.transform.position;
            world.Step(1f / 60f);
        }
        Assert.InRange(burst.X, 6f, 10f);
        Assert.True(threats.Danger(new Vector3(burst.X, 0f, burst.Z), 0f) > 0.5f, "the burst at " + burst + " was not foreseen");
        Assert.Equal(0f, underBomb);
    }

    [Fact]
    public void TwoWaysAboutAsGoodDoNotMakeTheHeroTurnBackAndForth()
    {
        // An enemy ahead, a little to one side and then the other: either way round it is about as good.
        EnemyAt(2f, 0.05f);
        Vector3 first = Choose(Vector3.Zero, new Vector3(0.3f, 0f, 0f));
        enemies[0].transform.position = new Vector3(2f, 0f, -0.05f);
        Vector3 second = Choose(Vector3.Zero, new Vector3(0.3f, 0f, 0f));
        enemies[0].transform.position = new Vector3(2f, 0f, 0.05f);
        Vector3 third = Choose(Vector3.Zero, new Vector3(0.3f, 0f, 0f));
        // The comparison is exact: the enemy's shift of 0.1 across the line must not change the
        // heading at all.
        Assert.Equal(first, second);
        Assert.Equal(first, third);
    }
}
