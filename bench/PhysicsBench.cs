/*
 * Builds one synthetic crowd and times physics.Simulate on it, first with the grid and then with
 * useAllPairs set, before timing OverlapSphere among the same colliders. Run drives it all:
 * BuildScene fills the enemy and bullet lists and the hero field, and Play then moves those
 * objects before each Simulate call, outside the stopwatch. BuildScene has to come first, since
 * Play reads the hero's position and the query centres index the enemies. Layout, bullet returns
 * and query centres share one seeded random, so an added or reordered draw, or a changed step
 * count, shifts the draws after it and the figures stop being comparable.
 */
using System.Diagnostics;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
namespace Ringfall.Bench;

/// <summary>
/// The physics step in the busiest scene of play: 100 enemies walking at the hero (a dynamic main body
/// with a hit box and ten kinematic limbs each), 400 bullets in flight, 200 orbs on the ground and 50
/// pieces of scenery. Times the step with the grid and with every pair compared, and sphere queries.
/// </summary>
public sealed class PhysicsBench : IBenchSuite
{
    private const int Enemies = 100;
    private const int LimbsPerEnemy = 10;
    private const int Bullets = 400;
    private const int Orbs = 200;
    private const int Decorations = 50;
    private const int Queries = 1000;
    private const float Step = 0.02f;

    private const int PlayerLayer = 8;
    private const int EnemyLayer = 9;
    private const int RagdollLayer = 10;
    private const int BulletLayer = 11;
    private const int DropLayer = 12;
    private const int GroundLayer = 13;
    private const int DecorationLayer = 14;

    private readonly Random random = new(12345);
    private readonly List<RigidBody> enemies = new();
    private readonly List<Transform> bullets = new();
    /// <summary>
    /// Runs parallel to bullets: entry i is the heading of bullet i, so both lists must grow
    /// together.
    /// </summary>
    private readonly List<Vector3> bulletDirections = new();
    private RigidBody hero = null!;

    public string Name => "physics";

    public void Run(TextWriter output)
    {
        var world = new World();
        // World.Frame is never called here; Simulate is driven directly, so the times hold the
        // physics step and no other frame work.
        var physics = world.GetOrAddSystem<PhysicsWorld>();
        BuildScene(physics);

        // Long enough for the crowd to form round the hero and for the runtime to settle on its final code.
        for (int i = 0; i < 1000; i++)
        {
            Play();
            physics.Simulate(Step);
        }

        const int gridSteps = 500;
        long ticks = 0;
        double gridSearch = 0;
        // The allocation window spans the whole loop, Play included, while ticks gathers only the
        // time inside Simulate.
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < gridSteps; i++)
        {
            Play();
            long start = Stopwatch.GetTimestamp();
            physics.Simulate(Step);
            ticks += Stopwatch.GetTimestamp() - start;
            gridSearch += physics.pairSearchMilliseconds;
        }
        long stepAlloc = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        // Ticks to milliseconds per step: at 10,000,000 ticks a second, 5,000,000 ticks are 500
        // ms, or 1 ms for each of the 500 steps.
        double gridMs = ticks * 1000.0 / Stopwatch.Frequency / gridSteps;
        // Read before the switch to all pairs, so the three counts describe the scene after the
        // last timed grid step. BuildScene adds 1,852 colliders: 1,200 on enemies, 400 bullets,
        // 200 orbs, 50 decorations, the ground and the hero.
        int colliders = physics.registeredColliders;
        int pairs = physics.touchingPairCount;
        int contacts = physics.contactPointCount;

        // The scene is not rebuilt, so this mode times a later stretch of the same play. Ten
        // untimed steps keep the cost of changing over out of the average.
        physics.useAllPairs = true;
        for (int i = 0; i < 10; i++)
        {
            Play();
            physics.Simulate(Step);
        }
        const int allPairSteps = 60;
        ticks = 0;
        double allPairsSearch = 0;
        for (int i = 0; i < allPairSteps; i++)
        {
            Play();
            long start = Stopwatch.GetTimestamp();
            physics.Simulate(Step);
            ticks += Stopwatch.GetTimestamp() - start;
            allPairsSearch += physics.pairSearchMilliseconds;
        }
        double allPairsMs = ticks * 1000.0 / Stopwatch.Frequency / allPairSteps;
        // Back to the grid, with ten steps run in it, so the sphere queries below are measured in
        // grid mode.
        physics.useAllPairs = false;
        for (int i = 0; i < 10; i++)
        {
            Play();
            physics.Simulate(Step);
        }

