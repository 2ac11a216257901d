namespace Ringfall.Game.Tests.Daily;

/// <summary>A clock that stands still until the test moves it.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset now = new(2026, 12, 24, 10, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(double hours) => now = now.AddHours(hours);
}
