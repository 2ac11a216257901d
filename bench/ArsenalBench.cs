using Ringfall.Game.Catalogue;
using Ringfall.Game.Run;

namespace Ringfall.Bench;

/// <summary>
/// A whole headless frame of the first level with every summoned weapon at work: 100 enemies of every ordinary kind
/// closing in (too tough to die, so the figures are the weapons and not the deaths), and each summoned weapon,
/// turret and drone of the catalogue given to the hero as a level-up gives it. The hero does not fire his own
/// weapon. The first minute lets the crowd close in and the pools grow to its peak (the blade drone alone makes
/// blood and a damage number for every hit box it cuts, several times a second); the measured minute then sees
/// turrets removed and set down again. The figures are the median and 99th percentile of the frame's own time and
/// the bytes allocated per frame once the fight has settled.
/// </summary>
public sealed class ArsenalBench : IBenchSuite
{
    private const int Enemies = 100;
    private const int WarmUpFrames = 3600;
    private const int MeasuredFrames = 3600;
    private const float Frame = 1f / 60f;

    public string Name => "arsenal";

    public void Run(TextWriter output)
    {
        using var level = BenchLevel.Open(1, Frame);
        var world = level.World;
        var area = level.Area;
        var heroObject = area.PlayerCharacter!;
        level.SurroundWithToughCrowd(Enemies);
        var attack = heroObject.playerAttack!;
        foreach (var entry in ImprovementManager.AllImprovements)
        {
            if (entry is AutoWeaponResource auto)
            {
                attack.AddAutoWeapons(auto);
            }
        }
        int held = 0;
        foreach (var weapon in attack.CurWeapons)
        {
            if (weapon != attack.MainWeapon)
            {
                held++;
            }
        }

        var meter = new FrameMeter(WarmUpFrames, MeasuredFrames);
        for (int f = 0; f < meter.TotalFrames; f++)
        {
            meter.Begin();
            world.Frame(Frame);
            meter.End();
        }
        meter.Print(output, "arsenal", allocatingFramesToo: true);
        output.WriteLine("arsenal-weapons: " + held);
        output.WriteLine("arsenal-shots-fired: " + RunTally.Run!.shotsFired);
        output.WriteLine("arsenal-damage-dealt: " + RunTally.Run!.damageDealt.ToString("F0"));
    }
}
