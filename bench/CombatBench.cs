using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Dev;
using Ringfall.Game.Run;
using Ringfall.Game.Weapons;
namespace Ringfall.Bench;

/// <summary>
/// A whole headless frame of the first level in a fight: 100 enemies of every ordinary kind closing in (tough
/// enough that none dies, so the figures are the firing and not the deaths), the hero holding the attack control
/// with the rifle and the shotgun, and about 300 bullets in flight, kept there by a few extra bullets fired into
/// the air each frame. The figures are the median and 99th percentile of the frame's own time and the bytes
/// allocated per frame once the fight has settled.
/// </summary>
public sealed class CombatBench : IBenchSuite
{
    private const int Enemies = 100;
    private const int InFlight = 300;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 1800;
    private const float Frame = 1f / 60f;

    public string Name => "combat";

    public void Run(TextWriter output)
    {
        using var level = BenchLevel.Open(1, Frame);
        var world = level.World;
        var area = level.Area;
        var heroObject = area.PlayerCharacter!;
        var hero = heroObject.transform;
        level.SurroundWithToughCrowd(Enemies);
        var attack = heroObject.playerAttack!;
        DebugWeapons.Give(2);
        var input = world.GetOrAddSystem<InputSystem>();
        input.SetScreenAttack(true);
        var bullets = ObjectPooler.Instance!.pools[ObjectPooler.ObjectInfo.ObjectType.Bullet].Objects;
        var sky = new SceneObject("Sky");
        sky.transform.position = hero.position + new Vector3(0f, 30f, 0f);
        sky.transform.rotation = Rotation.Euler(-90f, 0f, 0f);

        var meter = new FrameMeter(WarmUpFrames, MeasuredFrames);
        int peakFlying = 0;
        for (int f = 0; f < meter.TotalFrames; f++)
        {
            meter.Begin();
            // Bullets fired straight up stand for the rest of the 300 in flight; each lives its full lifetime.
            int flying = bullets.madeCount - bullets.parkedCount;
            for (int k = flying; k < InFlight && k < flying + 8; k++)
            {
                var bullet = bullets.Take(sky.transform.position, Quaternion.Identity).GetComponent<Projectile>()!;
                bullet.Init(sky.transform, 1f, Vector3.UnitY, ResourceType.AssaultRifle);
            }
            world.Frame(Frame);
            if (meter.End())
            {
                peakFlying = Math.Max(peakFlying, bullets.madeCount - bullets.parkedCount);
            }
        }
        meter.Print(output, "combat", allocatingFramesToo: true);
        output.WriteLine("combat-bullets-in-flight: " + peakFlying);
        output.WriteLine("combat-shots-fired: " + RunTally.Run!.shotsFired);
        output.WriteLine("combat-damage-dealt: " + RunTally.Run!.damageDealt.ToString("F0"));
    }
}
