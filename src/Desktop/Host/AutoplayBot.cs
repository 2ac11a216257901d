using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>
/// A bot for --autoplay that plays like a careful person: in the menu it starts the next campaign level it may
/// play; in a level it keeps moving, on the heading clearest of enemies, missiles, bomb landings, scenery and the
/// walls; it fetches a medicine chest when hurt, the experience chest's orbs and the orbs no enemy stands by; it
/// holds the attack control while an enemy is in reach, and just after a revive runs out of the crowd instead; it
/// closes the pause window if something opened it and picks level-up offers; now and then, in a calm moment, it
/// upgrades a card of the characteristics panel by advertisement.
/// </summary>
public sealed class AutoplayBot : WorldSystem, IReportedBot
{
    private const float AttackDistance = 14f;
    private const float WanderWeight = 0.3f;
    private const float ChaseDistance = 3.5f;
    private const float OutrunMargin = 0.4f;

    // After a revive's shield is over the bot goes on running, at full speed, this much longer before it fights again.
    private const float ReviveRunSeconds = 4f;

    // An enemy further than this is out of the weapons' reach (10): the bot walks toward the nearest to fight it.
    private const float EngageDistance = 8.5f;
    private const float EngageWeight = 0.7f;

    private InputSystem? input;
    private readonly MenuBot menuBot = new();
    private readonly EndRunBot endRun = new();
    private float wanderAngle;
    private bool wasDead;
    private float reviveLeft = -100f;
    private readonly MedicineSeeker medicine = new();
    private readonly BotThreats threats = new();
    private readonly BotSteering steering = new();
    private readonly LevelUpPicker levelUps = new();
    private readonly PanelBot panel = new();
    private readonly StallWatch stall = new();

    private long stepTicks;

    /// <summary>Lives after a revive, for the report.</summary>
    public ReviveLives Revives { get; } = new();

    /// <summary>The bot's own milliseconds since the last call, so the host can keep them out of the game's frame time.</summary>
    public double TakeStepMs()
    {
        double ms = stepTicks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        stepTicks = 0;
        return ms;
    }

    public override void OnInput()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Step();
        stepTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
    }

    private void Step()
    {
        input ??= world.GetOrAddSystem<InputSystem>();
        float dt = world.Time.unscaledDeltaTime;
        if (endRun.Handle(input, dt))
        {
            return;
        }
        if (world.ActiveScene.name == SceneNames.Menu)
        {
            input.SetScreenJoystick(Vector2.Zero);
            menuBot.Step(dt);
            return;
        }
        var area = GameArea.instance;
        if (area == null || area.IsDestroyed || area.PlayerCharacter == null)
        {
            input.SetScreenJoystick(Vector2.Zero);
            input.SetScreenAttack(false);
            return;
        }
        ClosePauseWindow();
        levelUps.Update(area, dt);
        Vector3 hero = area.PlayerCharacter.transform.position;
        var enemies = area.enemySpawner?.EnemiesSpawned;
        float nearest = float.MaxValue;
        Vector3 nearestAt = hero;
        bool chased = false;
        var charact = area.PlayerCharacter.charact;
        // Firing slows the hero; an enemy that would then clearly outrun him is run from at full speed first.
        float firingSpeed = charact != null ? charact.moveSpeed * charact.moveSpeedWhileAttack : 0f;
        if (enemies != null)
        {
            for (int i = 0; i < enemies.Count; i++)
            {
                float distance = Vectors.Flat(hero - enemies[i].transform.position).Length();
                if (distance < nearest)
                {
                    nearest = distance;
                    nearestAt = enemies[i].transform.position;
                }
                chased |= distance < ChaseDistance && enemies[i].charact.moveSpeed > firingSpeed + OutrunMargin;
            }
        }
        if (panel.Update(area, nearest, dt))
        {
            input.SetScreenJoystick(Vector2.Zero);
            input.SetScreenAttack(false);
            return;
        }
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
            goal = Vectors.NormalizedOrZero(Vectors.Flat(nearestAt - hero)) * EngageWeight;
        }
        if (goal == Vector3.Zero)
        {
            goal = new Vector3(MathF.Cos(wanderAngle), 0f, MathF.Sin(wanderAngle)) * WanderWeight;
        }
        var health = area.PlayerCharacter.health;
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
        input.SetScreenJoystick(new Vector2(wish.X, wish.Z));
        // Firing slows the hero; while he cannot be hurt, and a few seconds after, he rather runs clear of the crowd.
        input.SetScreenAttack(nearest < AttackDistance && !running && !chased);
    }

    private void ClosePauseWindow()
    {
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var menu = roots[i].GetComponent<GameMenu>();
            if (menu != null && menu.IsOpen)
            {
                menu.SetGameMenu(false);
            }
        }
    }
}
