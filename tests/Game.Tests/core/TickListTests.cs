using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Tests;

/// <summary>
/// The ticked list's walks against an index walk over a plain list, whose entries shift down as one is taken out:
/// the same entries taken out and put back at the same visits must give the same visits and the same order.
/// </summary>
public class TickListTests : GameTestFixture
{
    private const int Riders = 12;
    private const int Walks = 6;

    private sealed class Rider : MonoCache
    {
        public int Number;
        public Action<Rider>? Visited;

        public override void OnTick() => Visited?.Invoke(this);
    }

    // What a plain list does, and the list under test, behind the same three calls.
    private interface IWalked
    {
        void Add(Rider rider);

        void Remove(Rider rider);

        bool Contains(Rider rider);

        void Walk();

        IEnumerable<int> Order();
    }

    private sealed class PlainList(List<Rider> list) : IWalked
    {
        public void Add(Rider rider) => list.Add(rider);

        public void Remove(Rider rider) => list.Remove(rider);

        public bool Contains(Rider rider) => list.Contains(rider);

        public void Walk()
        {
            for (int i = 0; i < list.Count; i++)
            {
                list[i].OnTick();
            }
        }

        public IEnumerable<int> Order() => list.Select(r => r.Number);
    }

    private sealed class Ticked(TickList list) : IWalked
    {
        public void Add(Rider rider) => list.Add(rider);

        public void Remove(Rider rider) => list.Remove(rider);

        public bool Contains(Rider rider) => list.Contains(rider);

        public void Walk() => list.Walk(TickList.Moment.Tick);

        public IEnumerable<int> Order() => list.Select(r => ((Rider)r).Number);
    }

    // Riders outside the game's own list (switched off), so only the list under test holds them.
    private static Rider[] MakeRiders()
    {
        var riders = new Rider[Riders];
        for (int i = 0; i < Riders; i++)
        {
            riders[i] = new SceneObject("rider " + i).AddComponent<Rider>();
            riders[i].Number = i;
            riders[i].enabled = false;
        }
        return riders;
    }

    // Every visit may take out any rider (itself, one behind, one ahead) and put back one that is out, as the
    // seed's draw for that walk and visit says; returns the visits and the order after each walk.
    private static List<string> Play(int seed, IWalked list, Rider[] riders)
    {
        var journal = new List<string>();
        int walk = 0;
        foreach (var rider in riders)
        {
            list.Add(rider);
        }
        foreach (var rider in riders)
        {
            rider.Visited = visited =>
            {
                journal.Add("visit " + visited.Number);
                var draw = new Random(seed * 1_000_003 + walk * 101 + visited.Number);
                int removals = draw.Next(3);
                for (int k = 0; k < removals; k++)
                {
                    var taken = riders[draw.Next(Riders)];
                    if (list.Contains(taken))
                    {
                        list.Remove(taken);
                        journal.Add("out " + taken.Number);
                    }
                }
                if (draw.Next(2) == 0)
                {
                    var back = riders[draw.Next(Riders)];
                    if (!list.Contains(back))
                    {
                        list.Add(back);
                        journal.Add("in " + back.Number);
                    }
                }
            };
        }
        for (walk = 0; walk < Walks; walk++)
        {
            list.Walk();
            journal.Add("order " + string.Join(",", list.Order()));
        }
        return journal;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(1234)]
    public void WalksVisitWhatAPlainListsIndexWalkVisits(int seed)
    {
        var expected = Play(seed, new PlainList(new List<Rider>()), MakeRiders());
        var actual = Play(seed, new Ticked(new TickList(4)), MakeRiders());
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void TakingOutAndClearingForgetTheSlot()
    {
        var list = new TickList(2);
        var riders = MakeRiders();
        list.Add(riders[0]);
        list.Add(riders[1]);
        list.Remove(riders[0]);
        list.Remove(riders[0]);
        Assert.Equal(1, list.Count);
        Assert.Equal(new[] { riders[1] }, list.ToArray());
        list.Clear();
        Assert.Empty(list);
        list.Add(riders[0]);
        Assert.True(list.Contains(riders[0]));
        Assert.False(list.Contains(riders[1]));
    }
}
