/*
 * Builds scenery from primitive shapes. Each builder places a root object, adds coloured parts to
 * it and, except for Pool, passes the root to Solid, which gives it one collision box with the
 * decoration tag and layer. The trees then go through Tall, which marks their looks to fade in
 * front of the hero. Parts are measured from a ground level of y = 0 and, where a builder takes a
 * size, mostly scale with it, so a changed shape usually needs its box changed too. Seeds choose
 * the variations in shade and dimensions.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
namespace Ringfall.Content;

/// <summary>Scenery beyond the mine's: trees, farm and town pieces, pools and lava, each solid where it stands.</summary>
public static class LevelProps
{
    private static readonly Color Leaf = Color.FromHex("#3F6B34");
    private static readonly Color LeafLight = Color.FromHex("#5A8A3C");
    private static readonly Color Bark = Color.FromHex("#5E4128");
    private static readonly Color Hay = Color.FromHex("#D8B85A");
    private static readonly Color Snow = Color.FromHex("#F4F8FB");
    private static readonly Color Ice = Color.FromHex("#A9D3E8");
    private static readonly Color Water = Color.FromHex("#35524A");
    private static readonly Color Lava = Color.FromHex("#FF6A1F");
    private static readonly Color Basalt = Color.FromHex("#2A2220");
    private static readonly Color Wall = Color.FromHex("#B7AFA3");
    private static readonly Color Roof = Color.FromHex("#8E3B2E");
    private static readonly Color Glass = Color.FromHex("#9FC4D8");

    /// <summary>Makes a scenery object solid with a box (centred at half its height) and marks it as decoration.</summary>
    public static SceneObject Solid(SceneObject obj, Vector3 size)
    {
        obj.tag = GameTags.Decoration;
        obj.layer = GameLayers.Decoration;
        var box = obj.AddComponent<BoxCollider>();
        // Raising the box by half its height puts its bottom at the object's origin, so the origin
        // must lie on the ground. A height of 2 gives a centre at 1 and a box from 0 to 2.
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        box.size = size;
        return obj;
    }

    /// <summary>A leafy tree: a trunk under two cones of foliage.</summary>
    public static SceneObject Tree(Vector3 position, float size, int seed)
    {
        var tree = MineProps.PlaceTurned("Tree", position, seed);
        // At size 1 the trunk reaches from 0 to 1.2, the lower cone from 0.9 to 2.2 and the upper
        // from 1.7 to 2.7. The overlaps hide the joints, so move the parts together.
        MineProps.Add(tree, PrimitiveKind.Cylinder, Bark, new Vector3(0f, size * 0.6f, 0f), new Vector3(size * 0.22f, size * 1.2f, size * 0.22f));
        var shade = Color.Lerp(Leaf, LeafLight, Scatter.Unit(seed, 2));
        MineProps.Add(tree, PrimitiveKind.Cone, shade, new Vector3(0f, size * 1.55f, 0f), new Vector3(size * 1.3f, size * 1.3f, size * 1.3f));
        MineProps.Add(tree, PrimitiveKind.Cone, Color.Lerp(shade, LeafLight, 0.4f), new Vector3(0f, size * 2.2f, 0f), new Vector3(size * 0.9f, size * 1f, size * 0.9f));
        // The box is 0.5 of the size wide against 1.3 for the foliage, so the hero can walk under
        // the edge of the leaves and is stopped near the trunk.
        return Tall(Solid(tree, new Vector3(size * 0.5f, size * 2f, size * 0.5f)));
    }

    /// <summary>A pine with snow on its tiers.</summary>
    public static SceneObject SnowyPine(Vector3 position, float size, int seed)
    {
        var tree = MineProps.PlaceTurned("Pine", position, seed);
        MineProps.Add(tree, PrimitiveKind.Cylinder, Bark, new Vector3(0f, size * 0.4f, 0f), new Vector3(size * 0.2f, size * 0.8f, size * 0.2f));
        for (int tier = 0; tier < 3; tier++)
        {
            // At size 1 the tiers are 1.3, 0.98 and 0.66 wide, at heights 1, 1.6 and 2.2. A fifth
            // tier would come out at almost no width, and a sixth would be negative.
            float width = size * (1.3f - tier * 0.32f);
            float y = size * (1f + tier * 0.6f);
            MineProps.Add(tree, PrimitiveKind.Cone, Leaf, new Vector3(0f, y, 0f), new Vector3(width, size * 0.9f, width));
            // The cap is narrower than its tier but sits higher, where the green cone has already
            // thinned to about 0.53 of its width. At 0.62 the snow therefore lies just outside the
            // green instead of vanishing in it.
            MineProps.Add(tree, PrimitiveKind.Cone, Snow, new Vector3(0f, y + size * 0.22f, 0f), new Vector3(width * 0.62f, size * 0.5f, width * 0.62f));
        }
        return Tall(Solid(tree, new Vector3(size * 0.5f, size * 2.4f, size * 0.5f)));
    }

    /// <summary>
    /// One list reused by every call to Tall, to avoid a new one for each tree. It holds only the
    /// latest prop's looks, and calls must not overlap, so props have to be built one at a time.
    /// </summary>
    private static readonly List<MeshLook> looks = new();

    // Tall scenery turns see-through while it hides the hero from the camera.
    private static SceneObject Tall(SceneObject prop)
    {
        // Emptied first so that looks of the previous prop cannot be handled again.
        looks.Clear();
        prop.GetComponentsInChildren(looks, includeInactive: true);
        foreach (var look in looks)
        {
            // Reaches only the parts that exist now, which is why builders call Tall last; a part
            // added afterwards would stay opaque.
            look.fadesOverPlayer = true;
        }
        return prop;
    }

    /// <summary>A bare, leaning tree for the swamp.</summary>
    public static SceneObject DeadTree(Vector3 position, float size, int seed)
    {
        var tree = MineProps.PlaceTurned("DeadTree", position, seed);
        // Only the trunk leans, by 8 degrees about its middle. The collision box below stays
        // upright, so its top and the trunk's drift slightly apart.
        MineProps.Add(tree, PrimitiveKind.Cylinder, Bark, new Vector3(0f, size, 0f), new Vector3(size * 0.25f, size * 2f, size * 0.25f), Rotation.Euler(0f, 0f, 8f));
        // The two branches sit on opposite sides and tilt by opposite signs, so both point outward
        // and up.
        MineProps.Add(tree, PrimitiveKind.Cylinder, Bark, new Vector3(size * 0.35f, size * 1.5f, 0f), new Vector3(size * 0.12f, size * 0.9f, size * 0.12f), Rotation.Euler(0f, 0f, -50f));
        MineProps.Add(tree, PrimitiveKind.Cylinder, Bark, new Vector3(-size * 0.3f, size * 1.8f, 0f), new Vector3(size * 0.1f, size * 0.7f, size * 0.1f), Rotation.Euler(0f, 0f, 45f));
        return Tall(Solid(tree, new Vector3(size * 0.5f, size * 2f, size * 0.5f)));
    }

    /// <summary>A round hay bale lying on its side.</summary>
    public static SceneObject HayBale(Vector3 position, float yaw)
    {
        var bale = MineProps.Place("HayBale", position, yaw);
        // The cylinder stands along y until the quarter turn about z lays it along x. Its length
        // of 1.2 therefore becomes the box's x, and its diameter of 1.4 the box's y and z; a
        // centre at 0.7 rests it on the ground.
        MineProps.Add(bale, PrimitiveKind.Cylinder, Hay, new Vector3(0f, 0.7f, 0f), new Vector3(1.4f, 1.2f, 1.4f), Rotation.Euler(0f, 0f, 90f)).pattern = SurfacePattern.Speckle;
        return Solid(bale, new Vector3(1.2f, 1.4f, 1.4f));
    }

    /// <summary>A run of wooden fence.</summary>
    public static SceneObject Fence(Vector3 position, float yaw, float length)
    {
        var fence = MineProps.Place("Fence", position, yaw);
        // One post for each whole 1.5 of length, plus one to close the run: a length of 6 gives 5
        // posts. The minimum of 2 gives short runs a post at both ends and keeps the division by
        // posts - 1 below from dividing by zero.
        int posts = Math.Max(2, (int)(length / 1.5f) + 1);
        for (int i = 0; i < posts; i++)
        {
            // Spreads the posts evenly from end to end: for a length of 6 they stand at -3, -1.5,
            // 0, 1.5 and 3. A length of 4 gives 3 posts, 2 apart.
            float z = -length * 0.5f + length * i / (posts - 1);
            MineProps.Add(fence, PrimitiveKind.Box, Palette.WoodDark, new Vector3(0f, 0.55f, z), new Vector3(0.14f, 1.1f, 0.14f));
        }
        MineProps.Add(fence, PrimitiveKind.Box, Palette.Wood, new Vector3(0f, 0.75f, 0f), new Vector3(0.08f, 0.12f, length));
        MineProps.Add(fence, PrimitiveKind.Box, Palette.Wood, new Vector3(0f, 0.4f, 0f), new Vector3(0.08f, 0.12f, length));
        return Solid(fence, new Vector3(0.2f, 1.1f, length));
    }

    /// <summary>A small house: walls, a pitched roof, a door and windows.</summary>
    public static SceneObject House(Vector3 position, float yaw, bool wooden, int seed)
    {
        var house = MineProps.Place("House", position, yaw);
        var walls = wooden ? Palette.WoodLight : Wall;
        // Width and depth are drawn with different second arguments, so that one seed can give the
        // two separate values. Everything below, the box included, follows from them.
        float width = Scatter.Range(seed, 1, 3.6f, 5f);
        float depth = Scatter.Range(seed, 2, 3.4f, 4.4f);
        MineProps.Add(house, PrimitiveKind.Box, walls, new Vector3(0f, 1.4f, 0f), new Vector3(width, 2.8f, depth)).pattern = wooden ? SurfacePattern.Speckle : SurfacePattern.None;
        // The slab is 0.4 longer than the walls are wide, so the roof stands out by 0.2 at each
        // side.
        MineProps.Add(house, PrimitiveKind.Box, wooden ? Palette.WoodDark : Roof, new Vector3(0f, 3.3f, depth * 0.22f), new Vector3(width + 0.4f, 0.18f, depth * 0.62f), Rotation.Euler(-32f, 0f, 0f));
        MineProps.Add(house, PrimitiveKind.Box, wooden ? Palette.WoodDark : Roof, new Vector3(0f, 3.3f, -depth * 0.22f), new Vector3(width + 0.4f, 0.18f, depth * 0.62f), Rotation.Euler(32f, 0f, 0f));
        // The front is the -z side, so the yaw decides where the door faces. Moving the centre
        // 0.02 past the wall leaves the door standing out by 0.05, which keeps the two surfaces
        // from flickering through each other.
        MineProps.Add(house, PrimitiveKind.Box, Palette.WoodDark, new Vector3(0f, 0.9f, -depth * 0.5f - 0.02f), new Vector3(0.9f, 1.8f, 0.06f));
        var window = MineProps.Add(house, PrimitiveKind.Box, Glass, new Vector3(width * 0.3f, 1.7f, -depth * 0.5f - 0.02f), new Vector3(0.7f, 0.6f, 0.05f));
        window.emission = 0.25f;
        return Solid(house, new Vector3(width, 3.4f, depth));
    }

    /// <summary>A tall block of flats with rows of windows.</summary>
    public static SceneObject Building(Vector3 position, float yaw, int seed)
    {
        var building = MineProps.Place("Building", position, yaw);
        float width = Scatter.Range(seed, 1, 5f, 7f);
        float height = Scatter.Range(seed, 2, 6f, 11f);
        // Halving the scattered value keeps the blend at most midway to the dark rock colour.
        var shade = Color.Lerp(Wall, Palette.RockDark, Scatter.Unit(seed, 3) * 0.5f);
        MineProps.Add(building, PrimitiveKind.Box, shade, new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, width));
        // Stops 0.8 below the top, so the highest row, 0.7 high, keeps at least 0.45 of wall above
        // it. A height of 6 gives rows at 1.5, 3.3 and 5.1; a height of 11 gives five.
        for (float y = 1.5f; y < height - 0.8f; y += 1.8f)
        {
            // Each storey is one wide strip on the -z face only; the other three sides stay blank,
            // so the yaw should turn this face to where it is seen.
            var row = MineProps.Add(building, PrimitiveKind.Box, Glass, new Vector3(0f, y, -width * 0.5f - 0.02f), new Vector3(width * 0.8f, 0.7f, 0.05f));
            row.emission = 0.2f;
        }
        return Solid(building, new Vector3(width, height, width));
    }

    /// <summary>A parked car: body, cabin and wheels.</summary>
    public static SceneObject Car(Vector3 position, float yaw, Color paint)
    {
        var car = MineProps.Place("Car", position, yaw);
        MineProps.Add(car, PrimitiveKind.Box, paint, new Vector3(0f, 0.55f, 0f), new Vector3(1.7f, 0.6f, 3.6f));
        MineProps.Add(car, PrimitiveKind.Box, Color.Lerp(paint, Glass, 0.5f), new Vector3(0f, 1.05f, -0.2f), new Vector3(1.5f, 0.5f, 1.8f));
        foreach (var (x, z) in new[] { (-0.85f, 1.1f), (0.85f, 1.1f), (-0.85f, -1.1f), (0.85f, -1.1f) })
        {
            // The quarter turn about z points the axle across the car. The centre at 0.32 is half
            // the diameter of 0.64, so the wheels touch the ground, and at x = 0.85 half of each
            // wheel's width shows beyond the body.
            MineProps.Add(car, PrimitiveKind.Cylinder, Palette.Iron, new Vector3(x, 0.32f, z), new Vector3(0.64f, 0.25f, 0.64f), Rotation.Euler(0f, 0f, 90f));
        }
        return Solid(car, new Vector3(1.7f, 1.3f, 3.6f));
    }

    /// <summary>A cactus with two arms.</summary>
    public static SceneObject Cactus(Vector3 position, float size, int seed)
    {
        var cactus = MineProps.PlaceTurned("Cactus", position, seed);
        MineProps.Add(cactus, PrimitiveKind.Capsule, Palette.Cactus, new Vector3(0f, size, 0f), new Vector3(size * 0.5f, size * 2f, size * 0.5f));
        MineProps.Add(cactus, PrimitiveKind.Capsule, Palette.Cactus, new Vector3(size * 0.45f, size * 1.2f, 0f), new Vector3(size * 0.3f, size * 0.8f, size * 0.3f));
        MineProps.Add(cactus, PrimitiveKind.Capsule, Palette.Cactus, new Vector3(-size * 0.4f, size * 1.45f, 0f), new Vector3(size * 0.28f, size * 0.7f, size * 0.28f));
        // Covers the trunk alone: the arms reach about 0.6 of the size to one side and do not
        // block anything.
        return Solid(cactus, new Vector3(size * 0.5f, size * 2f, size * 0.5f));
    }

    /// <summary>A heap of snow, or of ice when the seed says so.</summary>
    public static SceneObject SnowMound(Vector3 position, float size, int seed)
    {
        var mound = MineProps.PlaceTurned("SnowMound", position, seed);
        // A scattered value above 0.7 gives ice and anything else snow, 0.7 itself included.
        var colour = Scatter.Unit(seed, 2) > 0.7f ? Ice : Snow;
        // The sphere is sunk: at size 1 it reaches from -0.15 to 0.55, so only a low dome shows.
        // The box is kept smaller than the dome because its edges slope away.
        MineProps.Add(mound, PrimitiveKind.Sphere, colour, new Vector3(0f, size * 0.2f, 0f), new Vector3(size * 1.4f, size * 0.7f, size));
        return Solid(mound, new Vector3(size, size * 0.5f, size * 0.8f));
    }

    /// <summary>A flat pool that is only looked at: water, or glowing lava.</summary>
    public static SceneObject Pool(Vector3 position, float size, bool lava)
    {
        var pool = MineProps.Place(lava ? "Lava" : "Pool", position);
        // Reaches from 0 to 0.04 above the ground, just enough to show over the floor. The root is
        // returned without Solid, so no collider or decoration tag is added here.
        var surface = MineProps.Add(pool, PrimitiveKind.Cylinder, lava ? Lava : Water, new Vector3(0f, 0.02f, 0f), new Vector3(size, 0.04f, size * 0.75f));
        surface.castsShadow = false;
        if (lava)
        {
            surface.emission = 0.9f;
            // The basalt is wider than the lava but its top is at 0.025, below the lava's 0.04, so
            // it shows only as a dark rim around it.
            MineProps.Add(pool, PrimitiveKind.Cylinder, Basalt, new Vector3(0f, 0.01f, 0f), new Vector3(size * 1.15f, 0.03f, size * 0.88f)).castsShadow = false;
        }
        return pool;
    }

    /// <summary>A black, jagged rock with a glowing seam.</summary>
    public static SceneObject BasaltSpire(Vector3 position, float size, int seed)
    {
        var spire = MineProps.PlaceTurned("Spire", position, seed);
        MineProps.Add(spire, PrimitiveKind.Cone, Basalt, new Vector3(0f, size, 0f), new Vector3(size, size * 2f, size)).pattern = SurfacePattern.Speckle;
        // Its height and place scale with the rock but its thickness stays 0.08, so the seam looks
        // finer on larger spires.
        var seam = MineProps.Add(spire, PrimitiveKind.Box, Lava, new Vector3(size * 0.2f, size * 0.5f, -size * 0.25f), new Vector3(0.08f, size * 0.8f, 0.08f), Rotation.Euler(0f, 0f, 12f));
        seam.emission = 1f;
        // Narrower than the cone's foot, which is as wide as the size, and as tall as its tip: the
        // hero can step onto the rim of the foot but meets the box all the way up.
        return Solid(spire, new Vector3(size * 0.7f, size * 2f, size * 0.7f));
    }
}
