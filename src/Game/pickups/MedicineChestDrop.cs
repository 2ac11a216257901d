namespace Ringfall.Game;

/// <summary>A medicine chest a killed enemy may leave: on contact it heals the hero by its value plus his medicine bonus.</summary>
public class MedicineChestDrop : Drop
{
    /// <summary>Health restored, before the hero's <c>medicHealthRegeneration</c> is added.</summary>
    public float value;

    private bool collected;

    /// <inheritdoc/>
    public override void CollectDrop()
    {
        // The chest goes at the end of the frame; a second touch before then heals nothing more.
        if (collected)
        {
            return;
        }
        collected = true;
        var hero = GameArea.instance?.PlayerCharacter;
        if (hero?.health != null && hero.charact != null)
        {
            hero.health.Heal(value + hero.charact.medicHealthRegeneration);
        }
        Destroy(sceneObject);
    }
}
