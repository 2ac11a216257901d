/*
 * Builds scenery out of primitive shapes. Each piece starts as a root object from Place, or from
 * PlaceTurned where a seed picks the angle, and then gets one MeshLook per shape through Add,
 * which the pickup builders also use on objects of their own. Shapes are laid out in the root's
 * local space with the ground at y = 0, so position and yaw move the whole piece together. Seeded
 * pieces give each random draw its own second number in Scatter; a new draw needs an unused one,
 * or it repeats an existing value.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;
namespace Ringfall.Content;

/// <summary>The scenery pieces of the mines: rocks, crates, barrels, timber frames, rails, a mine cart, ore and lanterns.</summary>
public static class MineProps
{
    /// <summary>A look on an object.</summary>
    public static MeshLook Add(SceneObject owner, PrimitiveKind kind, Color color, Vector3 center, Vector3 size, Quaternion? orientation = null)
    {
        // Adds a new component on each call, so one object can carry many shapes. Center and size
        // are in the owner's local space, and size is the full extent, not the half.
        var look = owner.AddComponent<MeshLook>();
        look.kind = kind;
        look.color = color;
        look.center = center;
        look.size = size;
        if (orientation is Quaternion turn)
        {
            // Set only when a turn was given; otherwise the component keeps the orientation it
            // started with.
            look.orientation = turn;
        }
        // Returned so that callers can set what has no parameter here, such as pattern, emission
        // or shadow.
        return look;
    }

    /// <summary>A new root object at a place, turned about the vertical axis.</summary>
    public static SceneObject Place(string name, Vector3 position, float yaw = 0f)
    {
        var obj = new SceneObject(name) { tag = GameTags.Decoration };
        obj.transform.position = position;
        // Yaw is in degrees.
        obj.transform.rotation = Rotation.Euler(0f, yaw, 0f);
        return obj;
    }

    /// <summary>A new root object at a place, turned about the vertical axis by an angle the seed picks.</summary>
    public static SceneObject PlaceTurned(string name, Vector3 position, int seed) => Place(name, position, Scatter.Range(seed, 1, 0f, 360f));

    /// <summary>A lumpy boulder of a few squashed, tilted pieces.</summary>
    public static SceneObject Rock(Vector3 position, float size, int seed)
    {
        // PlaceTurned already uses draw 1 of this seed, so the draws below start at 2.
        var rock = PlaceTurned("Rock", position, seed);
        var shade = Color.Lerp(Palette.RockDark, Palette.RockLight, Scatter.Unit(seed, 2));
        // The centre is at 0.32 of the size but half the height is 0.375, so before tilting the
        // boulder sinks 0.055 of its size into the ground and shows no gap beneath.
        var main = Add(rock, PrimitiveKind.Sphere, shade, new Vector3(0f, size * 0.32f, 0f), new Vector3(size, size * 0.75f, size * 0.85f),
            Rotation.Euler(Scatter.Range(seed, 3, -12f, 12f), 0f, Scatter.Range(seed, 4, -12f, 12f)));
        main.pattern = SurfacePattern.Speckle;
        var side = Add(rock, PrimitiveKind.Box, Color.Lerp(shade, Palette.RockDark, 0.3f), new Vector3(size * 0.35f, size * 0.2f, size * 0.2f),
            new Vector3(size * 0.55f, size * 0.45f, size * 0.5f), Rotation.Euler(Scatter.Range(seed, 5, -20f, 20f), Scatter.Range(seed, 6, 0f, 90f), 18f));
        side.pattern = SurfacePattern.Speckle;
        // The third lump depends on the seed: a draw of 0.4 or less leaves the rock with two
        // pieces.
        if (Scatter.Unit(seed, 7) > 0.4f)
        {
            var top = Add(rock, PrimitiveKind.Sphere, Color.Lerp(shade, Palette.RockLight, 0.35f), new Vector3(-size * 0.25f, size * 0.6f, -size * 0.1f),
                new Vector3(size * 0.5f, size * 0.38f, size * 0.45f));
            top.pattern = SurfacePattern.Speckle;
        }
        return rock;
    }

    /// <summary>A wooden crate with darker edges.</summary>
    public static SceneObject Crate(Vector3 position, float yaw, float size = 1f)
    {
        var crate = Place("Crate", position, yaw);
        Add(crate, PrimitiveKind.Box, Palette.WoodLight, new Vector3(0f, size * 0.5f, 0f), new Vector3(size * 0.92f, size * 0.92f, size * 0.92f));
        // The bands are wider than the 0.92 body, so they stand out by 0.04 of the size on each
        // side.
        Add(crate, PrimitiveKind.Box, Palette.WoodDark, new Vector3(0f, size * 0.5f, 0f), new Vector3(size, size * 0.14f, size));
        // Slightly deeper than the other band, so that where the two cross on the front and back
        // their faces don't share a plane and flicker.
        Add(crate, PrimitiveKind.Box, Palette.WoodDark, new Vector3(0f, size * 0.5f, 0f), new Vector3(size * 0.14f, size, size * 1.001f));
        return crate;
    }

    /// <summary>A barrel with two iron hoops.</summary>
    public static SceneObject Barrel(Vector3 position)
    {
        var barrel = Place("Barrel", position);
        Add(barrel, PrimitiveKind.Cylinder, Palette.Wood, new Vector3(0f, 0.5f, 0f), new Vector3(0.7f, 1f, 0.7f));
        // The hoops sit 0.28 above and below the middle and stand 0.02 proud of the wood.
        Add(barrel, PrimitiveKind.Cylinder, Palette.Iron, new Vector3(0f, 0.22f, 0f), new Vector3(0.74f, 0.07f, 0.74f));
        Add(barrel, PrimitiveKind.Cylinder, Palette.Iron, new Vector3(0f, 0.78f, 0f), new Vector3(0.74f, 0.07f, 0.74f));
        return barrel;
    }

    /// <summary>Two posts and a beam, the timber that holds up a tunnel mouth.</summary>
    public static SceneObject TimberFrame(Vector3 position, float yaw, float width = 3.2f, float height = 3f)
    {
        var frame = Place("TimberFrame", position, yaw);
        // Width is measured between the posts' centres, so the clear opening is 0.3 less: 2.9 at
        // the default 3.2.
        float half = width * 0.5f;
        Add(frame, PrimitiveKind.Box, Palette.Wood, new Vector3(-half, height * 0.5f, 0f), new Vector3(0.3f, height, 0.3f));
        Add(frame, PrimitiveKind.Box, Palette.Wood, new Vector3(half, height * 0.5f, 0f), new Vector3(0.3f, height, 0.3f));
        // The beam's underside is 0.02 below the post tops, which hides the seam, and each end
        // reaches 0.2 past the post's outer face.
        Add(frame, PrimitiveKind.Box, Palette.WoodDark, new Vector3(0f, height + 0.15f, 0f), new Vector3(width + 0.7f, 0.34f, 0.38f));
        return frame;
    }

    /// <summary>A straight stretch of track along the object's forward: two rails on sleepers.</summary>
    public static SceneObject Rails(Vector3 start, float yaw, float length)
    {
        var track = Place("Rails", start, yaw);
        // A length of 4 gives sleepers at 0.5, 1.6, 2.7 and 3.8; a length of 0.5 or less gives
        // none.
        for (float z = 0.5f; z < length; z += 1.1f)
        {
            Add(track, PrimitiveKind.Box, Palette.WoodDark, new Vector3(0f, 0.05f, z), new Vector3(1.7f, 0.1f, 0.32f));
        }
        // The object stands at the track's start, so each rail is centred half its length ahead.
        // Its underside at 0.09 bites slightly into the sleepers, whose tops are at 0.1.
        Add(track, PrimitiveKind.Box, Palette.Iron, new Vector3(-0.55f, 0.14f, length * 0.5f), new Vector3(0.1f, 0.1f, length));
        Add(track, PrimitiveKind.Box, Palette.Iron, new Vector3(0.55f, 0.14f, length * 0.5f), new Vector3(0.1f, 0.1f, length));
        return track;
    }

    /// <summary>A mine cart heaped with glowing ore.</summary>
    public static SceneObject MineCart(Vector3 position, float yaw)
    {
        var cart = Place("MineCart", position, yaw);
        Add(cart, PrimitiveKind.Box, Palette.Rust, new Vector3(0f, 0.75f, 0f), new Vector3(1.3f, 0.7f, 1.8f));
        Add(cart, PrimitiveKind.Box, Palette.Iron, new Vector3(0f, 1.1f, 0f), new Vector3(1.38f, 0.08f, 1.88f));
        // A cylinder stands upright by default; this turn lays its axis along x, as an axle would.
        var wheel = Rotation.Euler(0f, 0f, 90f);
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            foreach (float z in new[] { -0.55f, 0.55f })
            {
                Add(cart, PrimitiveKind.Cylinder, Palette.Iron, new Vector3(x, 0.3f, z), new Vector3(0.5f, 0.12f, 0.5f), wheel);
            }
        }
        for (int i = 0; i < 4; i++)
        {
            // Even lumps are glowing ore and odd ones dull rock. x steps evenly from -0.3 to 0.3,
            // while z repeats after three, so the fourth lump returns to -0.4.
            var lump = Add(cart, PrimitiveKind.Sphere, i % 2 == 0 ? Palette.Ore : Palette.RockDark,
                new Vector3(-0.3f + 0.2f * i, 1.15f, -0.4f + 0.27f * (i % 3)), new Vector3(0.5f, 0.38f, 0.5f));
            lump.emission = i % 2 == 0 ? 0.35f : 0f;
        }
        return cart;
    }

    /// <summary>A cluster of ore crystals sticking out of the ground.</summary>
    public static SceneObject OreCluster(Vector3 position, int seed)
    {
        var cluster = Place("Ore", position, Scatter.Range(seed, 11, 0f, 360f));
        for (int i = 0; i < 4; i++)
        {
            // Each crystal has its own seed. As i stays below 7, clusters with neighbouring seeds
            // share none: seed 1 uses 7 to 10, seed 2 uses 14 to 17.
            float h = Scatter.Range(seed * 7 + i, 12, 0.6f, 1.3f);
            var crystal = Add(cluster, PrimitiveKind.Cone, i == 0 ? Palette.OreGlow : Palette.Ore,
                new Vector3(Scatter.Range(seed * 7 + i, 13, -0.35f, 0.35f), h * 0.4f, Scatter.Range(seed * 7 + i, 14, -0.35f, 0.35f)),
                new Vector3(0.32f, h, 0.32f),
                Rotation.Euler(Scatter.Range(seed * 7 + i, 15, -25f, 25f), 0f, Scatter.Range(seed * 7 + i, 16, -25f, 25f)));
            crystal.emission = 0.45f;
        }
        return cluster;
    }

    /// <summary>A post with a glowing lamp.</summary>
    public static SceneObject Lantern(Vector3 position)
    {
        var lantern = Place("Lantern", position);
        Add(lantern, PrimitiveKind.Box, Palette.WoodDark, new Vector3(0f, 1.1f, 0f), new Vector3(0.16f, 2.2f, 0.16f));
        // The arm runs from inside the post out to x = 0.55, over the lamp.
        Add(lantern, PrimitiveKind.Box, Palette.WoodDark, new Vector3(0.25f, 2.15f, 0f), new Vector3(0.6f, 0.1f, 0.1f));
        var lamp = Add(lantern, PrimitiveKind.Box, Palette.LampGlow, new Vector3(0.48f, 1.9f, 0f), new Vector3(0.22f, 0.3f, 0.22f));
        lamp.emission = 1f;
        // The cap fills the gap between lamp and arm: it spans 2.04 to 2.1, overlapping the lamp's
        // top at 2.05 and meeting the arm's underside at 2.1. Moving one of the three means moving
        // the others.
        Add(lantern, PrimitiveKind.Box, Palette.Iron, new Vector3(0.48f, 2.07f, 0f), new Vector3(0.28f, 0.06f, 0.28f));
        return lantern;
    }
}