        // Worked out beforehand so that random draws and position reads stay out of the query
        // time. With 1,000 queries and 100 enemies, each enemy gets ten centres, up to 2 units off
        // in X and Z.
        var centres = new Vector3[Queries];
        for (int i = 0; i < Queries; i++)
        {
            // Most queries land among the enemies, as explosions and area pulses do.
            centres[i] = enemies[i % Enemies].position + new Vector3(random.NextSingle() * 4f - 2f, 0f, random.NextSingle() * 4f - 2f);
        }
        // One buffer serves all the queries, so its own allocation falls outside queryAlloc.
        var results = new Collider[512];
        long found = 0;
        // 30,000 untimed queries warm the code up; their hits are dropped when found is reset
        // below.
        for (int r = 0; r < 30; r++)
        {
            for (int i = 0; i < Queries; i++)
            {
                found += physics.OverlapSphere(centres[i], 3f, results);
            }
        }
        const int rounds = 20;
        found = 0;
        allocBefore = GC.GetAllocatedBytesForCurrentThread();
        long queryStart = Stopwatch.GetTimestamp();
        for (int r = 0; r < rounds; r++)
        {
            for (int i = 0; i < Queries; i++)
            {
                found += physics.OverlapSphere(centres[i], 3f, results);
            }
        }
        long queryTicks = Stopwatch.GetTimestamp() - queryStart;
        long queryAlloc = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        // Nanoseconds for one of 20,000 queries: 200,000 ticks at 10,000,000 a second are 20 ms,
        // which gives 1,000 ns.
        double queryNs = queryTicks * 1e9 / Stopwatch.Frequency / (rounds * Queries);

