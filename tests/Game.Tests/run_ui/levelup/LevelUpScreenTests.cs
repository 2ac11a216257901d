/*
 * Checks that the level-up cards hold their texts and sit where they should. One slot is filled in
 * turn with every catalogue entry, in both languages, and its texts are measured against their
 * boxes. The hero is then given the weapons and the held ones are measured again, because a held
 * weapon shows another description. The layout test opens the window for real and compares
 * rectangles on the canvas.
 */
using Ringfall.Engine.UI;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Tests;

public class LevelUpScreenTests : LevelUpFixture
{
    /// <summary>
    /// Measures the laid-out text against its box, with half a unit of slack in height but none in
    /// width. Zero lines pass, so an empty label is accepted.
    /// </summary>
    private static void AssertFits(Text text, int maxLines)
    {
        var layout = text.Measure();
        var box = text.rectTransform.size;
        Assert.True(layout.maxLineWidth <= box.X, "'" + text.text + "' is wider than its box");
        Assert.True(layout.totalHeight <= box.Y + 0.5f, "'" + text.text + "' is taller than its box");
        Assert.InRange(layout.lineCount, 0, maxLines);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void EveryOffersTextsFitTheirCardAsNewEntryAndAsUpgrade(string language)
    {
        Texts.Set(language);
        var slot = Window.slots[0];
        foreach (var entry in ImprovementManager.GetAllResources())
        {
            // The callback does nothing, as the card is only filled and measured, never chosen.
            slot.Init(entry, 10, _ => { });
            AssertFits(slot.title!, 1);
            AssertFits(slot.description!, 3);
            AssertFits(slot.kind!, 1);
            AssertFits(slot.level!, 1);
        }
        // Held, each weapon shows its upgrade text and level.
        foreach (var weapon in Attack.AllWeapons)
        {
            Hero.AddImprovement(Entry(weapon.resourceType));
        }
        // Asks what the hero really holds now, as only a held weapon switches its card to the
        // upgrade text compared below.
        foreach (var entry in ImprovementManager.GetAllResources().Where(e => e.IsWeapon && NewLevelWindow.HeldWeapon(Attack, e.resourceType) != null))
        {
            slot.Init(entry, 10, _ => { });
            Assert.Equal(CatalogueTexts.AdditionalDescription(entry), slot.description!.text);
            AssertFits(slot.description, 3);
            AssertFits(slot.level!, 1);
        }
    }

    [Fact]
    public void TheCardsSitSideBySideInsideTheWindowAndTheBarAlongTheTop()
    {
        LevelUpAndWait();
        Frame();
        var cards = Window.slots.Select(s => s.GetComponent<RectTransform>()!.canvasRect).ToList();
        for (int i = 1; i < cards.Count; i++)
        {
            // Equal tops to one decimal and a strict gap in x: cards whose edges merely touch
            // would fail.
            Assert.Equal(cards[0].y, cards[i].y, 1);
            Assert.True(cards[i].x > cards[i - 1].xMax, "cards overlap");
        }
        var panel = Window.window!.Children.Single(c => c.name == "Panel").GetComponent<RectTransform>()!.canvasRect;
        Assert.All(cards, c => Assert.True(c.x >= panel.x && c.xMax <= panel.xMax && c.y >= panel.y && c.yMax <= panel.yMax));
        var bar = Area.levelPanel!.GetComponent<RectTransform>()!.canvasRect;
        // In canvas units: the bar begins within 20 of the top and is wider than 1500.
        Assert.True(bar.y < 20f && bar.width > 1500f);
    }
}
