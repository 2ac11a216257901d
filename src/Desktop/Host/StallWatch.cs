using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Run;
namespace Ringfall.Desktop;

/// <summary>
/// Notices when the bot's hero stands still with nothing to fight, as when it heads for an orb or an enemy that
/// scenery or the wall keeps out of reach. Each look that finds him in the same spot raises the alarm a step, for a
/// while; moving on or a fight at hand lowers it.
/// </summary>
internal sealed class StallWatch
{
    /// <summary>Seconds between looks, and how far the hero must have come since the last one.</summary>
    public const float LookSeconds = 3f;
    public const float MinDistance = 1f;

    /// <summary>How long a raised alarm lasts without another stall.</summary>
    public const float AlarmSeconds = 6f;

    private GameArea? run;
    private Vector3 lastAt;
    private float sinceLook;
    private float alarmLeft;
    private int level;

    /// <summary>The alarm for this frame: 0 all well, 1 stalled once, 2 or more stalled again.</summary>
    public int Watch(GameArea area, Vector3 hero, bool fighting, float dt)
    {
        if (area != run)
        {
            run = area;
            lastAt = hero;
            sinceLook = 0f;
            alarmLeft = 0f;
            level = 0;
        }
        sinceLook += dt;
        alarmLeft -= dt;
        if (alarmLeft <= 0f)
        {
            level = 0;
        }
        if (sinceLook >= LookSeconds)
        {
            sinceLook = 0f;
            bool still = Vectors.Flat(hero - lastAt).Length() < MinDistance;
            lastAt = hero;
            if (still && !fighting)
            {
                level++;
                alarmLeft = AlarmSeconds;
            }
        }
        return level;
    }
}
