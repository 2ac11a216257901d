namespace Ringfall.Game.Enemies;

/// <summary>The launch speeds of the held throws, for a horizontal distance c, a height difference dy and gravity g (negative).</summary>
public static class ThrowSpeed
{
    /// <summary>A grenade thrown at a given angle in degrees.</summary>
    public static float Grenade(float c, float dy, float g, float throwAngle)
    {
        float theta = throwAngle * 3.1415927f / 180f;
        float cos = MathF.Cos(theta);
        return MathF.Sqrt(MathF.Abs(g * c * c / (2f * cos * cos * (dy - c * MathF.Tan(theta)))));
    }

    /// <summary>Meat, always at ten degrees (cos² and tan of 10° written out).</summary>
    public static float Meat(float c, float dy, float g) =>
        MathF.Sqrt(MathF.Abs(g * c * c / (2f * 0.96984625f * (dy + 0.17632709f * c))));
}
