/*
 * Tests the skill icons that content registration places in Resources as numbered sprites. The
 * constructor registers the content, Icon loads a sprite by number, and Pixel samples it at a
 * position given in percent, so the checks do not depend on the sprite's size. One test looks at
 * each icon by itself and for duplicates, and the other compares frame colours by the kind that
 * SkillIcons.KindOf reports.
 */
using Ringfall.Content;
using Ringfall.Engine;

namespace Ringfall.Game.Tests.Catalogue;

/// <summary>The drawn skill icons: all there, all different, one frame per family.</summary>
public class SkillIconTests : GameTestFixture
{
    public SkillIconTests()
    {
        RegisterContent();
    }

    private static Sprite Icon(int number) => Resources.Load<Sprite>("Sprites/Skills/" + number)!;

    private static (byte r, byte g, byte b, byte a) Pixel(Sprite sprite, float u, float v)
    {
        // u and v run from 0 to just under 100. At 100 the index would step past the last column
        // or row. On a sprite 200 pixels wide, u = 50 reads column 100.
        int x = (int)(u / 100f * sprite.width), y = (int)(v / 100f * sprite.height);
        int i = (y * sprite.width + x) * 4;
        return (sprite.rgba[i], sprite.rgba[i + 1], sprite.rgba[i + 2], sprite.rgba[i + 3]);
    }

    [Fact]
    public void Every_icon_is_registered_square_framed_and_unlike_the_others()
    {
        var seen = new Dictionary<string, int>();
        for (int number = 1; number <= SkillIcons.Count; number++)
        {
            var icon = Icon(number);
            // Icon suppresses the null warning, so a missing sprite shows up here, before its
            // fields are read.
            Assert.NotNull(icon);
            Assert.Equal("Sprites/Skills/" + number, icon.name);
            Assert.Equal(icon.width, icon.height);
            // Rounded corners outside, an opaque frame inside.
            Assert.Equal(0, Pixel(icon, 0.5f, 0.5f).a);
            Assert.Equal(255, Pixel(icon, 50f, 3f).a);
            Assert.Equal(255, Pixel(icon, 50f, 50f).a);

            // The hash covers the raw pixel bytes, so it finds exact duplicates, while icons that
            // differ in a single pixel count as different.
            string hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(icon.rgba));
            Assert.False(seen.TryGetValue(hash, out int twin), "icon " + number + " looks exactly like icon " + twin);
            seen[hash] = number;
        }
        Assert.False(Resources.Exists("Sprites/Skills/0"));
        // Icons run from 1 up to at most 33. With the loop above, this fails if SkillIcons.Count
        // grows past that.
        Assert.False(Resources.Exists("Sprites/Skills/34"));
    }

    [Fact]
    public void Icons_of_one_family_share_their_frame_and_families_differ()
    {
        var rims = new Dictionary<IconKind, (byte, byte, byte, byte)>();
        for (int number = 1; number <= SkillIcons.Count; number++)
        {
            // The point (50, 3) lies on the top frame, clear of the rounded corners. The first
            // icon of a kind sets the colour that later ones must match exactly.
            var rim = Pixel(Icon(number), 50f, 3f);
            var kind = SkillIcons.KindOf(number);
            if (rims.TryGetValue(kind, out var first))
            {
                Assert.Equal(first, rim);
            }
            else
            {
                rims[kind] = rim;
            }
        }
        // Four distinct colours mean that no two of the four families share a frame, and that each
        // family has at least one icon.
        Assert.Equal(4, rims.Values.Distinct().Count());

        // The loop groups icons by whatever KindOf returns, so it would not notice two families
        // with their names swapped. These samples pin one number to each kind.
        Assert.Equal(IconKind.Weapon, SkillIcons.KindOf(2));
        Assert.Equal(IconKind.SummonedWeapon, SkillIcons.KindOf(16));
        Assert.Equal(IconKind.Drone, SkillIcons.KindOf(11));
        Assert.Equal(IconKind.Characteristic, SkillIcons.KindOf(21));
    }
}
