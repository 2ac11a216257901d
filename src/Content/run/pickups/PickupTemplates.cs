using Ringfall.Engine;
using Ringfall.Engine.Pooling;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
namespace Ringfall.Content;

/// <summary>The pickups' templates (the medicine chest, the experience chest) and the floating text, by path, and their place in the registry.</summary>
public static class PickupTemplates
{
    public const string MedicineChestPath = "Pickups/MedicineChest";
    public const string ChestExpPath = "Pickups/ChestExp";
    public const string TextPopupPath = "Popups/TextPopup";
    public const string MedicineChestAnimationPath = "Animation/MedicineChest";

    /// <summary>Registers the templates and the medicine chest's hover.</summary>
    public static void Register()
    {
        Resources.Register(MedicineChestAnimationPath, MedicineChest.Hover());
        Resources.Register(MedicineChestPath, new Template<MedicineChestDrop>("MedicineChest", MedicineChest.Build).AsObjectTemplate());
        Resources.Register(ChestExpPath, new Template<ChestExp>("ChestExp", ExperienceChest.Build));
        Resources.Register(TextPopupPath, new Template<TextPopup>("TextPopup", LevelUpPopup.Build));
    }

    /// <summary>Puts the templates into a registry copy.</summary>
    public static void Fill(GameAssets assets)
    {
        assets.medicineChestDrop = Resources.Load<Template<SceneObject>>(MedicineChestPath);
        assets.ChestExpPref = Resources.Load<Template<ChestExp>>(ChestExpPath);
        assets.textPopup = Resources.Load<Template<TextPopup>>(TextPopupPath);
    }
}
