using Ringfall.Engine;

namespace Ringfall.Game.Tests;

/// <summary>Counts the physics steps its object has seen.</summary>
internal sealed class StepCounter : Component
{
    public int steps;

    protected override void FixedUpdate() => steps++;
}
