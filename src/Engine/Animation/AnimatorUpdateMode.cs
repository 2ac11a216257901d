namespace Ringfall.Engine.Animation;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: stands still while the game is paused.</summary>
    Normal,

    /// <summary>Real time: plays on while the game is paused (windows shown over a paused game).</summary>
    UnscaledTime,
}
