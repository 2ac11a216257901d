using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>Esc closes the not-enough-money note first, then the shop, unless the shop's exit is hidden (the tutorial holds the player there).</summary>
public class ShopShortcuts : Component
{
    public ShopImprovement? shop;

    protected override void Update()
    {
        if (!GameInput.cancelPressed || shop == null || !shop.IsOpen)
        {
            return;
        }
        var note = shop.attentionWindowNoMoney;
        if (note != null && note.activeSelf)
        {
            note.SetActive(false);
        }
        else if (shop.ExitBtn == null || shop.ExitBtn.sceneObject.activeSelf)
        {
            shop.SetOpen(false);
        }
    }
}
