/*
 * Each handler appends one line to a list, in order of arrival, for tests to compare with the
 * exact sequence they expect.
 */
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.PhysicsTests;

/// <summary>Writes down every physics notification its object receives, as "enter:Other", "exit:Other", "hit:Other".</summary>
public sealed class ContactLog : Component
{
    public readonly List<string> Entries = new();
    public Action<Collider>? OnEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Entries.Add("enter:" + other.name);
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other) => Entries.Add("exit:" + other.name);

    /// <summary>
    /// Names the object of the other body, not of its collider: a Foot under an Enemy body gives
    /// "hit:Enemy".
    /// </summary>
    protected internal override void OnCollisionEnter(Collision collision) => Entries.Add("hit:" + collision.sceneObject.name);

    public int Count(string entry) => Entries.FindAll(e => e == entry).Count;
}
