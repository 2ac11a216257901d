/*
 * Checks which components hear a trigger notification and in what order, by moving a bullet
 * through a hit box on a child of a kinematic body. The recorders on both objects write to one
 * shared list, so the order of its entries is the order of delivery. Listeners are added, disabled
 * and enabled between steps, first for the enter and then for the exit.
 */
using System.Numerics;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.PhysicsTests;

/// <summary>Notifications go to the components that listen, in their order on the object, the body's object after.</summary>
public class ContactListenerTests
{
    private sealed class Recorder : Component
    {
        public string label = "";
        public List<string> log = null!;
        /// <summary>
        /// Runs after the entry is logged, so whatever a listener added here hears comes later in
        /// the list.
        /// </summary>
        public Action? onEnter;

        protected internal override void OnTriggerEnter(Collider other)
        {
            log.Add(label + ":enter:" + other.name);
            onEnter?.Invoke();
        }

        protected internal override void OnTriggerExit(Collider other) => log.Add(label + ":exit:" + other.name);
    }

    /// <summary>Hears nothing: it overrides no notification.</summary>
    private sealed class Bystander : Component
    {
    }

    private static Recorder Add(SceneObject obj, string label, List<string> log)
    {
        var recorder = obj.AddComponent<Recorder>();
        recorder.label = label;
        // The field starts as null, so it must be set before a step can deliver anything.
        recorder.log = log;
        return recorder;
    }

    [Fact]
    public void ListenersHearInComponentOrderIncludingOneAddedLaterButNotADisabledOne()
    {
        var world = new World();
        var log = new List<string>();
        var root = new SceneObject("Enemy");
        root.transform.position = new Vector3(0f, 1f, 0f);
        var body = root.AddComponent<RigidBody>();
        body.isKinematic = true;
        root.AddComponent<Bystander>();
        var hit = new SceneObject("HitBox");
        hit.SetParent(root, worldPositionStays: false);
        hit.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        var first = Add(hit, "first", log);
        hit.AddComponent<Bystander>();
        var second = Add(hit, "second", log);
        var bullet = PhysicsScene.Bullet("Bullet", new Vector3(-3f, 1f, 0f), radius: 0.05f);
        PhysicsScene.Steps(world, 1);

        // Listeners added after the build, one on an object that had none.
        Add(hit, "late", log);
        Add(root, "root", log);
        second.enabled = false;
        // A handler that adds a listener to its own object: the newcomer hears this same notification, as before.
        first.onEnter = () =>
        {
            // Cleared first, so a later enter cannot add a second newcomer.
            first.onEnter = null;
            Add(hit, "added", log);
        };
        // Stops at the first step that logs something, which keeps the exits out of this list.
        // Twelve moves of 0.5 could carry the bullet from -3 to 3, right across the box.
        for (int i = 0; i < 12 && log.Count == 0; i++)
        {
            bullet.transform.position += new Vector3(0.5f, 0f, 0f);
            PhysicsScene.Steps(world, 1);
        }
        Assert.Equal(new[] { "first:enter:Bullet", "late:enter:Bullet", "added:enter:Bullet", "root:enter:Bullet" }, log);

        log.Clear();
        // Enabled while the bullet is still inside: it hears the exit without having heard the
        // enter, in its old place between "first" and "late".
        second.enabled = true;
        for (int i = 0; i < 12 && log.Count == 0; i++)
        {
            bullet.transform.position += new Vector3(0.5f, 0f, 0f);
            PhysicsScene.Steps(world, 1);
        }
        Assert.Equal(new[] { "first:exit:Bullet", "second:exit:Bullet", "late:exit:Bullet", "added:exit:Bullet", "root:exit:Bullet" }, log);
    }
}
