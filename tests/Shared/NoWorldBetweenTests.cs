using System.Reflection;
using Ringfall.Engine;
using Xunit.Sdk;

[assembly: Ringfall.Tests.NoWorldBetweenTests]

namespace Ringfall.Tests;

/// <summary>
/// Leaves no world current after each test, so a test that forgets to make its own fails instead of borrowing the
/// last one. (The test's class is made before any Before runs, so the forgetting happens on the way out.)
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
internal sealed class NoWorldBetweenTests : BeforeAfterTestAttribute
{
    // The game never leaves its world, so only tests need to; they clear the engine's own record of it.
    private static readonly FieldInfo current = typeof(World).GetField("current", BindingFlags.NonPublic | BindingFlags.Static)
        ?? throw new InvalidOperationException("World keeps the current world in a static field named 'current'");

    /// <summary>Leaves no world current.</summary>
    public static void ForgetCurrentWorld() => current.SetValue(null, null);

    public override void After(MethodInfo methodUnderTest) => ForgetCurrentWorld();
}
