using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's look round in a run, after the windows that stop the game had their turn (a level-up choice
/// can make the hero faster): the nearest enemy and whether one close by would outrun the hero while he fires.
/// The panel and the fight read it from the turn. It never holds the turn.
/// </summary>
internal sealed class EnemySurvey : IBotTask
{
    private const float ChaseDistance = 3.5f;
    private const float OutrunMargin = 0.4f;

    public bool Step(BotTurn turn)
    {
        var area = turn.Run;
        if (area == null)
        {
            return false;
        }
        Vector3 hero = area.PlayerCharacter!.transform.position;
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
        turn.Surveyed(hero, nearest, nearestAt, chased);
        return false;
    }
}
