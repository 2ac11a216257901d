using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>
/// A bot for --autoplay that plays like a careful person: in the menu it starts the next campaign level it may
/// play; in a level it keeps walking, turns away from the nearest enemies and from the rim, side-steps missiles
/// flying at the hero and keeps clear of thrown bombs, gathers the experience chest's orbs and, while no enemy is
/// close, the others, and holds the attack control while an enemy is in reach; it closes the pause window if
/// something opened it and picks level-up offers.
/// </summary>
public sealed class AutoplayBot : WorldSystem
{
    private const float DangerDistance = 9f;
    private const float AttackDistance = 14f;
    private const float RimMargin = 8f;
    private const float FloorHalfSize = 29f;
    private const float DodgeWidth = 1.8f;
    private const float DodgeAhead = 10f;
    private const float BombClearance = 4.5f;

    private InputSystem? input;
    private readonly MenuBot menuBot = new();
    private readonly EndRunBot endRun = new();
    private float wanderAngle;
    private readonly LevelUpPicker levelUps = new();

    public override void OnInput()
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
        Vector3 away = Vector3.Zero;
        float nearest = float.MaxValue;
        var enemies = area.enemySpawner?.EnemiesSpawned;
        if (enemies != null)
        {
            for (int i = 0; i < enemies.Count; i++)
            {
                Vector3 offset = Vectors.Flat(hero - enemies[i].transform.position);
                float distance = offset.Length();
                nearest = MathF.Min(nearest, distance);
                if (distance < DangerDistance && distance > 1e-3f)
                {
                    away += offset / (distance * distance);
                }
            }
        }
        // Wander on a slowly turning heading, pushed off the rim and away from whoever is close.
        wanderAngle += dt * 0.35f;
        Vector3 heading = new(MathF.Cos(wanderAngle), 0f, MathF.Sin(wanderAngle));
        Vector3 fromRim = new(RimPush(hero.X), 0f, RimPush(hero.Z));
        Vector3 wander = OrbSeeker.Seek(hero, area, nearest, out var toOrbs) ? toOrbs : heading * 0.6f;
        Vector3 wish = Vectors.NormalizedOrZero(wander + fromRim * 2f + away * 12f + Dodge(hero) * 6f);
        input.SetScreenJoystick(new Vector2(wish.X, wish.Z));
        input.SetScreenAttack(nearest < AttackDistance);
    }

    // Sideways off the line of every missile that would pass close, and away from where thrown things are.
    private static Vector3 Dodge(Vector3 hero)
    {
        var pool = MissilePool.Existing;
        if (pool == null)
        {
            return Vector3.Zero;
        }
        Vector3 push = Vector3.Zero;
        var groups = pool.sceneObject.Children;
        for (int g = 0; g < groups.Count; g++)
        {
            var copies = groups[g].Children;
            for (int i = 0; i < copies.Count; i++)
            {
                var copy = copies[i];
                if (!copy.activeSelf)
                {
                    continue;
                }
                Vector3 toHero = Vectors.Flat(hero - copy.transform.position);
                var missile = copy.GetComponent<EnemyProjectile>();
                if (missile != null)
                {
                    Vector3 line = Vectors.NormalizedOrZero(Vectors.Flat(missile.direction));
                    float along = Vector3.Dot(toHero, line);
                    if (line == Vector3.Zero || along <= 0f || along > DodgeAhead)
                    {
                        continue;
                    }
                    Vector3 side = toHero - line * along;
                    float miss = side.Length();
                    if (miss < DodgeWidth)
                    {
                        Vector3 sideways = miss > 1e-3f ? side / miss : new Vector3(-line.Z, 0f, line.X);
                        push += sideways * (DodgeWidth - miss);
                    }
                    continue;
                }
                float distance = toHero.Length();
                if (distance < BombClearance && distance > 1e-3f)
                {
                    push += toHero / distance * (BombClearance - distance) * 0.5f;
                }
            }
        }
        return push;
    }

    private static float RimPush(float coordinate)
    {
        float inside = FloorHalfSize - MathF.Abs(coordinate);
        return inside < RimMargin ? -MathF.Sign(coordinate) * (1f - inside / RimMargin) : 0f;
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
