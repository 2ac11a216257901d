namespace Ringfall.Content;

/// <summary>The Chinese shown texts by key: the complete table, which the other language falls back on.</summary>
public static class ChineseTexts
{
    /// <summary>Every Chinese text by key.</summary>
    public static readonly IReadOnlyDictionary<string, string> All = new Dictionary<string, string>
    {
        ["language.en"] = "English",
        ["language.zh"] = "中文",
    };
}
