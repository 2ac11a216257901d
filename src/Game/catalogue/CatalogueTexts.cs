using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Catalogue;

/// <summary>
/// The shown texts of catalogue entries, by type, in the current language. The entries keep the catalogue's own
/// texts as data; an entry without a name or description shows none in any language. A description's number is
/// the entry's own: a boost's power, a weapon upgrade's damage step.
/// </summary>
public static class CatalogueTexts
{
    private const int NameText = 0;
    private const int MainText = 1;
    private const int AdditionalText = 2;
    private static readonly string[] Parts = { ".name", ".main", ".additional" };

    // Keys are made once per type and part, and the shown texts once per language, so showing a card makes no garbage.
    private static readonly Dictionary<ResourceType, string[]> keys = new();
    private static readonly Dictionary<ResourceType, string?[]> shown = new();
    private static string? shownLanguage;

    /// <summary>The key of an entry type's name ("catalogue.mines.name").</summary>
    public static string NameKey(ResourceType type) => Key(type, NameText);

    /// <summary>The key of an entry type's main description.</summary>
    public static string MainKey(ResourceType type) => Key(type, MainText);

    /// <summary>The key of an entry type's additional (upgrade) description.</summary>
    public static string AdditionalKey(ResourceType type) => Key(type, AdditionalText);

    /// <summary>The entry's name as shown.</summary>
    public static string Name(GameResource entry) =>
        string.IsNullOrEmpty(entry.Name) ? "" : Shown(entry, NameText, NameKey(entry.resourceType));

    /// <summary>The entry's main description as shown.</summary>
    public static string MainDescription(GameResource entry) =>
        string.IsNullOrEmpty(entry.MainDescription) ? "" : Shown(entry, MainText, MainKey(entry.resourceType));

    /// <summary>The entry's additional (upgrade) description as shown; a boost's is its main description.</summary>
    public static string AdditionalDescription(GameResource entry)
    {
        if (string.IsNullOrEmpty(entry.AdditionalDescription))
        {
            return "";
        }
        string key = entry.AdditionalDescription == entry.MainDescription ? MainKey(entry.resourceType) : AdditionalKey(entry.resourceType);
        return Shown(entry, AdditionalText, key);
    }

    /// <summary>Makes the shown texts of entries now, so the first window that offers them makes no garbage.</summary>
    public static void Prepare(List<GameResource> entries)
    {
        foreach (var entry in entries)
        {
            Name(entry);
            MainDescription(entry);
            AdditionalDescription(entry);
        }
    }

    static CatalogueTexts() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        shown.Clear();
        shownLanguage = null;
    }

    // An entry's number belongs to its type, so a type's texts are the same for the catalogue's entry and its copies.
    private static string Shown(GameResource entry, int part, string key)
    {
        string language = Texts.Current;
        if (shownLanguage != language)
        {
            shown.Clear();
            shownLanguage = language;
        }
        if (!shown.TryGetValue(entry.resourceType, out var texts))
        {
            texts = new string?[Parts.Length];
            shown[entry.resourceType] = texts;
        }
        return texts[part] ??= part == NameText ? Texts.Get(key) : Texts.Format(key, Number(entry));
    }

    /// <summary>The number an entry's descriptions state, if any.</summary>
    public static float Number(GameResource entry) => entry switch
    {
        Improvement boost => boost.Power,
        WeaponResource weapon => weapon.AddDamage,
        _ => 0f,
    };

    private static string Key(ResourceType type, int part)
    {
        if (!keys.TryGetValue(type, out var made))
        {
            string stem = "catalogue." + type;
            made = new string[Parts.Length];
            for (int i = 0; i < Parts.Length; i++)
            {
                made[i] = stem + Parts[i];
            }
            keys[type] = made;
        }
        return made[part];
    }
}
