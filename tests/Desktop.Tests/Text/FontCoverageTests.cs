/*
 * Checks that the characters in the game's texts can be drawn. Roslyn parses the C# sources under
 * the repository root, and the characters of their literals become a table from code point to the
 * place first seen. One test looks each of them up in the two font files beside the test build,
 * the other in the set that GameTexts gathers from the compiled assemblies. Both scan afresh and
 * share no state.
 */
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Ringfall.Content;
using Ringfall.Game.Core;
namespace Ringfall.Desktop.Tests;

public class FontCoverageTests
{
    /// <summary>
    /// An interpolated string counts only by its fixed text; what its holes yield at run time is
    /// not seen.
    /// </summary>
    private static readonly SyntaxKind[] LiteralKinds =
    {
        SyntaxKind.StringLiteralToken, SyntaxKind.CharacterLiteralToken, SyntaxKind.InterpolatedStringTextToken,
        SyntaxKind.SingleLineRawStringLiteralToken, SyntaxKind.MultiLineRawStringLiteralToken, SyntaxKind.Utf8StringLiteralToken,
    };

    // Every character of the game's and the content's string literals, with where it was first seen.
    private static Dictionary<int, string> LiteralCodepoints()
    {
        var found = new Dictionary<int, string>();
        foreach (var project in new[] { "src/Game", "src/Content" })
        {
            foreach (var path in Directory.EnumerateFiles(Path.Combine(RepositoryFiles.Root, project), "*.cs", SearchOption.AllDirectories))
            {
                // Separators on both sides match whole folder names only, so a folder called
                // "objects" is still scanned.
                if (path.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar) || path.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar))
                {
                    continue;
                }
                var tree = CSharpSyntaxTree.ParseText(File.ReadAllText(path), path: path);
                foreach (var token in tree.GetRoot().DescendantTokens())
                {
                    if (Array.IndexOf(LiteralKinds, token.Kind()) < 0)
                    {
                        continue;
                    }
                    foreach (var rune in token.ValueText.EnumerateRunes())
                    {
                        // Control characters need no glyph: a newline (0x0A) is dropped, a space
                        // (0x20) kept.
                        if (rune.Value >= 0x20 && !Rune.IsControl(rune))
                        {
                            // The first place found stays. Roslyn counts lines from zero, hence
                            // the 1 added.
                            found.TryAdd(rune.Value, Path.GetRelativePath(RepositoryFiles.Root, path) + ":" + (token.GetLocation().GetLineSpan().StartLinePosition.Line + 1));
                        }
                    }
                }
            }
        }
        return found;
    }

    [Fact]
    public void EveryCharacterInTheGamesTextsHasAGlyphInTheShippedFonts()
    {
        string fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var main = TrueTypeFile.Read(Path.Combine(fonts, GameFont.MainFile));
        var fallback = TrueTypeFile.Read(Path.Combine(fonts, GameFont.FallbackFile));
        var literals = LiteralCodepoints();
        Assert.Contains('L', literals.Keys); // the scan found the texts at all

        // One font having the glyph is enough; only a character absent from both is reported.
        var missing = literals
            .Where(p => !main.HasGlyph(p.Key) && !fallback.HasGlyph(p.Key))
            .Select(p => "U+" + p.Key.ToString("X4") + " '" + char.ConvertFromUtf32(p.Key) + "' at " + p.Value)
            .ToList();
        Assert.True(missing.Count == 0, "no glyph in the fonts for:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void TheFontIsLoadedWithEveryCharacterOfTheCompiledTexts()
    {
        // The check runs one way: characters loaded beyond those in the sources do not fail it.
        var loaded = GameTexts.Codepoints(new[] { typeof(GameContent).Assembly, typeof(GlobalUpdate).Assembly }).ToHashSet();
        var notLoaded = LiteralCodepoints().Keys.Where(c => !loaded.Contains(c)).Select(c => "U+" + c.ToString("X4")).ToList();
        Assert.True(notLoaded.Count == 0, "texts whose characters the window would not load: " + string.Join(", ", notLoaded));
    }
}
