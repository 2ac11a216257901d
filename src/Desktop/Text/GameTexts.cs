using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>The codepoints the game may draw: printable ASCII, Latin, Cyrillic and common marks, and every character of the game's and the content's string literals.</summary>
public static class GameTexts
{
    /// <summary>The codepoints to load into the font, sorted, without duplicates.</summary>
    public static int[] Codepoints(IEnumerable<Assembly> assemblies)
    {
        var set = new SortedSet<int>();
        AddRange(set, 0x20, 0x7E);
        AddRange(set, 0xA0, 0xFF);
        AddRange(set, 0x400, 0x45F);
        foreach (int mark in "–—‘’“”•…№€→←↑↓×·")
        {
            set.Add(mark);
        }
        foreach (var assembly in assemblies)
        {
            foreach (var text in Literals(assembly))
            {
                AddText(set, text);
            }
        }
        var result = new int[set.Count];
        set.CopyTo(result);
        return result;
    }

    /// <summary>Adds every drawable codepoint of a text to a set.</summary>
    public static void AddText(ISet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20 && !Rune.IsControl(rune))
            {
                set.Add(rune.Value);
            }
        }
    }

    /// <summary>The string literals compiled into an assembly (empty when its file cannot be read).</summary>
    public static List<string> Literals(Assembly assembly)
    {
        var found = new List<string>();
        string path = assembly.Location;
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            return found;
        }
        try
        {
            using var stream = File.OpenRead(path);
            using var pe = new PEReader(stream);
            var metadata = pe.GetMetadataReader();
            if (metadata.GetHeapSize(HeapIndex.UserString) <= 1)
            {
                return found;
            }
            var handle = MetadataTokens.UserStringHandle(1);
            while (!handle.IsNil)
            {
                found.Add(metadata.GetUserString(handle));
                handle = metadata.GetNextHandle(handle);
            }
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or InvalidOperationException)
        {
            Log.Warning("font: cannot read the texts of " + assembly.GetName().Name + ": " + e.Message);
        }
        return found;
    }

    private static void AddRange(SortedSet<int> set, int from, int to)
    {
        for (int c = from; c <= to; c++)
        {
            set.Add(c);
        }
    }
}
