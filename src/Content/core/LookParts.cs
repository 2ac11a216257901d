using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Effects;

namespace Ringfall.Content;

/// <summary>The small parts the weapons, drones and effects are put together from: holders, children, points, sounds, lines and emitters.</summary>
internal static class LookParts
{
    /// <summary>An inactive object under the holder, switched on when its weapon is chosen.</summary>
    public static SceneObject Off(string name, SceneObject holder)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.SetParent(holder, worldPositionStays: false);
        return obj;
    }

    /// <summary>A named object under the parent, at the given local position.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 position)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, worldPositionStays: false);
        child.transform.localPosition = position;
        return child;
    }

    /// <summary>A named point under the parent, at the given local position.</summary>
    public static Transform Point(SceneObject parent, string name, Vector3 position) => Child(parent, name, position).transform;

    /// <summary>A sound source on the object with the clip at the given path.</summary>
    public static AudioSource Sound(SceneObject obj, string clip, float volume) => SoundBank.EffectSource(obj, clip, volume);

    /// <summary>A two-point line of the given colour on a named object under the parent, at the line's own width.</summary>
    public static LineDrawing Line(SceneObject parent, string name, Color color)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, worldPositionStays: false);
        var line = obj.AddComponent<LineDrawing>();
        line.SetPositionCount(2);
        line.color = color;
        return line;
    }

    /// <summary>A two-point line of the given colour and width on a named object under the parent.</summary>
    public static LineDrawing Line(SceneObject parent, string name, Color color, float width)
    {
        var line = Line(parent, name, color);
        line.width = width;
        return line;
    }

    /// <summary>A particle effect of the given settings on a named object under the root.</summary>
    public static void Emitter(SceneObject root, string name, ParticleEmitterSettings settings) =>
        Child(root, name, Vector3.Zero).AddComponent<ParticleEffect>().settings = settings;
}
