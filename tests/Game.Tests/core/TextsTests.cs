/*
 * Tests language choice, fallback and change events of Texts on two tiny tables. The constructor
 * registers them unevenly on purpose: "only.zh" and "count" exist in Chinese alone, so English
 * lookups of them must fall back. Set switches the language, stores it and updates LocalizedText
 * labels, while Load reads the stored choice back.
 */
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;

namespace Ringfall.Game.Tests.Core;

public class TextsTests : GameTestFixture
{
    public TextsTests()
    {
        Texts.Register(Texts.English, new Dictionary<string, string> { ["hello"] = "Hello" });
        Texts.Register(Texts.Chinese, new Dictionary<string, string> { ["hello"] = "你好", ["only.zh"] = "只有中文", ["count"] = "{0} 个" });
    }

    [Fact]
    public void EnglishIsTheDefaultAndAMissingEntryShowsTheChineseTextOnceCounted()
    {
        Assert.Equal(Texts.English, Texts.Current);
        Assert.Equal("Hello", Texts.Get("hello"));
        Assert.Equal("只有中文", Texts.Get("only.zh"));
        Assert.Equal("只有中文", Texts.Get("only.zh"));
        Assert.Equal("nowhere", Texts.Get("nowhere"));
        // Two lookups of "only.zh" leave one entry, and a key in neither table is listed too, in
        // the order first missed.
        Assert.Equal(new[] { "only.zh", "nowhere" }, Texts.Untranslated);
    }

    [Fact]
    public void AChosenLanguageIsStoredUnderItsKeyAndSetsShownTextsAtOnce()
    {
        var label = new SceneObject("Label").AddComponent<Text>();
        var localized = label.sceneObject.AddComponent<LocalizedText>();
        localized.Show("hello");
        Assert.Equal("Hello", label.text);

        Texts.Set(Texts.Chinese);

        Assert.Equal("你好", label.text);
        Assert.Equal("zh", Preferences.GetString(Texts.PreferenceKey));
        Assert.Empty(Texts.Untranslated);
        Assert.Equal("3 个", Texts.Format("count", 3));
    }

    /// <summary>
    /// A language without support, such as "fr", and an empty value both end as English.
    /// </summary>
    [Theory]
    [InlineData("zh", "zh")]
    [InlineData("en", "en")]
    [InlineData("fr", "en")]
    [InlineData("", "en")]
    public void TheStoredLanguageIsReadAndAnythingElseIsEnglish(string stored, string expected)
    {
        Preferences.SetString(Texts.PreferenceKey, stored);
        Texts.Load();
        Assert.Equal(expected, Texts.Current);
    }

    [Fact]
    public void LabelsComeAndGoWithoutGarbageAndOneLeavingDuringAChangeLetsTheOthersFollow()
    {
        var labels = Enumerable.Range(0, 50).Select(i => new SceneObject("Label" + i).AddComponent<Text>()).ToList();
        var localized = labels.Select(l => l.sceneObject.AddComponent<LocalizedText>()).ToList();
        localized.ForEach(l => l.Show("hello"));
        Action leaving = null!;
        // The handler removes itself while the event is being raised, so the labels must still be
        // reached although the list of listeners shrinks. It is declared before it is assigned
        // because it refers to itself.
        leaving = () => Texts.Changed -= leaving;
        Texts.Changed += leaving;
        Action ignored = () => { };
        // A first round of adding and removing takes any one-time allocation out of the
        // measurement below.
        Texts.Changed += ignored;
        Texts.Changed -= ignored;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Texts.Changed += ignored;
        Texts.Changed -= ignored;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Texts.Set(Texts.Chinese);
        Assert.All(labels, l => Assert.Equal("你好", l.text));
    }
}
