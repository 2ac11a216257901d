using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The notifications of a step (trigger enters and exits, contact enters), gathered while it runs and delivered
/// after it on both objects, so the components' handlers never see the physics half done.
/// </summary>
internal sealed class ContactEvents
{
    private readonly Collision collision = new();
    private PhysicsEvent[] events = new PhysicsEvent[256];
    private int eventCount;

    /// <summary>Forgets what was gathered and not delivered.</summary>
    public void Clear() => eventCount = 0;

    /// <summary>Adds a notification between two colliders (with their serials now) and returns it to be filled in.</summary>
    public ref PhysicsEvent Add(byte kind, Collider a, Collider b, int serialA, int serialB)
    {
        if (eventCount == events.Length)
        {
            Array.Resize(ref events, events.Length * 2);
        }
        ref PhysicsEvent e = ref events[eventCount++];
        e.kind = kind;
        e.a = a;
        e.b = b;
        e.serialA = serialA;
        e.serialB = serialB;
        e.manifold.count = 0;
        e.relativeVelocity = Vector3.Zero;
        return ref e;
    }

    /// <summary>Delivers every notification gathered, in order, then forgets them.</summary>
    public void Dispatch()
    {
        int count = eventCount;
        for (int i = 0; i < count; i++)
        {
            ref PhysicsEvent e = ref events[i];
            var a = e.a;
            var b = e.b;
            if (e.kind == PhysicsEvent.CollisionEnter)
            {
                if (Live(a, e.serialA))
                {
                    collision.Set(b, b.attachedRigidbody, e.manifold, false, e.relativeVelocity);
                    Deliver(a, b, PhysicsEvent.CollisionEnter);
                }
                if (Live(b, e.serialB))
                {
                    collision.Set(a, a.attachedRigidbody, e.manifold, true, -e.relativeVelocity);
                    Deliver(b, a, PhysicsEvent.CollisionEnter);
                }
                continue;
            }
            if (Live(a, e.serialA))
            {
                Deliver(a, b, e.kind);
            }
            if (Live(b, e.serialB))
            {
                Deliver(b, a, e.kind);
            }
        }
        // Drop the references so destroyed objects are not kept alive by the event list.
        for (int i = 0; i < count; i++)
        {
            events[i].a = null!;
            events[i].b = null!;
        }
        eventCount = 0;
    }

    /// <summary>A side that left the physics since (returned to a pool, destroyed) hears nothing more.</summary>
    private static bool Live(Collider c, int serial) => c.registryIndex >= 0 && c.serial == serial;

    /// <summary>Calls the notification on the receiver's object and, if different, on its body's object.</summary>
    private void Deliver(Collider receiver, Collider other, byte kind)
    {
        var own = receiver.sceneObject;
        DeliverTo(own, other, kind);
        var body = receiver.attachedRigidbody;
        if (body != null && body.sceneObject != own && receiver.registryIndex >= 0)
        {
            DeliverTo(body.sceneObject, other, kind);
        }
    }

    /// <summary>Calls the object's enabled components whose type overrides the notification, in component order.</summary>
    private void DeliverTo(SceneObject target, Collider other, byte kind)
    {
        if (target.contactListeners == 0)
        {
            return;
        }
        // By index over the live list, as before: a handler that adds a listener here has it hear this one too.
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            var moments = component.moments;
            bool hears = kind switch
            {
                PhysicsEvent.TriggerEnter => moments.OnTriggerEnter,
                PhysicsEvent.TriggerExit => moments.OnTriggerExit,
                _ => moments.OnCollisionEnter,
            };
            if (hears && component.isActiveAndEnabled)
            {
                Call(component, other, kind);
            }
        }
    }

    private void Call(Component component, Collider other, byte kind)
    {
        try
        {
            switch (kind)
            {
                case PhysicsEvent.TriggerEnter:
                    component.OnTriggerEnter(other);
                    break;
                case PhysicsEvent.TriggerExit:
                    component.OnTriggerExit(other);
                    break;
                default:
                    component.OnCollisionEnter(collision);
                    break;
            }
        }
        catch (Exception ex)
        {
            Log.Error(component + ": " + ex);
        }
    }
}
