using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game.Hero;

/// <summary>Tells every material where the hero stands, every frame, for looks that depend on it.</summary>
public class PlayerShaderPropertiesSetter : Component
{
    public static readonly int SP_PlayerWorldPosition = ShaderGlobals.PropertyToID("_PlayerWorldPos");

    private Transform? _transform;

    protected override void Start()
    {
        _transform = transform;
    }

    protected override void Update()
    {
        if (_transform == null)
        {
            return;
        }
        Vector3 p = _transform.position;
        ShaderGlobals.SetGlobalVector(SP_PlayerWorldPosition, new Vector4(p.X, p.Y, p.Z, 0f));
    }
}
