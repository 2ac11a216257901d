using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game;

/// <summary>Keeps a label on the text of its key in the current language, set anew when the language changes.</summary>
public class LocalizedText : Component
{
    /// <summary>The key of the shown text.</summary>
    public string key = "";

    /// <summary>Values for the text's placeholders, or none.</summary>
    public object?[]? args;

    private Text? label;

    /// <summary>Shows another key (and values) at once.</summary>
    public void Show(string newKey, params object?[]? newArgs)
    {
        key = newKey;
        args = newArgs is { Length: > 0 } ? newArgs : null;
        Apply();
    }

    protected override void OnEnable()
    {
        Texts.Changed += Apply;
        Apply();
    }

    protected override void OnDisable() => Texts.Changed -= Apply;

    private void Apply()
    {
        label ??= GetComponent<Text>();
        if (label == null || key.Length == 0)
        {
            return;
        }
        label.text = args == null ? Texts.Get(key) : Texts.Format(key, args);
    }
}
