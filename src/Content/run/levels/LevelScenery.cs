/*
 * Fills a level's floor with props chosen by the theme's scenery kind. Dress is the entry point:
 * it lines the edge, scatters pieces over the floor, adds a closer ring around the middle and ends
 * with the kind's fixed landmark, if it has one. No state is kept between these steps; positions,
 * sizes and choices come from Scatter draws keyed by a seed built from the theme's seed and a
 * second number that tells the draws apart. Changing a seed formula, a key or an index therefore
 * rearranges existing levels.
 */
using System.Numerics;

namespace Ringfall.Content;

/// <summary>Dresses a level's floor with the scenery of its theme, leaving the middle clear for the start.</summary>
public static class LevelScenery
{
    /// <summary>
    /// Measured from the floor's origin to a piece's centre, not to its outline, so a wide piece
    /// just beyond it can still reach inside.
    /// </summary>
    private const float ClearRadius = 7f;

    /// <summary>Places the rim and the scattered pieces of the theme.</summary>
    public static void Dress(LevelTheme theme, float halfSize)
    {
        Rim(theme, halfSize);
        // An upper limit rather than an exact total, since spots too near the middle are dropped
        // without a retry. It is also the first index of the ring below.
        int count = theme.Scenery is SceneryKind.City or SceneryKind.WoodenTown ? 30 : 64;
        for (int i = 0; i < count; i++)
        {
            // With a half size of 30 the centres fall within 26 of the origin on both axes, short
            // of the rim and of the unseen walls at 29.
            var p = Spot(theme.Seed, i, halfSize - 4f);
            if (p.Length() < ClearRadius)
            {
                continue;
            }
            Piece(theme, p, i);
        }
        // A ring of pieces within the first view, so the start never looks empty.
        for (int i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees, each shifted by up to 0.3 radians (about 17 degrees).
            // Neighbours shifted toward each other still keep about 11 degrees between them, so
            // the ring never closes up on one side.
            float angle = i * MathF.Tau / 8f + Scatter.Range(theme.Seed + i, 73, -0.3f, 0.3f);
            // Starts one unit outside the clear radius, giving 8 to 14, so these pieces need no
            // distance check.
            float radius = Scatter.Range(theme.Seed + i, 74, ClearRadius + 1f, 14f);
            // Continuing the index after the scattered pieces (64 to 71, or 30 to 37) gives the
            // ring its own seeds in Piece instead of repeating the first eight.
            Piece(theme, new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius), count + i);
        }
        Landmarks(theme, halfSize);
    }

    /// <summary>
    /// Both coordinates share a seed, so the different keys 71 and 72 are what keep x and z from
    /// being the same draw, which would line the pieces up on a diagonal.
    /// </summary>
    private static Vector3 Spot(int seed, int i, float extent) =>
        new(Scatter.Range(seed + i, 71, -extent, extent), 0f, Scatter.Range(seed + i, 72, -extent, extent));

    // Around the edge: what the theme has in plenty, so the floor reads as a clearing, not a box.
    private static void Rim(LevelTheme theme, float halfSize)
    {
        int seed = theme.Seed * 100;
        // For a half size of 30 this takes 17 steps, from -30 to 27.6, with one spot on each of
        // the four sides per step: 68 in all.
        for (float along = -halfSize; along <= halfSize; along += 3.6f)
        {
            foreach (var (x, z) in new[] { (along, halfSize), (along, -halfSize), (halfSize, along), (-halfSize, along) })
            {
                // Advances for every spot, even one that ends up empty, so neighbours differ and a
                // skipped spot does not shift the seeds of the later ones. The 68 seeds fit in the
                // 100 set aside per theme seed.
                seed++;
                var p = new Vector3(x, 0f, z);
                float size = Scatter.Range(seed, 41, 1.8f, 3.2f);
                // The camera looks across the near edge: anything tall there hides the hero whenever he walks up to it.
                if (z <= -halfSize)
                {
                    // Sizes of 1.8 to 3.2 shrink to about 0.8 to 1.4 here, whatever the scenery
                    // kind.
                    Rock(p, size * 0.45f, seed);
                    continue;
                }
                switch (theme.Scenery)
                {
                    case SceneryKind.Forest:
                    case SceneryKind.Farm:
                        LevelProps.Tree(p, size * 0.9f, seed);
                        break;
                    case SceneryKind.Swamp:
                        LevelProps.DeadTree(p, size * 0.8f, seed);
                        break;
                    case SceneryKind.Snow:
                        LevelProps.SnowyPine(p, size * 0.8f, seed);
                        break;
                    case SceneryKind.Inferno:
                        LevelProps.BasaltSpire(p, size * 0.8f, seed);
                        break;
                    case SceneryKind.City:
                        // A draw of 0.55 or less leaves the spot empty, so the row of buildings
                        // has gaps.
                        if (Scatter.Unit(seed, 43) > 0.55f)
                        {
                            LevelProps.Building(p, 0f, seed);
                        }
                        break;
                    case SceneryKind.WoodenTown:
                        // Turned by side: 0 degrees on the left and right edges, 90 on the far
                        // one. The 3.4 stays just under the 3.6 between spots.
                        LevelProps.Fence(p, MathF.Abs(x) >= halfSize ? 0f : 90f, 3.4f);
                        break;
                    default:
                        Rock(p, size, seed);
                        break;
                }
            }
        }
    }

    /// <summary>
    /// Places one piece; the index must be unique within the level, because it sets the seed and,
    /// for cars, the colour.
    /// </summary>
    private static void Piece(LevelTheme theme, Vector3 p, int i)
    {
        int seed = theme.Seed * 1000 + i;
        float yaw = Scatter.Range(seed, 50, 0f, 360f);
        // One draw picks the kind of piece by rising thresholds: in the farm 0.3 gives a hay bale,
        // 0.5 a fence and 0.8 a crate. Moving a threshold changes the share of the pieces on both
        // sides of it.
        float pick = Scatter.Unit(seed, 51);
        switch (theme.Scenery)
        {
            case SceneryKind.Forest:
                if (pick < 0.55f)
                {
                    // Key 52 is the size draw in the other cases too; only one branch runs per
                    // piece, so the sharing causes no clash.
                    LevelProps.Tree(p, Scatter.Range(seed, 52, 1.2f, 2f), seed);
                }
                else
                {
                    Rock(p, Scatter.Range(seed, 52, 0.8f, 1.6f), seed);
                }
                break;
            case SceneryKind.Farm:
                if (pick < 0.4f)
                {
                    LevelProps.HayBale(p, yaw);
                }
                else if (pick < 0.7f)
                {
                    LevelProps.Fence(p, yaw, 6f);
                }
                else
                {
                    Crate(p, yaw);
                }
                break;
            case SceneryKind.Swamp:
                if (pick < 0.45f)
                {
                    LevelProps.Pool(p, Scatter.Range(seed, 52, 3f, 6f), lava: false);
                }
                else if (pick < 0.8f)
                {
                    LevelProps.DeadTree(p, Scatter.Range(seed, 52, 1f, 1.6f), seed);
                }
                else
                {
                    Rock(p, 1.2f, seed);
                }
                break;
            case SceneryKind.Snow:
                if (pick < 0.5f)
                {
                    LevelProps.SnowMound(p, Scatter.Range(seed, 52, 1.2f, 2.4f), seed);
                }
                else
                {
                    LevelProps.SnowyPine(p, Scatter.Range(seed, 52, 1f, 1.8f), seed);
                }
                break;
            case SceneryKind.Desert:
                if (pick < 0.5f)
                {
                    LevelProps.Cactus(p, Scatter.Range(seed, 52, 0.8f, 1.4f), seed);
                }
                else
                {
                    Rock(p, Scatter.Range(seed, 52, 1f, 2.2f), seed);
                }
                break;
            case SceneryKind.City:
                if (pick < 0.5f)
                {
                    // The remainder keeps the index inside the palette, so colours repeat in order
                    // once it runs out.
                    LevelProps.Car(p, yaw, Palette.CrowdShirts[i % Palette.CrowdShirts.Length]);
                }
                else if (pick < 0.75f)
                {
                    LevelProps.Solid(MineProps.Lantern(p), new Vector3(0.3f, 2.2f, 0.3f));
                }
                else
                {
                    Crate(p, yaw);
                }
                break;
            case SceneryKind.WoodenTown:
                if (pick < 0.45f)
                {
                    LevelProps.House(p, yaw, wooden: true, seed);
                }
                else if (pick < 0.7f)
                {
                    Barrel(p);
                }
                else
                {
                    Crate(p, yaw);
                }
                break;
            case SceneryKind.Inferno:
                if (pick < 0.4f)
                {
                    LevelProps.Pool(p, Scatter.Range(seed, 52, 2.5f, 5f), lava: true);
                }
                else
                {
                    LevelProps.BasaltSpire(p, Scatter.Range(seed, 52, 0.8f, 1.6f), seed);
                }
                break;
            // Quarry and Mine have no case of their own above and are dressed here.
            default:
                if (pick < 0.35f)
                {
                    Rock(p, Scatter.Range(seed, 52, 0.9f, 1.8f), seed);
                }
                else if (pick < 0.6f)
                {
                    Crate(p, yaw);
                }
                else if (pick < 0.8f)
                {
                    Barrel(p);
                }
                else
                {
                    LevelProps.Solid(MineProps.OreCluster(p, seed), new Vector3(1.2f, 1f, 1.2f));
                }
                break;
        }
    }

    // One recognisable feature per level, north of the start.
    private static void Landmarks(LevelTheme theme, float halfSize)
    {
        var north = new Vector3(-4f, 0f, halfSize - 2f);
        // Forest, Swamp, Snow and Desert match no case and get no landmark.
        switch (theme.Scenery)
        {
            case SceneryKind.Quarry:
            case SceneryKind.Mine:
                MineProps.TimberFrame(north, 0f);
                MineProps.Rails(north, 180f, 14f);
                // Stands 7 units nearer the middle than the frame, at z 21 for a half size of 30.
                LevelProps.Solid(MineProps.MineCart(north + new Vector3(0f, 0f, -7f), 0f), new Vector3(1.2f, 1.2f, 1.8f));
                MineProps.Lantern(north + new Vector3(2.8f, 0f, -3f));
                break;
            case SceneryKind.Farm:
                LevelProps.House(north, 180f, wooden: true, theme.Seed);
                break;
            case SceneryKind.City:
                LevelProps.Building(north, 0f, theme.Seed);
                break;
            case SceneryKind.WoodenTown:
                // The seeds differ by one so the two houses do not share their draws; they stand
                // at x -4 and 4, either side of the centre line.
                LevelProps.House(north, 180f, wooden: true, theme.Seed + 1);
                LevelProps.House(north + new Vector3(8f, 0f, 0f), 180f, wooden: true, theme.Seed + 2);
                break;
            case SceneryKind.Inferno:
                LevelProps.Pool(new Vector3(0f, 0f, halfSize - 8f), 8f, lava: true);
                break;
        }
    }

    /// <summary>
    /// The size given to Solid follows the rock's: a rock of size 2 gets 1.6 by 1.4 by 1.6.
    /// </summary>
    private static void Rock(Vector3 p, float size, int seed) =>
        LevelProps.Solid(MineProps.Rock(p, size, seed), new Vector3(size * 0.8f, size * 0.7f, size * 0.8f));

    private static void Crate(Vector3 p, float yaw) => LevelProps.Solid(MineProps.Crate(p, yaw), Vector3.One);

    private static void Barrel(Vector3 p) => LevelProps.Solid(MineProps.Barrel(p), new Vector3(0.8f, 1.1f, 0.8f));
}
