/*
 * Guards the English and Chinese text tables and what the screens make of them. The first test
 * compares the tables key by key, the second checks that Chinese lookups give back the wording
 * stored in the game data, and the third opens the menu, an ad, the level-up window and the
 * characteristics panel in English and searches their labels for Chinese characters.
 * Texts.Untranslated collects lookups that found no entry in the current language, so it must be
 * empty after each walk through the screens.
 */
using System.Text.RegularExpressions;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Dev;
using Ringfall.Game.Menu;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Tests.Content;

public partial class TextTablesTests : GameTestFixture
{
    /// <summary>
    /// Captures the index and skips any format after it, so "{0:F1}" and "{0}" both give 0.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Covers CJK punctuation, the common ideographs and the full-width forms, so a stray
    /// full-width comma in an English text is caught too.
    /// </summary>
    [GeneratedRegex(@"[\u3000-\u303F\u4E00-\u9FFF\uFF00-\uFFEF]")]
    private static partial Regex ChineseCharacter();

    /// <summary>
    /// Reduces a text to its sorted, distinct indices: "{1} of {0}, {1}" gives "0,1". Translations
    /// may therefore reorder or repeat placeholders, but not drop or add one.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Join(",", Placeholder().Matches(text).Select(m => m.Groups[1].Value).Distinct().Order());

    [Fact]
    public void BothTablesHoldTheSameKeysAndEachFormatTheSamePlaceholders()
    {
        // Except looks one way only, so both directions are needed to prove the key sets equal;
        // the indexer in the loop below relies on it.
        Assert.Empty(EnglishTexts.All.Keys.Except(ChineseTexts.All.Keys));
        Assert.Empty(ChineseTexts.All.Keys.Except(EnglishTexts.All.Keys));
        foreach (var (key, english) in EnglishTexts.All)
        {
            string chinese = ChineseTexts.All[key];
            Assert.True(Placeholders(english) == Placeholders(chinese), key + ": '" + english + "' and '" + chinese + "' differ in placeholders");
            // Each is a valid format for as many values as it names.
            var args = new object[Placeholder().Matches(english).Select(m => int.Parse(m.Groups[1].Value) + 1).DefaultIfEmpty(0).Max()];
            // The array is one longer than the highest index, so a text with {0} and {2} gets
            // three values and one with none gets an empty array. string.Format throws on a
            // malformed text, which fails the test.
            Array.Fill(args, 1);
            _ = string.Format(english, args);
            _ = string.Format(chinese, args);
        }
    }

    [Fact]
    public void InChineseTheCatalogueTheArmoryAndTheLevelsReadExactlyAsTheirDataWritesThem()
    {
        RegisterContent();
        ImprovementManagerScript.Init();
        Texts.Set(Texts.Chinese);
        var entries = ImprovementManager.GetAllResources().Concat(ImprovementManager.AllMenuImprovements).ToList();
        // Without this, an empty catalogue would let the loop pass with nothing checked.
        Assert.NotEmpty(entries);
        foreach (var entry in entries)
        {
            Assert.Equal(entry.Name, CatalogueTexts.Name(entry));
            Assert.Equal(entry.MainDescription, CatalogueTexts.MainDescription(entry));
            Assert.Equal(entry.AdditionalDescription, CatalogueTexts.AdditionalDescription(entry));
        }
        foreach (var cell in ShopImprovement.CharacteristicCells.Concat(ShopImprovement.WeaponCells))
        {
            Assert.Equal(cell.title, Texts.Get(cell.TitleKey));
        }
        // Levels count from 1 and the array from 0, hence number - 1.
        for (int number = 1; number <= LevelPictures.Names.Length; number++)
        {
            Assert.Equal(LevelPictures.Names[number - 1], LevelPictures.Name(number));
        }
        Assert.Empty(Texts.Untranslated);
    }

    [Fact]
    public void InEnglishTheMenuALevelAndTheirWindowsShowEveryTextInEnglish()
    {
        RegisterContent();
        SceneManager.LoadSceneImmediate(SceneNames.Menu);
        Frame();
        Frame();
        var menu = MainMenu.Instance!;
        menu.shopImprovement!.SetOpen(true);
        menu.shopImprovement.WeaponBtn!.onClick.Invoke();
        menu.shopImprovement.attentionWindowNoMoney!.SetActive(true);
        SceneObject.Find("MenuCanvas")!.transform.Find("DailyButton")!.sceneObject.GetComponent<Button>()!.onClick.Invoke();
        var ad = AdScreen.Build(() => { }, () => { });
        Step(1f);
        // The start panels and the options window are converted by their own developers.
        AssertEnglish(SceneObject.Find("MenuCanvas")!, except: "StartWindow");
        AssertEnglish(ad.Root);
        // A key missing from both tables is shown as the key itself, which holds no Chinese
        // character and would pass AssertEnglish; this list still catches it.
        Assert.Empty(Texts.Untranslated);

        SceneManager.LoadSceneImmediate(SceneNames.Level(1));
        Frame();
        Assert.True(DebugLevelUp.Gain());
        // Goes 0.2 seconds past the delay after which the level-up window opens, so the window is
        // up when it is read.
        Step(NewLevelWindow.OpenDelay + 0.2f);
        var area = GameArea.instance!;
        Assert.True(area.newLevelWindow!.IsOpen);
        AssertEnglish(SceneObject.Find("Windows")!.transform.Find("LevelUp")!.sceneObject);
        area.newLevelWindow.slots[0].btn!.onClick.Invoke();
        Frame();
        var panel = area.characteristicsPanel!.GetComponent<CharacteristicsWindow>()!;
        panel.Open();
        Frame();
        AssertEnglish(SceneObject.Find("Characteristics")!);
        Assert.Empty(Texts.Untranslated);
    }

    private static void AssertEnglish(SceneObject root, string? except = null)
    {
        var texts = new List<Text>();
        // Inactive labels are included, so text on a closed tab or hidden window is checked as
        // well.
        root.GetComponentsInChildren(texts, includeInactive: true);
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            if (except != null && Under(text.sceneObject, except))
            {
                continue;
            }
            Assert.False(ChineseCharacter().IsMatch(text.text), text.sceneObject.name + " shows '" + text.text + "'");
        }
    }

    private static bool Under(SceneObject obj, string name)
    {
        // Starts at the object itself, so a label that bears the name counts as under it; the
        // climb ends at the root, whose parent is null.
        for (var o = obj; o != null; o = o.parent)
        {
            if (o.name == name)
            {
                return true;
            }
        }
        return false;
    }
}
