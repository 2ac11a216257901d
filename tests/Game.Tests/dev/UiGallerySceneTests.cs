/*
 * Loads the gallery scene and judges it from outside, by what the UI and effects systems draw and
 * by how the scene answers pointer input. The first test runs the scene for four seconds, inspects
 * the draw items, effects and demo object, then runs six more for the slower events. The second
 * finds the scroll list by its path, hooks a listener to the rows, and follows a wheel turn and
 * several clicks to those listeners and to the log. Both tests rely on object names and paths
 * inside the scene, so a rename there breaks them.
 */
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.Dev;
using Ringfall.Tests;

namespace Ringfall.Game.Tests.Content;

public class UiGallerySceneTests : GameTestFixture
{
    [Theory]
    [InlineData("zh", '界')]
    [InlineData("en", 'G')]
    public void TheGalleryShowsEveryKindOfElementAndKeepsMoving(string language, char titleMark)
    {
        // The language is set before registration and loading, so text read while the scene is
        // built comes in the tested language.
        Texts.Set(language);
        RegisterContent();
        SceneManager.LoadSceneImmediate(UiGalleryScene.Name);
        Step(4f);

        var ui = UiSystem.Of(World);
        Assert.Equal(1, ui.screenCanvasCount);
        Assert.Equal(2, ui.worldCanvasCount);
        var items = ui.GetScreenCanvas(0).drawItems.ToArray();
        // The kind is tested first so that textLayout is read for text items alone.
        Assert.Contains(items, i => i.kind == UiDrawKind.Text && i.textLayout!.lineCount > 1);
        Assert.Contains(items, i => i.kind == UiDrawKind.Text && i.textLayout![0].text.Contains(titleMark));
        Assert.Contains(items, i => i.imageType == ImageType.Filled && i.fillMethod == FillMethod.Horizontal);
        Assert.Contains(items, i => i.imageType == ImageType.Filled && i.fillMethod == FillMethod.Radial360);
        Assert.Contains(items, i => i.sprite != null);
        Assert.Contains(items, i => i.clipped);
        Assert.Contains(items, i => i.graphic.sceneObject.name == "LockedButton");
        Assert.Contains(items, i => i.graphic.sceneObject.name == "FadedGroup" && i.color.a < 0.5f);
        // Edges count as inside: a rect from x 1900 to 1920 passes, one ending at 1921 fails.
        Assert.All(items, i => Assert.True(i.rect.x >= 0 && i.rect.xMax <= 1920 && i.rect.y >= 0 && i.rect.yMax <= 1080, i.graphic.sceneObject.name + " is off the screen"));

        var effects = EffectsSystem.Of(World);
        Assert.NotEmpty(effects.visibleEffects.ToArray());
        Assert.Single(effects.visibleLines.ToArray());
        Assert.Single(effects.visibleTrails.ToArray());

        var demo = SceneObject.Find("GalleryDemo")!.GetComponent<UiGalleryDemo>()!;
        Assert.True(demo.coins >= 1);
        Step(6f);
        Assert.True(SceneObject.Find("Enemy")!.GetComponent<GalleryFigure>()!.punches >= 1);
        Assert.DoesNotContain(LogLines, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void AClickOnTheGalleryListReachesARowAndTheWheelScrollsIt()
    {
        // No language is chosen here, because rows and buttons are found by object name and not by
        // their text.
        RegisterContent();
        SceneManager.LoadSceneImmediate(UiGalleryScene.Name);
        Frame();
        var view = SceneObject.Find("GalleryCanvas")!.transform.Find("ListPanel/Viewport")!.sceneObject.GetComponent<ScrollRect>()!;
        var rect = view.GetComponent<RectTransform>()!.canvasRect;
        var rows = Enumerable.Range(1, 24).Select(i => view.content!.transform.Find("Row" + i)!.sceneObject).ToList();
        var clicked = new List<string>();
        foreach (var row in rows)
        {
            string name = row.name;
            row.GetComponent<Button>()!.onClick.AddListener(() => clicked.Add(name));
        }
        // The pointer rests unpressed on the middle of the viewport, so the wheel turn has a
        // target and no row records a click.
        TestPointer.Feed(rect.center, down: false, wheel: -3f);
        Frame();
        Frame();
        Assert.True(view.scrollOffset.Y > 0f);

        // The first row wholly inside the viewport after the scroll takes the click; the first row, scrolled out of
        // sight above it, takes none even where it would lie.
        UiRect RowRect(SceneObject row) => row.GetComponent<RectTransform>()!.canvasRect;
        // Screen y grows downward, so this takes the topmost row that starts at or below the
        // viewport's upper edge. With that edge at 100 and rows at 40, 90 and 140, the row at 140
        // is chosen.
        var firstShown = rows.Where(r => RowRect(r).y >= rect.y).MinBy(r => RowRect(r).y)!;
        Assert.NotEqual("Row1", firstShown.name);
        TestPointer.Click(RowRect(firstShown).center);
        Frame();
        Assert.True(RowRect(rows[0]).yMax < rect.y, "Row1 lies above the viewport: " + RowRect(rows[0]));
        TestPointer.Click(RowRect(rows[0]).center);
        Frame();
        // One entry proves two things: the visible row was clicked once, and the click at the
        // hidden row's place reached no row.
        Assert.Equal(new[] { firstShown.name }, clicked);
        var locked = SceneObject.Find("GalleryCanvas")!.transform.Find("Controls/LockedButton")!;
        TestPointer.Click(locked.sceneObject.GetComponent<RectTransform>()!.canvasRect.center);
        Frame();
        Assert.DoesNotContain(LogLines, l => l.message == "gallery: clicked LockedButton");
        var play = SceneObject.Find("GalleryCanvas")!.transform.Find("Controls/PlayButton")!;
        TestPointer.Click(play.sceneObject.GetComponent<RectTransform>()!.canvasRect.center);
        Frame();
        // The play button's log line shows that a click here does get logged, which gives the
        // missing line for the locked button its meaning.
        Assert.Contains(LogLines, l => l.message == "gallery: clicked PlayButton");
    }
}
