namespace Ringfall.Engine;

/// <summary>Yielded by a routine: resume after the given scaled seconds (stands still while time is paused). Reusable.</summary>
public sealed class WaitForSeconds
{
    /// <summary>Makes a wait of the given scaled seconds.</summary>
    public WaitForSeconds(float seconds)
    {
        this.seconds = seconds;
    }

    /// <summary>The scaled seconds to wait, read each time the wait is yielded.</summary>
    public float seconds { get; set; }
}

/// <summary>Yielded by a routine: resume after the given real seconds, paused or not. Reusable.</summary>
public sealed class WaitForSecondsRealtime
{
    /// <summary>Makes a wait of the given real seconds.</summary>
    public WaitForSecondsRealtime(float seconds)
    {
        this.seconds = seconds;
    }

    /// <summary>The real seconds to wait, read each time the wait is yielded.</summary>
    public float seconds { get; set; }
}

/// <summary>Yielded by a routine: resume after the next physics step.</summary>
public sealed class WaitForFixedUpdate
{
    /// <summary>A shared instance; the wait holds no state.</summary>
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Yielded by a routine: resume in the first frame in which the condition holds. Reusable.</summary>
public sealed class WaitUntil
{
    /// <summary>Makes a wait for the condition.</summary>
    public WaitUntil(Func<bool> condition)
    {
        this.condition = condition;
    }

    internal Func<bool> condition { get; }
}

/// <summary>Yielded by a routine: resume in the first frame in which the condition no longer holds. Reusable.</summary>
public sealed class WaitWhile
{
    /// <summary>Makes a wait while the condition holds.</summary>
    public WaitWhile(Func<bool> condition)
    {
        this.condition = condition;
    }

    internal Func<bool> condition { get; }
}
