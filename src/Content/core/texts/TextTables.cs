using Ringfall.Game.Core;

namespace Ringfall.Content;

/// <summary>Registers the shown texts of both languages.</summary>
public static class TextTables
{
    /// <summary>Gives the text lookup its English and Chinese tables.</summary>
    public static void Register()
    {
        Texts.Register(Texts.English, EnglishTexts.All);
        Texts.Register(Texts.Chinese, ChineseTexts.All);
    }
}
