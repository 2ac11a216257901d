using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Hero;
namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's fight, the last of its tasks in a run: it keeps moving, on the heading clearest of enemies,
/// missiles, bomb landings, scenery and the walls; it fetches a medicine chest when hurt, the experience chest's
/// orbs and the orbs no enemy stands by; it holds the attack control while an enemy is in reach, and just after a
/// revive runs out of the crowd instead.
/// </summary>
internal sealed class FightBot : IBotTask
{
    private const float AttackDistance = 14f;
    private const float WanderWeight = 0.3f;

    // After a revive's shield is over the bot goes on running, at full speed, this much longer before it fights again.
    private const float ReviveRunSeconds = 4f;

    // An enemy further than this is out of the weapons' reach (10): the bot walks toward the nearest to fight it.
    private const float EngageDistance = 8.5f;
    private const float EngageWeight = 0.7f;

    private float wanderAngle;
    private bool wasDead;
    private float reviveLeft = -100f;
    private readonly MedicineSeeker medicine = new();
    private readonly BotThreats threats = new();
    private readonly BotSteering steering = new();
    private readonly StallWatch stall = new();

    /// <summary>Lives after a revive, for the report.</summary>
    public ReviveLives Revives { get; } = new();

    public bool Step(BotTurn turn)
    {
        var area = turn.Run;
        if (area == null)
        {
            return false;
        }
        var world = turn.World;
        float dt = turn.Dt;
        Vector3 hero = turn.Hero;
        float nearest = turn.NearestEnemy;
        var enemies = area.enemySpawner?.EnemiesSpawned;
        threats.Gather();
        // With nothing to fetch it drifts on a slowly turning heading, so it never stands where a bomb is aimed.
        wanderAngle += dt * 0.35f;
        // Standing still with nothing in reach, the goal is out of reach too (behind scenery, by the wall): the bot
        // gives up fetching for a while, and if that is not enough, closing in as well, and wanders instead.
        int stalled = stall.Watch(area, hero, nearest < EngageDistance, dt);
        if (stalled >= 2)
        {
            wanderAngle += 2f;
        }
        Vector3 goal = stalled > 0 ? Vector3.Zero : medicine.Seek(world, hero, area, dt);
        if (goal == Vector3.Zero && stalled == 0)
        {
            goal = OrbSeeker.Seek(hero, area);
        }
        if (goal == Vector3.Zero && stalled < 2 && nearest > EngageDistance && nearest < float.MaxValue)
        {
            // Nothing to fetch and nobody in reach: close in on the nearest, the crowd's cost keeps him off its arms.
            goal = Vectors.NormalizedOrZero(Vectors.Flat(turn.NearestEnemyAt - hero)) * EngageWeight;
        }
        if (goal == Vector3.Zero)
        {
            goal = new Vector3(MathF.Cos(wanderAngle), 0f, MathF.Sin(wanderAngle)) * WanderWeight;
        }
        var health = area.PlayerCharacter!.health;
        // Just revived: the hero cannot be hurt for a moment and breaks out of the crowd that felled him.
        bool dead = health != null && health.IsDied;
        if (wasDead && !dead)
        {
            reviveLeft = PlayerHealth.RebirthGrace;
        }
        Revives.Watch(area, dead);
        wasDead = dead;
        reviveLeft -= world.Time.deltaTime;
        bool fearless = reviveLeft > 0f;
        bool running = reviveLeft > -ReviveRunSeconds;
        Vector3 wish = steering.Choose(area, hero, enemies, threats, goal, fearless);
        turn.Input.SetScreenJoystick(new Vector2(wish.X, wish.Z));
        // Firing slows the hero; while he cannot be hurt, and a few seconds after, he rather runs clear of the crowd.
        turn.Input.SetScreenAttack(nearest < AttackDistance && !running && !turn.Chased);
        return true;
    }
}
