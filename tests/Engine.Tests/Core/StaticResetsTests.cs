namespace Ringfall.Engine.Tests;

/// <summary>
/// Resets registered by the classes that hold the state: one untouched is not registered yet and still fresh, one
/// touched is put back to its starting state, the stages run in their order, and a reset may touch a new class.
/// Each case has classes of its own, since a static constructor runs once per process.
/// </summary>
public sealed class StaticResetsTests
{
    private static readonly List<string> registered = new();
    private static readonly List<string> resetOrder = new();

    private static class Counter
    {
        public static int value = 3;
        public static readonly List<int> seen = new();

        static Counter()
        {
            registered.Add(nameof(Counter));
            StaticResets.Register(() =>
            {
                value = 3;
                seen.Clear();
            });
        }
    }

    private static class InStateStage
    {
        public static int touches;

        static InStateStage() => StaticResets.Register(() => resetOrder.Add(nameof(ResetStage.State)));
    }

    private static class InUnhookStage
    {
        public static int touches;

        static InUnhookStage() => StaticResets.Register(() => resetOrder.Add(nameof(ResetStage.Unhook)), ResetStage.Unhook);
    }

    private static class InDispatchStage
    {
        public static int touches;

        static InDispatchStage() => StaticResets.Register(() => resetOrder.Add(nameof(ResetStage.Dispatch)), ResetStage.Dispatch);
    }

    // Registers into the stage being walked when the reset below touches it.
    private static class TouchedFirstByAReset
    {
        public static int value = 1;

        static TouchedFirstByAReset()
        {
            registered.Add(nameof(TouchedFirstByAReset));
            StaticResets.Register(() => value = 1);
        }
    }

    private static class ReadsAnotherClassInItsReset
    {
        public static int copied;

        static ReadsAnotherClassInItsReset() => StaticResets.Register(() => copied = TouchedFirstByAReset.value);
    }

    [Fact]
    public void AnUntouchedClassIsNotRegisteredAndStartsFreshATouchedOneIsPutBackToItsStart()
    {
        StaticResets.ResetAll();
        Assert.DoesNotContain(nameof(Counter), registered);

        Assert.Equal(3, Counter.value); // the first touch registers, and finds the starting state
        Assert.Contains(nameof(Counter), registered);
        Counter.value = 10;
        Counter.seen.Add(10);

        StaticResets.ResetAll();
        Assert.Equal(3, Counter.value);
        Assert.Empty(Counter.seen);
        Assert.Single(registered, nameof(Counter));
    }

    [Fact]
    public void StagesRunInTheirOrderWhateverOrderTheClassesRegisteredIn()
    {
        InStateStage.touches++;
        InUnhookStage.touches++;
        InDispatchStage.touches++;
        resetOrder.Clear();

        StaticResets.ResetAll();

        Assert.Equal(new[] { "Dispatch", "Unhook", "State" }, resetOrder);
    }

    [Fact]
    public void AResetThatTouchesAClassForTheFirstTimeRegistersItAndTheWalkGoesOn()
    {
        ReadsAnotherClassInItsReset.copied = -1;

        StaticResets.ResetAll();

        Assert.Equal(1, ReadsAnotherClassInItsReset.copied);
        Assert.Contains(nameof(TouchedFirstByAReset), registered);
        TouchedFirstByAReset.value = 5;
        StaticResets.ResetAll();
        Assert.Equal(1, TouchedFirstByAReset.value);
    }
}
