/*
 * Measures the laid-out panel in its fullest state, with every weapon held. Texts must fit their
 * boxes, and the rows must scroll within a view that stays on the screen. AssertFits compares a
 * text's measured layout with its rectangle.
 */
using Ringfall.Engine.UI;

namespace Ringfall.Game.Tests;

public class CharacteristicsScreenTests : PanelFixture
{
    private static void AssertFits(Text text)
    {
        var layout = text.Measure();
        var box = text.rectTransform.size;
        Assert.True(layout.maxLineWidth <= box.X, "'" + text.text + "' is wider than its box");
        // Height is allowed half a unit for rounding, width nothing.
        Assert.True(layout.totalHeight <= box.Y + 0.5f, "'" + text.text + "' is taller than its box");
    }

    [Fact]
    public void WithEveryWeaponHeldTheCardsTextsFitAndTheRowsScrollInsideThePanel()
    {
        foreach (var weapon in Attack.AllWeapons)
        {
            Hold(weapon.resourceType);
        }
        foreach (var weapon in Attack.CurWeapons)
        {
            // Levels are set before the panel opens, since the cards take their texts when it is
            // rebuilt.
            weapon.Level = 9;
        }
        PanelWindow.Open();
        Frame();
        foreach (var card in Shown)
        {
            AssertFits(card.title!);
            AssertFits(card.description!);
            AssertFits(card.level!);
        }
        AssertFits(Panel.text!);

        var scroll = Panel.cellsContainer!.GetComponentInParent<ScrollRect>()!;
        Assert.True(scroll.maxScroll.Y > 0f, "all weapons held should need scrolling");
        var view = scroll.GetComponent<RectTransform>()!.canvasRect;
        Assert.True(view.x >= 0f && view.y >= 0f && view.xMax <= 1920f && view.yMax <= 1080f);
        // Position 0 is the bottom end of the scroll. The frame applies it before the last row's
        // lower edge is compared with the view's.
        scroll.verticalNormalizedPosition = 0f;
        Frame();
        var last = Panel.horizontalCells[^1].GetComponent<RectTransform>()!.canvasRect;
        Assert.True(last.yMax <= view.yMax + 0.5f, "the last row is reachable by scrolling");
    }
}
