/*
 * Steps small scenes and checks what a collision reports and whether solid bodies stay apart. The
 * reporting tests read a ContactLog, or a CollisionProbe that keeps the details of the last
 * collision. The crowd test drives sixteen bodies at one target and then measures the gaps between
 * them, while the last test switches collisions off by layer and by collider pair. Each test sets
 * up its world first, then steps it and reads the results.
 */
using System.Numerics;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.PhysicsTests;

using Physics = Ringfall.Engine.Physics.Physics;

public class ContactTests
{
    [Fact]
    public void AContactIsReportedOnBothObjectsOncePerNewPair()
    {
        var world = new World();
        var ground = PhysicsScene.Ground();
        var groundLog = ground.sceneObject.AddComponent<ContactLog>();
        var ball = PhysicsScene.Ball("Ball", new Vector3(0f, 2f, 0f));
        var ballLog = ball.sceneObject.AddComponent<ContactLog>();

        PhysicsScene.Steps(world, 150); // falls, lands, rests
        // The ball rests on the ground for many steps, yet a lasting pair is reported only when it
        // begins.
        Assert.Equal(new[] { "hit:Ground" }, ballLog.Entries);
        Assert.Equal(new[] { "hit:Ball" }, groundLog.Entries);

        // Lifting the ball ends the pair, so the second landing is a new one. Its velocity is
        // cleared so that it falls from rest again.
        ball.position = new Vector3(0f, 2f, 0f);
        ball.velocity = Vector3.Zero;
        PhysicsScene.Steps(world, 150);
        Assert.Equal(new[] { "hit:Ground", "hit:Ground" }, ballLog.Entries);
    }

    [Fact]
    public void AKinematicBodyMovedIntoTheGroundReportsTheContact()
    {
        // A falling rocket: a kinematic body moved down by position until it meets the ground.
        var world = new World();
        PhysicsScene.Ground();
        var rocket = PhysicsScene.Ball("Rocket", new Vector3(0f, 3f, 0f), radius: 0.3f);
        rocket.isKinematic = true;
        var log = rocket.sceneObject.AddComponent<ContactLog>();
        // The centre goes 3, 2.8 and so on to 0.4 and 0.2. With a radius of 0.3 it first reaches
        // the ground at 0.2, and the 0.31 bound below rules out a report one move early.
        for (int i = 0; i < 40 && log.Entries.Count == 0; i++)
        {
            rocket.MovePosition(rocket.position + new Vector3(0f, -0.2f, 0f));
            PhysicsScene.Steps(world, 1);
        }
        Assert.Equal(new[] { "hit:Ground" }, log.Entries);
        Assert.True(rocket.position.Y < 0.31f);
    }

    [Fact]
    public void TheCollisionDescribesTheOtherBodyAndPointsAwayFromIt()
    {
        var world = new World();
        var ground = PhysicsScene.Ground();
        var probe = ground.sceneObject.AddComponent<CollisionProbe>();
        var root = new SceneObject("Enemy");
        root.transform.position = new Vector3(0f, 1f, 0f);
        var body = root.AddComponent<RigidBody>();
        // The collider sits on a child of the body's object, so the two names show which one each
        // property of the collision gives.
        var child = new SceneObject("Foot");
        child.SetParent(root, worldPositionStays: false);
        child.AddComponent<SphereCollider>().radius = 0.3f;

        PhysicsScene.Steps(world, 60);
        Assert.Equal("Enemy", probe.ObjectName);
        Assert.Equal("Foot", probe.ColliderName);
        Assert.Same(body, probe.Body);
        Assert.True(probe.Normal.Y < -0.9f, "the ground is pushed down, away from the foot: " + probe.Normal);
        // This is the speed at which they met, not the near zero left after the contact stops the
        // fall.
        Assert.True(probe.RelativeSpeed > 2f);
    }

    /// <summary>
    /// A later collision overwrites the fields, and without one they keep their defaults, which
    /// fails the name checks.
    /// </summary>
    private sealed class CollisionProbe : Component
    {
        public string? ObjectName;
        public string? ColliderName;
        public RigidBody? Body;
        public Vector3 Normal;
        public float RelativeSpeed;

        protected internal override void OnCollisionEnter(Collision collision)
        {
            ObjectName = collision.sceneObject.name;
            ColliderName = collision.collider.name;
            Body = collision.rigidbody;
            Normal = collision.GetContact(0).normal;
            RelativeSpeed = collision.relativeVelocity.Length();
        }
    }

