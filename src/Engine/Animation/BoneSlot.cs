/*
 * Ties one named bone to its transform, opacity component and rest values, with a bit for each
 * channel a pose can write.
 */
using System.Numerics;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Animation;

/// <summary>One named bone of an animator's object: its transform, rest pose and what clips have driven.</summary>
internal sealed class BoneSlot
{
    /// <summary>
    /// Each channel has its own bit, so one byte can hold several: rotation and opacity together
    /// are 1 | 8 = 9.
    /// </summary>
    public const byte Rotation = 1;
    public const byte Offset = 2;
    public const byte Scale = 4;
    public const byte Alpha = 8;

    public string name = "";
    public Transform? bone;
    public bool isRoot;
    public Vector3 bindPosition;
    public Quaternion bindRotation = Quaternion.Identity;
    public Vector3 bindScale = Vector3.One;
    public CanvasGroup? group;
    public Graphic? graphic;
    public float bindAlpha = 1f;
    public byte touched;
    public bool[] layerAllowed = Array.Empty<bool>();

    /// <summary>
    /// The canvas group wins over the graphic here and in SetAlpha; with neither, this reads 1 and
    /// SetAlpha does nothing.
    /// </summary>
    public float CurrentAlpha => group != null ? group.alpha : graphic != null ? graphic.color.a : 1f;

    public void SetAlpha(float value)
    {
        if (group != null)
        {
            group.alpha = value;
        }
        else if (graphic != null)
        {
            graphic.color = graphic.color.WithAlpha(value);
        }
    }
}
