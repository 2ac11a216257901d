namespace Ringfall.Content;

/// <summary>The English shown texts by key; a key missing here shows its Chinese text and is counted as untranslated.</summary>
public static class EnglishTexts
{
    /// <summary>Every English text by key.</summary>
    public static readonly IReadOnlyDictionary<string, string> All = new Dictionary<string, string>
    {
        ["language.en"] = "English",
        ["language.zh"] = "中文",

        // saves that fail
        ["save.failed"] = "Progress can't be saved: {0}",

        // daily window
        ["daily.notSaved"] = "The reward can't be saved now",
    };
}
