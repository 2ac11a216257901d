using Ringfall.Engine;
using Ringfall.Game.Catalogue;
namespace Ringfall.Content;

/// <summary>
/// The skill icons "Sprites/Skills/1" to "Sprites/Skills/33", drawn by code at start-up: the frame of the
/// icon's family, a dark outline that doubles as a drop shadow, then the pictogram.
/// </summary>
public static class SkillIcons
{
    /// <summary>How many icons there are, numbered from 1.</summary>
    public const int Count = 33;

    /// <summary>The pixel size of the registered icons.</summary>
    public const int Size = 128;

    // In icon units: how far the outline reaches past the pictogram, and how far it is pushed down-right.
    private const float OutlineGrow = 2.4f;
    private const float OutlineShiftX = 0.7f;
    private const float OutlineShiftY = 1.4f;

    private static readonly (IconKind kind, Action<IconCanvas> draw)[] Icons =
    [
        (IconKind.Weapon, WeaponPictograms.Shotgun),
        (IconKind.Weapon, WeaponPictograms.AssaultRifle),
        (IconKind.Weapon, WeaponPictograms.Flamethrower),
        (IconKind.Weapon, WeaponPictograms.GrenadeGun),
        (IconKind.Weapon, WeaponPictograms.ElectricGun),
        (IconKind.Weapon, WeaponPictograms.Laser),
        (IconKind.Weapon, WeaponPictograms.FreezeGun),
        (IconKind.SummonedWeapon, SummonPictograms.Turret),
        (IconKind.SummonedWeapon, SummonPictograms.Mines),
        (IconKind.SummonedWeapon, SummonPictograms.Shockwave),
        (IconKind.Drone, DronePictograms.MachineGun),
        (IconKind.Drone, DronePictograms.Flamethrower),
        (IconKind.Drone, DronePictograms.RotatingBlades),
        (IconKind.Drone, DronePictograms.Laser),
        (IconKind.SummonedWeapon, SummonPictograms.FreezeArea),
        (IconKind.SummonedWeapon, SummonPictograms.Rocket),
        (IconKind.SummonedWeapon, SummonPictograms.SatelliteLaser),
        (IconKind.Characteristic, CharacteristicPictograms.ExperiencePull),
        (IconKind.Characteristic, CharacteristicPictograms.MoveSpeed),
        (IconKind.Characteristic, CharacteristicPictograms.ExperienceGain),
        (IconKind.Characteristic, CharacteristicPictograms.MaxHealth),
        (IconKind.Characteristic, CharacteristicPictograms.Damage),
        (IconKind.Characteristic, CharacteristicPictograms.HealthRegeneration),
        (IconKind.Characteristic, CharacteristicPictograms.Coin),
        (IconKind.Characteristic, CharacteristicPictograms.Potion),
        (IconKind.Characteristic, CharacteristicPictograms.Hourglass),
        (IconKind.Characteristic, CharacteristicPictograms.Medkit),
        (IconKind.Characteristic, CharacteristicPictograms.AttackSpeed),
        (IconKind.SummonedWeapon, SummonPictograms.AcidCloud),
        (IconKind.Characteristic, CharacteristicPictograms.Defense),
        (IconKind.Characteristic, CharacteristicPictograms.CritRate),
        (IconKind.Characteristic, CharacteristicPictograms.CritDamage),
        (IconKind.SummonedWeapon, SummonPictograms.ElectroSphere),
    ];

    /// <summary>The family of icon number <paramref name="number"/> (1 to <see cref="Count"/>).</summary>
    public static IconKind KindOf(int number) => Icons[number - 1].kind;

    /// <summary>Draws every icon and registers it under its resource path.</summary>
    public static void Register()
    {
        var images = PaintAll(Size);
        for (int number = 1; number <= Count; number++)
        {
            string path = ImprovementManagerScript.IconPath(number);
            Resources.Register(path, new Sprite(path, Size, Size, images[number - 1]));
        }
    }

    /// <summary>Every icon as straight-alpha RGBA bytes at the given size, icon 1 first.</summary>
    public static byte[][] PaintAll(int size)
    {
        // Drawing is pure and every worker has a canvas of its own, so the icons are drawn side by side and
        // start-up waits for a share of them rather than for all in turn. Plain threads: the task library's
        // first use costs more than the drawing it would save.
        var frames = new Lazy<float[]>[Enum.GetValues<IconKind>().Length];
        for (int kind = 0; kind < frames.Length; kind++)
        {
            var k = (IconKind)kind;
            frames[kind] = new Lazy<float[]>(() => DrawFrame(k, size));
        }
        var images = new byte[Count][];
        int next = 0;
        void Work()
        {
            var canvas = new IconCanvas(size);
            int number;
            while ((number = Interlocked.Increment(ref next)) <= Count)
            {
                images[number - 1] = Paint(canvas, number, frames[(int)KindOf(number)].Value);
            }
        }
        var helpers = new Thread[Math.Clamp(Environment.ProcessorCount - 1, 0, 7)];
        for (int i = 0; i < helpers.Length; i++)
        {
            helpers[i] = new Thread(Work) { IsBackground = true, Name = "SkillIcons" };
            helpers[i].Start();
        }
        Work();
        foreach (var helper in helpers)
        {
            helper.Join();
        }
        return images;
    }

    private static float[] DrawFrame(IconKind kind, int size)
    {
        var canvas = new IconCanvas(size);
        IconFrame.Draw(canvas, IconPalette.For(kind));
        return canvas.Snapshot();
    }

    private static byte[] Paint(IconCanvas canvas, int number, float[] frame)
    {
        var draw = Icons[number - 1].draw;
        canvas.Clear();
        canvas.Load(frame);

        canvas.maskOnly = true;
        canvas.grow = OutlineGrow;
        canvas.Save();
        canvas.Translate(OutlineShiftX, OutlineShiftY);
        draw(canvas);
        canvas.Restore();
        canvas.maskOnly = false;
        canvas.FillMask(IconPalette.Outline);

        draw(canvas);
        return canvas.ToRgba();
    }
}
