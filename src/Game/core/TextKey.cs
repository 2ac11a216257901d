namespace Ringfall.Game.Core;

/// <summary>A placeholder value that is itself a shown text: a label shows it in the current language.</summary>
public readonly record struct TextKey(string Key)
{
    /// <summary>The key's text in the current language.</summary>
    public override string ToString() => Texts.Get(Key);
}
