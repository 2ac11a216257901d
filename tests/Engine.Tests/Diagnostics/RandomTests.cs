/*
 * Checks the shared random generator: seeding it again replays the same draws, and ranges respect
 * their bounds. The state is static, so the repeatable part seeds immediately before drawing.
 */
using Ringfall.Engine;

namespace Ringfall.Engine.Tests;

public class RandomTests
{
    [Fact]
    public void TheSameSeedGivesTheSameSequenceAndRangesKeepTheirBounds()
    {
        GameRandom.InitState(42);
        var first = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        GameRandom.InitState(42);
        var second = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);

        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int n = GameRandom.Range(0, 3);
            Assert.InRange(n, 0, 2); // upper bound excluded
            seen.Add(n);
            Assert.InRange(GameRandom.Range(-1f, 1f), -1f, 1f);
        }
        // With 2000 draws, missing one of three values is practically impossible.
        Assert.Equal(3, seen.Count);
        // An empty range returns its bound instead of failing.
        Assert.Equal(5, GameRandom.Range(5, 5));
        Assert.Equal(2f, GameRandom.Range(2f, 2f));
    }
}
