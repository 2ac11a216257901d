using System.Globalization;

namespace Ringfall.Game.RunUI;

/// <summary>
/// The texts of damage numbers, made once per value: a run deals the same few damages over and over, so after the
/// first hits a number shown makes no garbage. Past a cap new values are written on the spot and not kept.
/// </summary>
public sealed class DamageTexts
{
    /// <summary>Values kept at most.</summary>
    public const int Capacity = 4096;

    private readonly Dictionary<long, string> made = new(256);
    private readonly Dictionary<int, string> wholes = new(256);

    /// <summary>The text of a damage: rounded to 3 decimals, halves to even, written as a plain decimal number.</summary>
    public string For(float damage)
    {
        double rounded = Math.Round((double)damage, 3, MidpointRounding.ToEven);
        long key = BitConverter.DoubleToInt64Bits(rounded);
        if (made.TryGetValue(key, out var known))
        {
            return known;
        }
        string written = rounded.ToString(CultureInfo.InvariantCulture);
        if (made.Count < Capacity)
        {
            made.Add(key, written);
        }
        return written;
    }

    /// <summary>The text of a damage as a whole number (halves to even); a hit that did any damage shows at least 1.</summary>
    public string ForWhole(float damage)
    {
        double rounded = Math.Round((double)damage, MidpointRounding.ToEven);
        int whole = (int)Math.Clamp(rounded, int.MinValue, int.MaxValue);
        if (whole == 0 && damage > 0f)
        {
            whole = 1;
        }
        if (wholes.TryGetValue(whole, out var known))
        {
            return known;
        }
        string written = whole.ToString(CultureInfo.InvariantCulture);
        if (wholes.Count < Capacity)
        {
            wholes.Add(whole, written);
        }
        return written;
    }
}
