using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;

namespace Ringfall.Game.Tests;

/// <summary>
/// An advertisement over the game as the local service shows one before its countdown is over: it stops the game
/// with its own reason and lies on top of the window stack, taking Esc and doing nothing with it.
/// </summary>
public sealed class CoveringAd : ICancelHandler
{
    private CoveringAd()
    {
    }

    /// <summary>The Esc presses that reached it.</summary>
    public int Cancels { get; private set; }

    /// <summary>Shows one over whatever is open.</summary>
    public static CoveringAd Cover()
    {
        var ad = new CoveringAd();
        GameTime.Stop(StopReasons.Advertisement);
        WindowStack.Of(World.Current).Push(ad);
        return ad;
    }

    /// <summary>Closes it; the game runs again unless a window under it still stops it.</summary>
    public void Uncover()
    {
        WindowStack.Of(World.Current).Leave(this);
        GameTime.Resume(StopReasons.Advertisement);
    }

    /// <inheritdoc/>
    public void OnCancel() => Cancels++;
}
