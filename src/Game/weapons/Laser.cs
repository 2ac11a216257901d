/*
 * Draws the beam for its base class, which supplies the length: ShowRay gives both lines the same
 * two end points, then sets off the animation.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Effects;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>A beam along the hero's facing, always drawn at full length as a core line and a glow.</summary>
public class Laser : BeamWeapon
{
    public LineDrawing? lineRenderer;
    public LineDrawing? lineRendererBacklight;
    public Animator? anim;

    public override ResourceType resourceType
    {
        get => ResourceType.Laser;
        set => throw new NotImplementedException();
    }

    protected override void ShowRay(Vector3 muzzle, Vector3 forward, Transform owner)
    {
        // Spans exactly length only if forward is a unit vector: from (0, 1, 0) along (0, 0, 1), a
        // length of 10 ends at (0, 1, 10).
        Vector3 end = muzzle + forward * length;
        Draw(lineRenderer, muzzle, end);
        Draw(lineRendererBacklight, muzzle, end);
        anim?.SetTrigger("Shot");
    }

    private static void Draw(LineDrawing? line, Vector3 start, Vector3 end)
    {
        // An unassigned line is skipped, so the other still draws.
        if (line == null)
        {
            return;
        }
        line.SetPosition(0, start);
        line.SetPosition(1, end);
    }
}
