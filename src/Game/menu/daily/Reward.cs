namespace Ringfall.Game.Menu;

/// <summary>One day of the daily streak: the money it pays.</summary>
[Serializable]
public sealed class Reward
{
    /// <summary>The money for the day.</summary>
    public int Value;

    public Reward()
    {
    }

    public Reward(int value) => Value = value;
}
