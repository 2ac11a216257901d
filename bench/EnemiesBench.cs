using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;
namespace Ringfall.Bench;

/// <summary>
/// A whole headless frame of the first level with 100 living enemies of every kind but the bombers walking at the hero (their attacks off),
/// ragdoll limbs and all, while the hero walks a wide circle so the crowd keeps following. Frames are the fixed
/// 1/60 s of headless runs; the figures are the median and 99th percentile of the frame's own time and the bytes
/// allocated per frame once the crowd has formed.
/// </summary>
public sealed class EnemiesBench : IBenchSuite
{
    private const int Enemies = 100;
    private const int WarmUpFrames = 1800;
    private const int MeasuredFrames = 1800;
    private const float Frame = 1f / 60f;

    public string Name => "enemies";

    public void Run(TextWriter output)
    {
        using var level = BenchLevel.Open(1, Frame);
        var world = level.World;
        var area = level.Area;
        var hero = area.PlayerCharacter!.transform;
        var attacks = new List<CharacterAttack>();
        // Bombers blow themselves and their neighbours up, so they would not stay a hundred living.
        var walkers = EnemyPaths.Kinds.Where(k => k != EnemyPaths.ExplodingDynamite && k != EnemyPaths.ExplodingToxin).ToArray();
        for (int i = 0; i < Enemies; i++)
        {
            var template = Resources.Load<Template<Enemy>>(walkers[i % walkers.Length])!;
            float angle = i * 2.39996f;
            float distance = 12f + i % 10;
            var position = hero.position + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance;
            var enemy = Component.Instantiate(template, position, Quaternion.Identity, area.EnemyContainer?.transform);
            // The crowd's walk is measured: with their attacks on, thrown meat and bombers thin it out within seconds.
            enemy.sceneObject.GetComponentsInChildren(attacks);
            foreach (var attack in attacks)
            {
                attack.enabled = false;
            }
            area.enemySpawner!.EnemiesSpawned.Add(enemy);
        }
        var input = world.GetOrAddSystem<InputSystem>();
        float heading = 0f;

        var meter = new FrameMeter(WarmUpFrames, MeasuredFrames);
        for (int f = 0; f < meter.TotalFrames; f++)
        {
            // A circle of about 12 units: the crowd trails the hero instead of standing in a heap.
            heading += Frame * 0.5f;
            input.SetScreenJoystick(new Vector2(MathF.Cos(heading), MathF.Sin(heading)));
            meter.Begin();
            world.Frame(Frame);
            meter.End();
        }
        int living = area.enemySpawner!.EnemiesSpawned.Count(e => !e.enemyHealth!.IsDied);
        meter.Print(output, "enemies", allocatingFramesToo: false);
        output.WriteLine("enemies-living: " + living);
        output.WriteLine("enemies-crowd-radius: " + CrowdRadius(area).ToString("F1"));
    }

    /// <summary>The median distance of the enemies from the hero, to show they follow rather than scatter.</summary>
    private static float CrowdRadius(GameArea area)
    {
        var hero = area.PlayerCharacter!.transform.position;
        var distances = area.enemySpawner!.EnemiesSpawned.Select(e => Vector3.Distance(e.transform.position, hero)).OrderBy(d => d).ToList();
        return distances[distances.Count / 2];
    }
}
