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
    public override void After(MethodInfo methodUnderTest) => World.ForgetCurrent();
}
