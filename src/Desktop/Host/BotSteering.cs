using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;
namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's feet: of sixteen headings it takes the one whose next few steps stay clearest of enemies, of
/// the lines of missiles and the landing points of bombs, and of the walls and corners, where a crowd pins a hero;
/// a goal (an orb, the chest) and the last heading tip the balance between headings that are about as safe.
/// </summary>
internal sealed class BotSteering
{
    private const int Headings = 16;

    /// <summary>An enemy closer than this to a step makes the step costly, the more the closer.</summary>
    public const float CrowdRadius = 4.5f;

    // The reach of most enemies' blows; longer arms are kept further off.
    private const float TypicalReach = 1.8f;

    // Enemies that blow up are given a wider berth.
    private const float BomberRadius = 6.5f;

    // While the hero cannot be hurt he looks further ahead, for the way out of the crowd with fewest in it.
    private const float EscapeReach = 4f;
    private const float EscapeRadius = 7f;

    /// <summary>Steps further out than this from the middle, on either axis, are costly: the hero is walled in there.</summary>
    public const float WallLimit = 23f;

    private const float MissileWidth = 1.6f;

    // Distances of the steps looked at along a heading and how much each counts.
    private static readonly float[] steps = { 0.7f, 1.5f, 3f, 5.5f };
    private static readonly float[] stepWeights = { 0.6f, 1f, 0.7f, 0.45f };

    // A step is blocked when scenery lies within this of it: about the hero's girth and a little room.
    private const float BodyRoom = 0.55f;

    // What a step the hero cannot reach costs, and every step behind it.
    private const float BlockedCost = 4f;

    private readonly Collider[] found = new Collider[4];

    // The scenery stands still, so what is blocked is asked of the physics once per cell of a grid over the floor
    // and remembered for the level: 0 not yet asked, 1 clear, 2 blocked.
    private const float Cell = 0.25f;
    private const int CellsAcross = 256;
    private const float GridHalf = Cell * CellsAcross / 2f;
    private readonly byte[] cells = new byte[CellsAcross * CellsAcross];
    private GameArea? cellsOf;
    private bool cellsReady;

    private readonly Vector3[] headings = new Vector3[Headings];
    private int lastIndex = -1;

    // How much better a new heading must look before the bot turns to it.
    private const float Hysteresis = 0.25f;

    public BotSteering()
    {
        for (int i = 0; i < Headings; i++)
        {
            float angle = i * MathF.Tau / Headings;
            headings[i] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        }
    }

    /// <summary>
    /// The heading to walk this frame. The goal is a direction weighted by how much it matters; fearless: the hero
    /// cannot be hurt for a moment, so he heads for open floor further off rather than shy from who is close.
    /// </summary>
    public Vector3 Choose(GameArea? area, Vector3 hero, List<Enemy>? enemies, BotThreats threats, Vector3 goal, bool fearless)
    {
        if (!cellsReady || cellsOf != area)
        {
            // Another level: its scenery is asked anew.
            Array.Clear(cells);
            cellsOf = area;
            cellsReady = true;
        }
        float best = float.MaxValue;
        float kept = float.MaxValue;
        int chosen = lastIndex;
        for (int h = 0; h < Headings; h++)
        {
            Vector3 heading = headings[h];
            float cost = -Vector3.Dot(heading, goal);
            bool blocked = false;
            for (int s = 0; s < steps.Length; s++)
            {
                Vector3 point = hero + heading * steps[s];
                blocked = blocked || Blocked(point);
                float crowd = fearless ? Crowd(hero + heading * (steps[s] + EscapeReach), enemies, EscapeRadius) : Crowd(point, enemies, CrowdRadius);
                float stepCost = blocked ? BlockedCost : crowd + 2.5f * threats.Danger(point, MissileWidth) + Walls(point);
                cost += stepWeights[s] * stepCost;
            }
            if (h == lastIndex)
            {
                kept = cost;
            }
            if (cost < best)
            {
                best = cost;
                chosen = h;
            }
        }
        // A heading is kept until another is clearly better: turning back and forth between two about as good
        // leaves the hero standing where the crowd closes in.
        if (lastIndex >= 0 && kept - best < Hysteresis)
        {
            chosen = lastIndex;
        }
        lastIndex = chosen;
        return headings[chosen];
    }

    // Scenery (trees, rocks, the rim's walls) where the hero's body would stand; off the grid counts as blocked.
    private bool Blocked(Vector3 point)
    {
        int x = (int)MathF.Floor((point.X + GridHalf) / Cell);
        int z = (int)MathF.Floor((point.Z + GridHalf) / Cell);
        if (x < 0 || z < 0 || x >= CellsAcross || z >= CellsAcross)
        {
            return true;
        }
        int index = z * CellsAcross + x;
        if (cells[index] == 0)
        {
            Vector3 centre = new((x + 0.5f) * Cell - GridHalf, point.Y + 0.9f, (z + 0.5f) * Cell - GridHalf);
            cells[index] = Physics.OverlapSphere(centre, BodyRoom, found, 1 << GameLayers.Decoration) > 0 ? (byte)2 : (byte)1;
        }
        return cells[index] == 2;
    }

    private static float Crowd(Vector3 point, List<Enemy>? enemies, float reach)
    {
        if (enemies == null)
        {
            return 0f;
        }
        float crowd = 0f;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            // A long arm (the mounted policeman's) widens the berth by as much again.
            float arm = MathF.Max(0f, enemy.charact.distanceMeleeAttack - TypicalReach) * 2f;
            float radius = enemy.enemyAttack is AttackIndustrial ? MathF.Max(reach, BomberRadius) : reach + arm;
            float distance = Vectors.Flat(point - enemy.transform.position).Length();
            if (distance < radius)
            {
                float closeness = 1f - distance / radius;
                crowd += closeness * closeness * 2f;
            }
        }
        return crowd;
    }

    // Grows with how far past the limit a step is on each axis, so a corner costs twice a wall.
    private static float Walls(Vector3 point)
    {
        float x = MathF.Max(0f, MathF.Abs(point.X) - WallLimit);
        float z = MathF.Max(0f, MathF.Abs(point.Z) - WallLimit);
        return 0.25f * (x * x + z * z);
    }
}
