/*
 * Turns clip samples into local transforms and alpha for a tree of scene objects. A bone name maps
 * to a slot index, and that index also addresses the bone's entry in the four pose buffers, so
 * AddSlot grows list and buffers together. Apply drives a pass: Sample fills a layer's buffer, two
 * such buffers are blended during a transition, the result is overlaid on the output, and
 * ApplySlot writes it to each bone. Rest values and layer masks are cached in the slots, so Rebind
 * must follow a change of hierarchy and Reset a change of controller.
 */
using System.Numerics;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Animation;

/// <summary>
/// The named bones of an animator's object, found on first use: samples what each layer plays, lays the layers over
/// one another and writes the result onto the bones relative to their rest pose.
/// </summary>
internal sealed class PoseRig
{
    private readonly Animator owner;
    /// <summary>
    /// A slot's position here is its index in every buffer, so slots are only appended or all
    /// cleared together with slotByName.
    /// </summary>
    private readonly List<BoneSlot> slots = new();
    private readonly Dictionary<string, int> slotByName = new(StringComparer.Ordinal);
    private readonly PoseBuffer output = new();
    private readonly PoseBuffer layerBuffer = new();
    private readonly PoseBuffer fromBuffer = new();
    private readonly PoseBuffer toBuffer = new();
    private AnimatorController? controller;
    /// <summary>
    /// Shared by all sampling; Sample points its target at the buffer to fill before each clip
    /// runs. FindBones and Apply create it before they call Sample.
    /// </summary>
    private Pose? pose;

    public PoseRig(Animator owner)
    {
        this.owner = owner;
    }

    /// <summary>Takes a controller's layer masks for the bones already found.</summary>
    public void Reset(AnimatorController? controller)
    {
        this.controller = controller;
        foreach (var slot in slots)
        {
            slot.layerAllowed = LayerMask(slot.name);
        }
    }

    /// <summary>Samples every state of the controller once at its start into a scratch buffer, which finds the bones it moves.</summary>
    public void FindBones(AnimatorController controller)
    {
        pose ??= new Pose(this);
        var layers = controller.Layers;
        for (int layer = 0; layer < layers.Count; layer++)
        {
            var states = layers[layer].States;
            for (int i = 0; i < states.Count; i++)
            {
                // The sampled values are thrown away; only the slots made along the way matter.
                // Apply clears this buffer again before using it.
                layerBuffer.Clear(slots.Count);
                Sample(states[i], 0f, layerBuffer);
            }
        }
    }

    /// <summary>Forgets the bones, to find them again on next use.</summary>
    public void Rebind()
    {
        slots.Clear();
        slotByName.Clear();
    }

    /// <summary>The slot of a bone, made on first use (every buffer grows with it).</summary>
    public int Slot(string bone) => slotByName.TryGetValue(bone, out int index) ? index : AddSlot(bone);

    /// <summary>Samples every layer where its player has got to, blends and overlays them, and poses the bones.</summary>
    public void Apply(IReadOnlyList<AnimatorLayer> controllerLayers, LayerPlayer[] players)
    {
        pose ??= new Pose(this);
        output.Clear(slots.Count);
        for (int i = 0; i < players.Length; i++)
        {
            var l = players[i];
            if (l.current == null)
            {
                // A layer with no current state adds nothing, so the layers below show through.
                continue;
            }
            if (l.next == null)
            {
                layerBuffer.Clear(slots.Count);
                Sample(l.current, l.time, layerBuffer);
            }
            else
            {
                fromBuffer.Clear(slots.Count);
                toBuffer.Clear(slots.Count);
                Sample(l.current, l.time, fromBuffer);
                Sample(l.next, l.nextTime, toBuffer);
                layerBuffer.Blend(fromBuffer, toBuffer, l.blendWeight, slots);
            }
            // The base layer counts in full whatever its weight says. Others are sampled even at
            // weight 0, but not overlaid.
            float weight = i == 0 ? 1f : Math.Clamp(controllerLayers[i].weight, 0f, 1f);
            if (weight > 0f)
            {
                output.Overlay(layerBuffer, weight, i, slots);
            }
        }
        // Runs after all sampling, so slots added during this pass are posed too.
        for (int i = 0; i < slots.Count; i++)
        {
            ApplySlot(slots[i], i);
        }
    }

