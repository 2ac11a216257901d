/*
 * Checks that repeated quit notices reach a listener of the static quitting event once, and that a
 * reset drops the listener; Dispose resets again so nothing carries over.
 */
namespace Ringfall.Engine.Tests;

public sealed class ApplicationTests : IDisposable
{
    public void Dispose() => StaticResets.ResetAll();

    [Fact]
    public void TheQuitIsAnnouncedOnceHoweverOftenTheHostSaysItAndAgainOnlyAfterAReset()
    {
        StaticResets.ResetAll();
        int heard = 0;
        Application.quitting += () => heard++;
        Application.NotifyQuitting();
        Application.NotifyQuitting();
        Assert.Equal(1, heard);

        StaticResets.ResetAll();
        Application.NotifyQuitting();
        Assert.Equal(1, heard); // the listener went with the reset
    }
}
