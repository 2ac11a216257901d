using Ringfall.Engine;
using Ringfall.Game.Catalogue;
namespace Ringfall.Content;

/// <summary>Registers the catalogue's tables, the hero's base characteristics and the skill icons.</summary>
public static class CatalogueContent
{
    /// <summary>Fills the resource registry; the catalogue builder and the hero read from there.</summary>
    public static void Register()
    {
        SkillIcons.Register();
        Resources.Register(ImprovementManagerScript.DataPath, ImprovementTables.Build());
        Resources.Register(Player.CharacteristicsPath, HeroCharacteristics.Build());
    }
}