    private void Sample(AnimatorState state, float time, PoseBuffer into)
    {
        var clip = state.clip;
        if (clip?.sample == null)
        {
            // The buffer stays as the caller cleared it, so such a state moves no bone.
            return;
        }
        float length = clip.length;
        float normalized;
        if (length <= 0f)
        {
            normalized = 0f;
        }
        else if (clip.loop)
        {
            float n = time / length;
            // Keeps the fraction of the loops played: time 5 in a clip of length 2 gives 2.5, so
            // 0.5. Flooring also wraps negative time forward, -0.5 giving 0.75. At exactly one
            // length a loop is back at 0, whereas a clip that does not loop holds at 1.
            normalized = n - MathF.Floor(n);
        }
        else
        {
            normalized = Math.Clamp(time / length, 0f, 1f);
        }
        pose!.target = into;
        try
        {
            clip.sample(normalized, pose);
        }
        catch (Exception e)
        {
            // One failing clip does not stop the other layers; whatever it wrote before throwing
            // stays in the buffer. Logged once per clip name.
            Log.Once(LogLevel.Error, "clip:" + clip.name, "clip " + clip.name + " failed: " + e);
        }
    }

    private void ApplySlot(BoneSlot slot, int i)
    {
        var bone = slot.bone;
        byte f = output.flags[i];
        // Remembers each channel ever animated. One that was animated earlier but not in this pass
        // returns to its rest value, while one never animated is left alone for other code to set.
        slot.touched |= f;
        // The root keeps its own position and rotation, so animation cannot override where the
        // object is placed; its scale and alpha are still driven.
        if (bone != null && !slot.isRoot)
        {
            if ((slot.touched & BoneSlot.Rotation) != 0)
            {
                // The sampled rotation is applied on top of the rest rotation, and normalising
                // stops blended values from skewing the bone.
                bone.localRotation = (f & BoneSlot.Rotation) != 0 ? Quaternion.Normalize(slot.bindRotation * output.rotation[i]) : slot.bindRotation;
            }
            if ((slot.touched & BoneSlot.Offset) != 0)
            {
                bone.localPosition = (f & BoneSlot.Offset) != 0 ? slot.bindPosition + output.offset[i] : slot.bindPosition;
            }
        }
        if (bone != null && (slot.touched & BoneSlot.Scale) != 0)
        {
            // Scale multiplies the rest scale: rest 2 with sample 1.5 gives 3. Alpha below
            // replaces the rest value instead.
            bone.localScale = (f & BoneSlot.Scale) != 0 ? slot.bindScale * output.scale[i] : slot.bindScale;
        }
        if ((slot.touched & BoneSlot.Alpha) != 0)
        {
            slot.SetAlpha((f & BoneSlot.Alpha) != 0 ? output.alpha[i] : slot.bindAlpha);
        }
    }

    private int AddSlot(string bone)
    {
        var root = owner.sceneObject;
        // An empty name stands for the animator's own object.
        var slot = new BoneSlot { name = bone, isRoot = bone.Length == 0 };
        var found = slot.isRoot ? root : FindBone(root, bone);
        if (found != null)
        {
            var t = found.transform;
            slot.bone = t;
            // The rest pose is whatever the transform holds at this moment, so a slot should be
            // made before anything else has moved the bone.
            slot.bindPosition = t.localPosition;
            slot.bindRotation = t.localRotation;
            slot.bindScale = t.localScale;
            slot.group = found.GetComponent<CanvasGroup>();
            // A canvas group takes precedence; the graphic is looked up only without one.
            slot.graphic = slot.group == null ? found.GetComponent<Graphic>() : null;
            slot.bindAlpha = slot.CurrentAlpha;
        }
        slot.layerAllowed = LayerMask(bone);
        int index = slots.Count;
        // A name that matches nothing still gets a slot, with no bone. That keeps indices valid
        // and avoids repeating the search, but an object added later under that name is found only
        // after Rebind.
        slots.Add(slot);
        slotByName[bone] = index;
        output.Ensure(slots.Count);
        layerBuffer.Ensure(slots.Count);
        fromBuffer.Ensure(slots.Count);
        toBuffer.Ensure(slots.Count);
        return index;
    }

    private bool[] LayerMask(string bone)
    {
        // Without a controller the mask is empty; Reset rebuilds it once there is one.
        int n = controller?.Layers.Count ?? 0;
        var allowed = new bool[n];
        for (int i = 0; i < n; i++)
        {
            allowed[i] = controller!.Layers[i].Affects(bone);
        }
        return allowed;
    }

    private static SceneObject? FindBone(SceneObject from, string name)
    {
        // Direct children are checked before any deeper level, then each child's subtree is
        // searched in turn. With duplicate names a direct child wins, but a deep match under the
        // first child beats a shallower one under the second.
        var children = from.children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].name == name)
            {
                return children[i];
            }
        }
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindBone(children[i], name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }
}
