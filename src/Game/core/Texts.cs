using System.Globalization;
using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>
/// The shown texts of the current language, looked up by key in one table per language that the content registers.
/// Chinese is the complete table; a key the current language lacks shows the Chinese text and is remembered as
/// untranslated, so the report can list it. Log lines, analytics texts and stored values never come through here.
/// </summary>
public static class Texts
{
    /// <summary>The default language.</summary>
    public const string English = "en";

    /// <summary>The other language, whose texts are the complete table.</summary>
    public const string Chinese = "zh";

    /// <summary>The preference key of the chosen language ("en" or "zh").</summary>
    public const string PreferenceKey = "Language";

    private static readonly Dictionary<string, IReadOnlyDictionary<string, string>> tables = new();
    private static readonly HashSet<string> untranslated = new();
    private static readonly List<string> untranslatedInOrder = new();
    private static string current = English;
    private static bool loaded;

    // Kept in a set rather than a multicast delegate: every label subscribes, and adding to or removing from a
    // delegate of many copies it (garbage by the label), and leaving a list is a search (a scene's teardown would be
    // quadratic in its labels). A handler is held once; the order of the calls carries no meaning.
    private static readonly HashSet<Action> changedHandlers = new();
    private static Action[] raising = new Action[64];
    private static bool isRaising;

    /// <summary>Raised after the language changed, so every shown text can be set anew at once.</summary>
    public static event Action? Changed
    {
        add
        {
            if (value != null)
            {
                changedHandlers.Add(value);
            }
        }
        remove
        {
            if (value != null)
            {
                changedHandlers.Remove(value);
            }
        }
    }

    /// <summary>The current language.</summary>
    public static string Current
    {
        get
        {
            EnsureLoaded();
            return current;
        }
    }

    /// <summary>The distinct keys shown without an entry of the current language, in the order first met.</summary>
    public static IReadOnlyList<string> Untranslated => untranslatedInOrder;

    /// <summary>Sets the table of one language; the content calls this once at start-up.</summary>
    public static void Register(string language, IReadOnlyDictionary<string, string> table) => tables[language] = table;

    /// <summary>The text of a key in the current language; the Chinese text when it has none; the key itself when neither has it.</summary>
    public static string Get(string key)
    {
        EnsureLoaded();
        if (tables.TryGetValue(current, out var table) && table.TryGetValue(key, out var text))
        {
            return text;
        }
        Remember(key);
        if (current != Chinese && tables.TryGetValue(Chinese, out var chinese) && chinese.TryGetValue(key, out var fallback))
        {
            return fallback;
        }
        return key;
    }

    /// <summary>The text of a key with its placeholders ({0}, {1} ...) filled, numbers in the invariant culture.</summary>
    public static string Format(string key, params object?[] args) => string.Format(CultureInfo.InvariantCulture, Get(key), args);

    /// <summary>Chooses a language ("en" or "zh"; anything else is English), stores it and sets every shown text anew.</summary>
    public static void Set(string language)
    {
        EnsureLoaded();
        string chosen = Normalise(language);
        Preferences.SetString(PreferenceKey, chosen);
        if (chosen == current)
        {
            return;
        }
        current = chosen;
        RaiseChanged();
    }

    /// <summary>Reads the stored language; none stored, or a value that is no language, means English.</summary>
    public static void Load()
    {
        loaded = true;
        string stored = Preferences.GetString(PreferenceKey, English);
        string chosen = Normalise(stored);
        if (chosen != stored)
        {
            Log.Warning("Texts: the stored language is not one of en, zh; English is used");
        }
        if (chosen != current)
        {
            current = chosen;
            RaiseChanged();
        }
    }

    static Texts() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        loaded = false;
        current = English;
        untranslated.Clear();
        untranslatedInOrder.Clear();
        changedHandlers.Clear();
    }

    // Handlers run from a copy, so one that subscribes or leaves while the texts change does not upset the walk.
    private static void RaiseChanged()
    {
        int count = changedHandlers.Count;
        var copy = isRaising ? new Action[count] : raising;
        if (copy.Length < count)
        {
            copy = raising = new Action[Math.Max(count, copy.Length * 2)];
        }
        changedHandlers.CopyTo(copy, 0, count);
        bool outer = !isRaising;
        isRaising = true;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var handler = copy[i];
                // Not kept past the walk, so the copy holds no label of an unloaded scene.
                copy[i] = null!;
                handler();
            }
        }
        finally
        {
            if (outer)
            {
                isRaising = false;
            }
        }
    }

    private static string Normalise(string language) => language == Chinese ? Chinese : English;

    private static void Remember(string key)
    {
        if (untranslated.Add(key))
        {
            untranslatedInOrder.Add(key);
        }
    }

    private static void EnsureLoaded()
    {
        if (!loaded)
        {
            Load();
        }
    }
}
