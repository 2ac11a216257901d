namespace Ringfall.Engine.Tests.UI;

/// <summary>The pointer of the world a test left current, forgotten so the next test does not inherit a held button.</summary>
internal static class TestPointer
{
    public static void Forget()
    {
        if (World.HasCurrent)
        {
            World.Current.GetOrAddSystem<InputSystem>().pointer.Reset();
        }
    }
}
