using Ringfall.Game.Catalogue;
using Ringfall.Game.Hero;
using Ringfall.Game.RunUI;

namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's hand in the level-up window, with a simple plan: one hand weapon beside the rifle, kept and
/// upgraded (the rifle's upgrades too), then summoned weapons and drones, new or held, then boosts, the ones that
/// keep the hero alive and his weapons firing first. A second new hand weapon would only push the first out of his
/// hand, so it comes last. After a short look it presses the slot's own button, as a click would. It never holds
/// the turn: the window stops the game, and the hero stands still of himself.
/// </summary>
public sealed class LevelUpPicker : IBotTask
{
    /// <summary>Real seconds the bot looks at the offers before it picks.</summary>
    public const float LookSeconds = 0.6f;

    // Boosts by how much a modest player wants them; those not listed come after.
    private static readonly ResourceType[] boostOrder =
    [
        ResourceType.increase_max_hp,
        ResourceType.increased_damage_rate_for_all_weapons,
        ResourceType.increase_attack_speed,
        ResourceType.increase_move_speed,
        ResourceType.increase_defense,
        ResourceType.increase_health_regeneration,
        ResourceType.increase_exp_pull_radius,
        ResourceType.increase_number_experience_gained,
        ResourceType.increase_crit_rate,
        ResourceType.increase_crit_attack,
    ];

    private float looked;

    /// <summary>Picks in the run's level-up window when it is open; the frame's real seconds count the look.</summary>
    bool IBotTask.Step(BotTurn turn)
    {
        var area = turn.Run;
        if (area == null)
        {
            return false;
        }
        var window = area.newLevelWindow;
        if (window == null || !window.IsOpen)
        {
            looked = 0f;
            return false;
        }
        looked += turn.Dt;
        if (looked < LookSeconds)
        {
            return false;
        }
        looked = 0f;
        var slot = Best(window, area.PlayerCharacter?.playerAttack);
        turn.Press(slot?.btn);
        return false;
    }

    /// <summary>The slot the plan takes among the shown ones; the first of equal rank.</summary>
    public static LevelWindowSlot? Best(NewLevelWindow window, PlayerAttack? attack)
    {
        LevelWindowSlot? best = null;
        int bestRank = int.MaxValue;
        int count = Math.Min(window.slots.Count, window.tmpImprovements.Count);
        for (int i = 0; i < count; i++)
        {
            int rank = Rank(window.tmpImprovements[i], attack);
            if (rank < bestRank && window.slots[i].sceneObject.activeInHierarchy)
            {
                best = window.slots[i];
                bestRank = rank;
            }
        }
        return best;
    }

    /// <summary>Lower is wanted more: hand weapon (first one, or held), summoned weapon, boosts in order, another hand weapon.</summary>
    public static int Rank(GameResource offer, PlayerAttack? attack)
    {
        bool held = offer.IsWeapon && NewLevelWindow.HeldWeapon(attack, offer.resourceType) != null;
        switch (offer)
        {
            case HandWeaponResource:
                return held || attack?.SecondHandWeapon == null ? 0 : 100;
            case AutoWeaponResource:
                return 1;
        }
        int place = Array.IndexOf(boostOrder, offer.resourceType);
        return 2 + (place < 0 ? boostOrder.Length : place);
    }
}
