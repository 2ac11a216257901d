/*
 * Checks that the static Application raises quitting once however often it is notified, and that
 * Reset clears its listeners; Dispose resets it so no handler reaches another test.
 */
namespace Ringfall.Engine.Tests;

public sealed class ApplicationTests : IDisposable
{
    public void Dispose() => Application.Reset();

    [Fact]
    public void TheQuitIsAnnouncedOnceHoweverOftenTheHostSaysItAndAgainOnlyAfterAReset()
    {
        Application.Reset();
        int heard = 0;
        Application.quitting += () => heard++;
        Application.NotifyQuitting();
        Application.NotifyQuitting();
        Assert.Equal(1, heard);

        Application.Reset();
        Application.NotifyQuitting();
        Assert.Equal(1, heard); // the listener went with the reset
    }
}