        output.WriteLine("physics-step-ms: " + gridMs.ToString("F3"));
        output.WriteLine("physics-step-allpairs-ratio: " + (allPairsMs / gridMs).ToString("F1"));
        // Whole-number division: 499 bytes over 500 steps prints 0, so a 0 means under one byte a
        // step on average, not necessarily none.
        output.WriteLine("physics-step-alloc-bytes: " + stepAlloc / gridSteps);
        output.WriteLine("overlap-sphere-ns: " + queryNs.ToString("F0"));
        output.WriteLine("physics-step-allpairs-ms: " + allPairsMs.ToString("F3"));
        // The pair search alone, the part of the step the grid replaces.
        output.WriteLine("physics-pair-search-ms: " + (gridSearch / gridSteps).ToString("F3"));
        // Each sum is divided by its own step count first, because the two modes run 60 and 500
        // steps. Above 1 means the grid search is the quicker.
        output.WriteLine("physics-pair-search-allpairs-ratio: " + (allPairsSearch / allPairSteps / (gridSearch / gridSteps)).ToString("F1"));
        output.WriteLine("overlap-sphere-alloc-bytes: " + queryAlloc / (rounds * Queries));
        output.WriteLine("overlap-sphere-found-avg: " + (found / (double)(rounds * Queries)).ToString("F1"));
        output.WriteLine("physics-colliders: " + colliders);
        output.WriteLine("physics-touching-pairs: " + pairs);
        output.WriteLine("physics-contact-points: " + contacts);
    }

    private void BuildScene(PhysicsWorld physics)
    {
        // Limbs are held by the animation while the enemy lives: they only meet scenery and orbs.
        physics.IgnoreLayerCollision(RagdollLayer, RagdollLayer);
        physics.IgnoreLayerCollision(RagdollLayer, EnemyLayer);
        physics.IgnoreLayerCollision(RagdollLayer, PlayerLayer);
        physics.IgnoreLayerCollision(RagdollLayer, BulletLayer);
        // Together with the ragdoll rule above, these leave bullets only enemies, ground and
        // scenery to meet.
        physics.IgnoreLayerCollision(BulletLayer, BulletLayer);
        physics.IgnoreLayerCollision(BulletLayer, DropLayer);
        physics.IgnoreLayerCollision(BulletLayer, PlayerLayer);

        var ground = new SceneObject("Ground") { layer = GroundLayer, tag = GameTags.Ground };
        // Half the box's thickness of 1 below zero, which puts the walking surface at height 0;
        // the heights below count on that.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);

        for (int i = 0; i < Decorations; i++)
        {
            var decoration = new SceneObject("Decoration" + i) { layer = DecorationLayer, tag = GameTags.Decoration };
            decoration.transform.position = new Vector3(Spread(30f), 1f, Spread(30f));
            decoration.transform.rotation = Rotation.Euler(0f, random.NextSingle() * 360f, 0f);
            if (i % 2 == 0)
            {
                decoration.AddComponent<BoxCollider>().size = new Vector3(1f + random.NextSingle() * 2f, 2f, 1f + random.NextSingle() * 2f);
            }
            else
            {
                var capsule = decoration.AddComponent<CapsuleCollider>();
                capsule.radius = 0.3f + random.NextSingle() * 0.5f;
                capsule.height = 2f;
            }
        }

        var heroObject = new SceneObject("Hero") { layer = PlayerLayer, tag = GameTags.Player };
        heroObject.transform.position = new Vector3(0f, 0.9f, 0f);
        var heroCapsule = heroObject.AddComponent<CapsuleCollider>();
        heroCapsule.radius = 0.5f;
        heroCapsule.height = 1.8f;
        hero = heroObject.AddComponent<RigidBody>();
        // Kinematic, so the crowd pressing in cannot push him; Play never moves him either, and
        // the enemies' target stays put.
        hero.isKinematic = true;

        for (int i = 0; i < Enemies; i++)
        {
            float angle = random.NextSingle() * MathF.Tau;
            // From 3 to 20 units out, beyond the 2 units at which Play stops an enemy, so all of
            // them start out walking.
            float distance = 3f + random.NextSingle() * 17f;
            enemies.Add(Enemy(i, new Vector3(MathF.Cos(angle) * distance, 0.9f, MathF.Sin(angle) * distance)));
        }

        for (int i = 0; i < Bullets; i++)
        {
            var bullet = new SceneObject("Bullet" + i) { layer = BulletLayer };
            bullet.transform.position = new Vector3(Spread(25f), 1f, Spread(25f));
            var sphere = bullet.AddComponent<SphereCollider>();
            sphere.radius = 0.1f;
            sphere.isTrigger = true;
            // A kinematic trigger is neither stopped nor deflected by what it touches; its motion
            // comes from Play alone.
            bullet.AddComponent<RigidBody>().isKinematic = true;
            bullets.Add(bullet.transform);
            float a = random.NextSingle() * MathF.Tau;
            bulletDirections.Add(new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)));
        }

        for (int i = 0; i < Orbs; i++)
        {
            var orb = new SceneObject("Orb" + i) { layer = DropLayer, tag = GameTags.Drop };
            orb.transform.position = new Vector3(Spread(20f), 0.2f + random.NextSingle(), Spread(20f));
            orb.AddComponent<SphereCollider>().radius = 0.2f;
            orb.AddComponent<RigidBody>().mass = 0.2f;
        }
    }

    /// <summary>
    /// Returns the root's body, the one Play moves; the hit box and limbs are children and travel
    /// with it. Each enemy adds 12 colliders and 11 bodies.
    /// </summary>
    private RigidBody Enemy(int index, Vector3 position)
    {
        var root = new SceneObject("Enemy" + index) { layer = EnemyLayer, tag = GameTags.Enemy };
        root.transform.position = position;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = 0.4f;
        capsule.height = 1.8f;
        var body = root.AddComponent<RigidBody>();
        body.mass = 70f;
        // Keeps the capsule upright when bodies jostle; otherwise contacts could tip it over with
        // its limbs.
        body.freezeRotation = true;

        var hitBox = new SceneObject("HitBox") { layer = EnemyLayer, tag = GameTags.GetDamage };
        hitBox.SetParent(root, worldPositionStays: false);
        hitBox.transform.localPosition = new Vector3(0f, 0.3f, 0f);
        var box = hitBox.AddComponent<BoxCollider>();
        box.size = new Vector3(0.5f, 0.5f, 0.5f);
        box.isTrigger = true;

        for (int k = 0; k < LimbsPerEnemy; k++)
        {
            var limb = new SceneObject("Limb" + k) { layer = RagdollLayer };
            limb.SetParent(root, worldPositionStays: false);
            // Three columns at -0.25, 0 and 0.25, rising 0.17 a limb from -0.8 to 0.73. Limb 4
            // lands in the middle column at -0.12.
            limb.transform.localPosition = new Vector3((k % 3 - 1) * 0.25f, -0.8f + k * 0.17f, 0f);
            if (k % 2 == 0)
            {
                var limbCapsule = limb.AddComponent<CapsuleCollider>();
                limbCapsule.radius = 0.08f;
                limbCapsule.height = 0.4f;
            }
            else
            {
                limb.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.3f, 0.15f);
            }
            limb.AddComponent<RigidBody>().isKinematic = true;
        }
        return body;
    }

    /// <summary>What the game does between two steps: enemies walk at the hero, bullets fly on.</summary>
    private void Play()
    {
        Vector3 target = hero.position;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            Vector3 toHero = target - enemy.position;
            // Height is dropped so that the walk stays level and the distance is measured along
            // the ground.
            toHero.Y = 0f;
            float distance = toHero.Length();
            // Stopping at 2 units leaves a ring round the hero and also keeps the division below
            // away from zero.
            if (distance > 2f)
            {
                // 0.07 units a step: unhindered, an enemy starting 20 units away needs 258 steps,
                // well within the 1,000 of warm-up.
                enemy.MovePosition(enemy.position + toHero / distance * 3.5f * Step);
            }
        }
        for (int i = 0; i < bullets.Count; i++)
        {
            var bullet = bullets[i];
            // 0.8 units a step. The bullets have no parent, so the local position is the world
            // position.
            Vector3 next = bullet.localPosition + bulletDirections[i] * 40f * Step;
            if (MathF.Abs(next.X) > 28f || MathF.Abs(next.Z) > 28f)
            {
                // A bullet past the edge returns near the middle with its heading unchanged, which
                // keeps all 400 in flight. Each return takes two draws from the shared random.
                next = new Vector3(Spread(3f), 1f, Spread(3f));
            }
            bullet.localPosition = next;
        }
    }

    /// <summary>
    /// Maps a draw from 0 up to 1 onto -half up to half: with half 30, a draw of 0.25 gives -15.
    /// </summary>
    private float Spread(float half) => random.NextSingle() * 2f * half - half;
}
