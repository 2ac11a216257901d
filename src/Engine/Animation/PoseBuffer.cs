/*
 * Keeps pose values in parallel arrays indexed by bone slot, where a bit in flags tells whether
 * the value beside it was written. Clear resets only the flags, so a value whose bit is unset may
 * be left over and must not be read. Blend mixes two buffers into this one, while Overlay changes
 * this one in place. Rotation, offset and scale are relative to the rest pose, so identity, zero
 * and one stand in for a missing side; opacity is absolute and takes the slot's bindAlpha instead.
 */
using System.Numerics;

namespace Ringfall.Engine.Animation;

/// <summary>Bone values written by clips for one evaluation, by slot, with flags for what was written.</summary>
internal sealed class PoseBuffer
{
    public Quaternion[] rotation = new Quaternion[8];
    public Vector3[] offset = new Vector3[8];
    public Vector3[] scale = new Vector3[8];
    public float[] alpha = new float[8];
    public byte[] flags = new byte[8];

    /// <summary>
    /// Grows the five arrays together so that one index fits them all, keeping their contents. From
    /// 8, asking for 9 gives 16, and asking for 20 gives 20.
    /// </summary>
    public void Ensure(int slots)
    {
        if (slots > rotation.Length)
        {
            int size = Math.Max(slots, rotation.Length * 2);
            Array.Resize(ref rotation, size);
            Array.Resize(ref offset, size);
            Array.Resize(ref scale, size);
            Array.Resize(ref alpha, size);
            Array.Resize(ref flags, size);
        }
    }

    public void Clear(int slots)
    {
        Ensure(slots);
        Array.Clear(flags, 0, slots);
    }

    /// <summary>Blends two buffers into this one; a value only one side has is blended against the rest pose.</summary>
    public void Blend(PoseBuffer from, PoseBuffer to, float t, List<BoneSlot> slots)
    {
        int n = slots.Count;
        // The flags are cleared before the sources are read, so this buffer must not be one of the
        // two sources.
        Clear(n);
        from.Ensure(n);
        to.Ensure(n);
        for (int i = 0; i < n; i++)
        {
            byte f = from.flags[i];
            byte g = to.flags[i];
            byte both = (byte)(f | g);
            if (both == 0)
            {
                continue;
            }
            flags[i] = both;
            if ((both & BoneSlot.Rotation) != 0)
            {
                var a = (f & BoneSlot.Rotation) != 0 ? from.rotation[i] : Quaternion.Identity;
                var b = (g & BoneSlot.Rotation) != 0 ? to.rotation[i] : Quaternion.Identity;
                rotation[i] = Quaternion.Slerp(a, b, t);
            }
            if ((both & BoneSlot.Offset) != 0)
            {
                var a = (f & BoneSlot.Offset) != 0 ? from.offset[i] : Vector3.Zero;
                var b = (g & BoneSlot.Offset) != 0 ? to.offset[i] : Vector3.Zero;
                offset[i] = Vector3.Lerp(a, b, t);
            }
            if ((both & BoneSlot.Scale) != 0)
            {
                var a = (f & BoneSlot.Scale) != 0 ? from.scale[i] : Vector3.One;
                var b = (g & BoneSlot.Scale) != 0 ? to.scale[i] : Vector3.One;
                scale[i] = Vector3.Lerp(a, b, t);
            }
            if ((both & BoneSlot.Alpha) != 0)
            {
                float rest = slots[i].bindAlpha;
                float a = (f & BoneSlot.Alpha) != 0 ? from.alpha[i] : rest;
                float b = (g & BoneSlot.Alpha) != 0 ? to.alpha[i] : rest;
                // With rest 1, only the from side written as 0.2, and t 0.25, this gives 0.2 + 0.8
                // * 0.25 = 0.4.
                alpha[i] = a + (b - a) * t;
            }
        }
    }

    /// <summary>Lays a layer's values over this buffer with a weight, for the bones the layer may drive.</summary>
    public void Overlay(PoseBuffer layer, float weight, int layerIndex, List<BoneSlot> slots)
    {
        int n = slots.Count;
        Ensure(n);
        layer.Ensure(n);
        for (int i = 0; i < n; i++)
        {
            byte g = layer.flags[i];
            // Skipping leaves the values and flags from below as they were.
            if (g == 0 || !slots[i].layerAllowed[layerIndex])
            {
                continue;
            }
            byte f = flags[i];
            if ((g & BoneSlot.Rotation) != 0)
            {
                var a = (f & BoneSlot.Rotation) != 0 ? rotation[i] : Quaternion.Identity;
                // Full weight copies the layer's rotation exactly, without a Slerp.
                rotation[i] = weight >= 1f ? layer.rotation[i] : Quaternion.Slerp(a, layer.rotation[i], weight);
            }
            if ((g & BoneSlot.Offset) != 0)
            {
                var a = (f & BoneSlot.Offset) != 0 ? offset[i] : Vector3.Zero;
                offset[i] = Vector3.Lerp(a, layer.offset[i], weight);
            }
            if ((g & BoneSlot.Scale) != 0)
            {
                var a = (f & BoneSlot.Scale) != 0 ? scale[i] : Vector3.One;
                scale[i] = Vector3.Lerp(a, layer.scale[i], weight);
            }
            if ((g & BoneSlot.Alpha) != 0)
            {
                float a = (f & BoneSlot.Alpha) != 0 ? alpha[i] : slots[i].bindAlpha;
                alpha[i] = a + (layer.alpha[i] - a) * weight;
            }
            // Merging the bits keeps channels the layer left alone and marks its new ones as
            // written, so a later Overlay blends from them: 1 | 2 = 3.
            flags[i] = (byte)(f | g);
        }
    }
}
