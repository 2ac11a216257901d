using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game.Core;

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

    private Action? applyHandler;

    // Subscribed for the label's whole life rather than while enabled: windows that open at every level-up would
    // otherwise make garbage each time, and a hidden label stays current all the same.
    protected override void Awake()
    {
        applyHandler ??= Apply;
        Texts.Changed += applyHandler;
    }

    protected override void OnEnable() => Apply();

    protected override void OnDestroy() => Texts.Changed -= applyHandler;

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