    [Fact]
    public void EnemiesCrowdAroundTheHeroWithoutPassingThroughEachOtherOrTheScenery()
    {
        var world = new World();
        PhysicsScene.Ground();
        var hero = PhysicsScene.Capsule("Hero", new Vector3(0f, 0.9f, 0f), radius: 0.5f);
        hero.isKinematic = true;
        // Lies on the straight path of enemy 0, which starts at x = 8 and heads for the origin.
        var rock = PhysicsScene.StaticBox("Rock", new Vector3(4f, 0.75f, 0f), new Vector3(1.5f, 1.5f, 1.5f));
        const float radius = 0.4f;
        var enemies = new List<RigidBody>();
        for (int i = 0; i < 16; i++)
        {
            float angle = i * MathF.Tau / 16f;
            var enemy = PhysicsScene.Capsule("Enemy" + i, new Vector3(MathF.Cos(angle) * 8f, 0.9f, MathF.Sin(angle) * 8f), radius);
            // Keeps the capsules upright, as the height and radius checks below assume.
            enemy.freezeRotation = true;
            enemies.Add(enemy);
        }

        for (int step = 0; step < 300; step++)
        {
            foreach (var enemy in enemies)
            {
                Vector3 toHero = Vectors.Flat(hero.position - enemy.position);
                // Normalizing a zero vector would give NaN, so an enemy practically on the hero is
                // left alone.
                if (toHero.Length() > 0.05f)
                {
                    // 5 units per second over 0.02 seconds is 0.1 a step, or 30 units in 300
                    // steps, far more than the 8 needed. The enemies therefore spend most of the
                    // run pressing inwards.
                    enemy.MovePosition(enemy.position + Vector3.Normalize(toHero) * 5f * 0.02f);
                }
            }
            PhysicsScene.Steps(world, 1);
        }

        for (int i = 0; i < enemies.Count; i++)
        {
            Vector3 p = enemies[i].position;
            // The radii 0.5 and 0.4 add up to 0.9, and 0.12 of overlap is tolerated, so centres
            // must stay more than 0.78 apart.
            Assert.True(Vectors.Flat(p - hero.position).Length() > 0.9f - 0.12f, enemies[i].name + " is inside the hero");
            // Standing height is 0.9, so this catches an enemy pressed into the ground or squeezed
            // up onto another.
            Assert.InRange(p.Y, 0.8f, 1.0f);
            Assert.True((p - rock.ClosestPoint(p)).Length() > radius - 0.12f, enemies[i].name + " is inside the rock at " + p);
            for (int j = i + 1; j < enemies.Count; j++)
            {
                float apart = Vectors.Flat(p - enemies[j].position).Length();
                // Two radii of 0.4 less the same tolerance give a limit of 0.68.
                Assert.True(apart > 2f * radius - 0.12f, enemies[i].name + " and " + enemies[j].name + " overlap: " + apart);
            }
        }
        // They got as close as the crowd allows.
        Assert.Contains(enemies, e => Vectors.Flat(e.position - hero.position).Length() < 1.1f);
    }

    [Fact]
    public void IgnoredLayersAndPairsPassThroughEachOther()
    {
        var world = new World();
        var ground = PhysicsScene.Ground();
        ground.sceneObject.layer = 9;
        var ghost = PhysicsScene.Ball("Ghost", new Vector3(0f, 1f, 0f));
        ghost.sceneObject.layer = 10;
        var ball = PhysicsScene.Ball("Ball", new Vector3(3f, 1f, 0f));
        var stranger = PhysicsScene.Ball("Stranger", new Vector3(6f, 1f, 0f));
        // The ghost is excused by layer and the stranger by collider pair. The ball has neither
        // and shows that the ground is still solid.
        Physics.IgnoreLayerCollision(9, 10);
        Physics.IgnoreCollision(stranger.GetComponent<SphereCollider>()!, ground);
        // Asked in the reverse order, because the setting holds for both orders of the two layers.
        Assert.True(Physics.GetIgnoreLayerCollision(10, 9));

        PhysicsScene.Steps(world, 50);
        Assert.True(ghost.position.Y < -2f);
        Assert.True(stranger.position.Y < -2f);
        Assert.InRange(ball.position.Y, 0.45f, 0.55f);
    }
}
