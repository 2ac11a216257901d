using System.Numerics;

namespace Ringfall.Engine;

/// <summary>
/// Gives a scene object a visible primitive mesh with a colour. The mesh is placed by the object's world
/// transform and then by the look's own <see cref="center"/>, <see cref="orientation"/> and <see cref="size"/>,
/// so one object may carry several looks (an arm and its hand). Only enabled looks on active objects are drawn.
/// </summary>
public sealed class MeshLook : Component
{
    private Vector3 centerValue;
    private Vector3 sizeValue = Vector3.One;
    private Quaternion orientationValue = Quaternion.Identity;
    private Matrix4x4 localMatrix = Matrix4x4.Identity;
    internal int registrySlot = -1;

    /// <summary>The mesh drawn.</summary>
    public PrimitiveKind kind { get; set; }

    /// <summary>The base colour (lighting and fog are applied on top).</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>How much the look glows regardless of light, 0 (lit) to 1 (its colour as is).</summary>
    public float emission { get; set; }

    /// <summary>A procedural variation painted over the colour.</summary>
    public SurfacePattern pattern { get; set; }

    /// <summary>Whether a soft round shadow is laid on the ground under the look.</summary>
    public bool castsShadow { get; set; }

    /// <summary>Whether the look turns see-through while it stands between the camera and the player (tall scenery).</summary>
    public bool fadesOverPlayer { get; set; }

    /// <summary>Radius of the ground shadow; 0 takes half the look's larger horizontal size.</summary>
    public float shadowRadius { get; set; }

    /// <summary>Where the mesh's centre sits in the object's local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            Rebuild();
        }
    }

    /// <summary>The mesh's size along its local axes (1 keeps the unit size of the primitive).</summary>
    public Vector3 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            Rebuild();
        }
    }

    /// <summary>A turn of the mesh inside the object (a cylinder laid on its side, a tilted rock).</summary>
    public Quaternion orientation
    {
        get => orientationValue;
        set
        {
            orientationValue = Quaternion.Normalize(value);
            Rebuild();
        }
    }

    /// <summary>The look's placement inside its object: size, then orientation, then centre (row vectors).</summary>
    public Matrix4x4 lookMatrix => localMatrix;

    /// <summary>The matrix from the unit mesh to the world: the look's placement, then the object's transform.</summary>
    public Matrix4x4 WorldMatrix() => localMatrix * transform.localToWorldMatrix;

    /// <summary>The radius of the ground shadow that is drawn when <see cref="castsShadow"/> is set.</summary>
    public float EffectiveShadowRadius()
    {
        if (shadowRadius > 0f)
        {
            return shadowRadius;
        }
        Vector3 scale = transform.lossyScale * sizeValue;
        return 0.5f * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
    }

    protected internal override void OnEnable() => sceneObject.world.GetOrAddSystem<RenderSystem>().Add(this);

    protected internal override void OnDisable() => sceneObject.world.GetOrAddSystem<RenderSystem>().Remove(this);

    private void Rebuild() =>
        localMatrix = Matrix4x4.CreateScale(sizeValue) * Matrix4x4.CreateFromQuaternion(orientationValue) * Matrix4x4.CreateTranslation(centerValue);
}
