using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Enemies;

/// <summary>An enemy's own numbers: the shared record plus the reach of its blow. Every copy of an enemy has its own.</summary>
[Serializable]
public class CharacteristicsEnemy : CharacterCharacteristics
{
    public float distanceMeleeAttack;

    /// <summary>How near the hero must be for a blow.</summary>
    public float DistanceMeleeAttack
    {
        get => distanceMeleeAttack;
        set
        {
            distanceMeleeAttack = value;
            OnChangeCharacteristics?.Invoke();
        }
    }
}
