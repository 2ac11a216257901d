using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Run;

namespace Ringfall.Game.RunUI;

/// <summary>
/// The turn that makes world-space bars and texts read the same from the fixed camera angle: looking along the line
/// from the main camera to the hero. Everything that faces the view after a frame's updates shares one answer per frame.
/// </summary>
public static class ViewFacing
{
    private static World? frameWorld;
    private static int frame = -1;
    private static bool known;
    private static Quaternion rotation;

    /// <summary>Turns an object to look along the line from the main camera to the hero, the world's up as up.</summary>
    public static void Turn(Transform turned)
    {
        if (!World.HasCurrent)
        {
            return;
        }
        var world = World.Current;
        if (world != frameWorld || GameTime.frameCount != frame)
        {
            frameWorld = world;
            frame = GameTime.frameCount;
            known = TryRotation(out rotation);
        }
        if (known)
        {
            turned.rotation = rotation;
        }
    }

    /// <summary>The rotation that looks along the line from the main camera to the hero; false when either is missing.</summary>
    public static bool TryRotation(out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        var camera = Camera.main;
        var hero = GameArea.instance?.PlayerCharacter;
        if (camera == null || hero == null)
        {
            return false;
        }
        Vector3 view = hero.transform.position - camera.transform.position;
        if (view.LengthSquared() <= 1e-6f)
        {
            return false;
        }
        rotation = Rotation.LookRotation(view, Vector3.UnitY);
        return true;
    }
}
