using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Content;

/// <summary>
/// The level selection's ten pictures and names. Each picture starts as the level's ground colour; a host that
/// draws paints the level's own floor and scenery into it once, at start-up, from <see cref="Stage"/>.
/// </summary>
public static class LevelPictures
{
    /// <summary>Picture size in pixels (16:9).</summary>
    public const int Width = 640;
    public const int Height = 360;

    /// <summary>The levels' names as the level data writes them, in level order; the shown name is <see cref="Name"/>.</summary>
    public static readonly string[] Names = { "森林", "农场", "沼泽", "采石场", "雪地", "沙漠", "矿场", "城市", "木城", "地狱" };

    private static readonly string[] nameKeys = MakeNameKeys();

    /// <summary>The text key of a level's name, by its number (1 to 10): "level.1.name".</summary>
    public static string NameKey(int number) => number >= 1 && number <= nameKeys.Length ? nameKeys[number - 1] : "";

    /// <summary>A level's name in the current language, by its number (1 to 10); empty for any other number.</summary>
    public static string Name(int number) => number >= 1 && number <= nameKeys.Length ? Ringfall.Game.Core.Texts.Get(nameKeys[number - 1]) : "";

    private static string[] MakeNameKeys()
    {
        var keys = new string[Names.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = "level." + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ".name";
        }
        return keys;
    }

    private static Sprite[]? pictures;

    /// <summary>The pictures in level order, made on first use and shared for the rest of the process.</summary>
    public static Sprite[] All => pictures ??= Make();

    /// <summary>Builds the ground, light and scenery of a level (1 to 10) into the current world with a camera over it.</summary>
    public static void Stage(int number)
    {
        var theme = LevelThemes.All[number - 1];
        var light = LevelScene.Lighting(theme);
        LevelScene.Ground(theme);
        LevelScenery.Dress(theme, LevelScene.HalfSize);
        // From above the near edge, with the fog pushed back so the far rim still shows.
        light.fogStart = 55f;
        light.fogEnd = 120f;
        var camera = new SceneObject("Picture Camera") { tag = Ringfall.Game.Core.GameTags.MainCamera };
        camera.AddComponent<Camera>().fieldOfView = 50f;
        camera.transform.position = new Vector3(0f, 21f, -26f);
        camera.transform.LookAt(new Vector3(0f, 0f, 7f));
    }

    private static Sprite[] Make()
    {
        var made = new Sprite[LevelThemes.All.Length];
        for (int i = 0; i < made.Length; i++)
        {
            var pixels = new byte[Width * Height * 4];
            var ground = LevelThemes.All[i].Ground;
            var haze = LevelThemes.All[i].Haze;
            for (int y = 0; y < Height; y++)
            {
                // Haze at the top fading into the ground, the way the level looks from above.
                float t = Math.Clamp(y / (Height * 0.45f), 0f, 1f);
                byte r = (byte)(Lerp(haze.r, ground.r, t) * 255f);
                byte g = (byte)(Lerp(haze.g, ground.g, t) * 255f);
                byte b = (byte)(Lerp(haze.b, ground.b, t) * 255f);
                for (int x = 0; x < Width; x++)
                {
                    int p = (y * Width + x) * 4;
                    pixels[p] = r;
                    pixels[p + 1] = g;
                    pixels[p + 2] = b;
                    pixels[p + 3] = 255;
                }
            }
            made[i] = new Sprite("Sprites/Levels/" + (i + 1), Width, Height, pixels);
        }
        return made;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
