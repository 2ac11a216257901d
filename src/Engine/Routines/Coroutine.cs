using System.Collections;

namespace Ringfall.Engine;

/// <summary>A running routine: the handle StartCoroutine returns, for stopping it or waiting on it.</summary>
public sealed class Coroutine
{
    internal enum WaitKind
    {
        Frame,
        Scaled,
        Realtime,
        Fixed,
        Until,
        While,
        Routine,
    }

    internal readonly Stack<IEnumerator> stack = new(2);
    internal Component owner = null!;
    internal WaitKind wait;
    internal double resumeAt;
    internal int yieldedFrame;
    internal Func<bool>? condition;
    internal Coroutine? awaited;
    internal bool finished;
    internal int slot = -1;

    /// <summary>Whether the routine has ended (by itself or stopped).</summary>
    public bool isDone => finished;

    /// <summary>The component the routine runs on.</summary>
    public Component Owner => owner;
}
