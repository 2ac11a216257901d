using System.Globalization;

namespace Ringfall.Game.Run;

/// <summary>A run's length as the player reads it: "m:ss", or "h:mm:ss" from an hour on.</summary>
public static class RunTimeText
{
    /// <summary>The whole seconds of a length, written out.</summary>
    public static string Of(float seconds)
    {
        int total = float.IsFinite(seconds) ? (int)MathF.Min(MathF.Max(seconds, 0f), RunRecord.MaxSeconds) : 0;
        int hours = total / 3600;
        int minutes = total / 60 % 60;
        int rest = total % 60;
        return hours > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", hours, minutes, rest)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", minutes, rest);
    }
}
