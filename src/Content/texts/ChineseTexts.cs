namespace Ringfall.Content;

/// <summary>The Chinese shown texts by key: the complete table, which the other language falls back on.</summary>
public static class ChineseTexts
{
    /// <summary>Every Chinese text by key.</summary>
    public static readonly IReadOnlyDictionary<string, string> All = new Dictionary<string, string>
    {
        ["language.en"] = "English",
        ["language.zh"] = "中文",

        // saves that fail
        ["save.failed"] = "进度无法保存：{0}",

        // daily window
        ["daily.notSaved"] = "现在无法保存奖励",
    };
}
