using System.Numerics;
using Ringfall.Engine;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Tests;

public class SummonedSteadyPlayTests : SummonedFixture
{
    [Fact]
    public void EveryStrikeRepeatedInACrowdMakesNoGarbageOnceTheFirstOfEachIsMade()
    {
        for (int i = 0; i < 24; i++)
        {
            float angle = i * 2.39996f;
            float distance = 3f + i % 6;
            // Tough enough that none dies: the figure is the strikes, not the deaths.
            Spawn(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance, health: 1e6f, speed: 3f);
        }
        // The hero keeps walking, so the crowd following him crosses his mines as a fight does.
        Hero.AddComponent<Circling>();
        // The damage numbers have a pool of their own, which grows with how many enemies stand in reach.
        Pooler.pools[ObjectType.DamagePopup].Objects.Prewarm(600);
        Frame();
        foreach (var weapon in Attack.AllWeapons.ToList())
        {
            // Struck often, so a long stretch of play repeats every strike many times.
            Add(weapon.resourceType).Improve(0f, 80f);
        }
        Step(60f); // past the first waits, which the upgrade does not shorten: every strike made, the pools grown to the crowd
        LogLines.Capacity = LogLines.Count + 4096;
        int mines = CountLog("SPAWN MINES");
        int blasts = CountLog("РАКЕТА ВЗРЫВ");

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(30f);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(CountLog("SPAWN MINES") - mines >= 6, "the mines kept coming");
        Assert.True(CountLog("РАКЕТА ВЗРЫВ") - blasts >= 6, "the rockets kept landing");
        Assert.Equal(0, made);
    }

    /// <summary>Walks its object round a circle about the origin.</summary>
    private sealed class Circling : Component
    {
        private float angle;

        protected override void Update()
        {
            angle += GameTime.deltaTime * 0.4f;
            transform.position = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 5f;
        }
    }
}
