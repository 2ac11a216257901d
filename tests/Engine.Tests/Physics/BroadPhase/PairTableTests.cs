using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.PhysicsTests;

public class PairTableTests
{
    [Fact]
    public void PairsKeptFromStepToStepBeginAndEndLikeAFreshSetPerStepWouldSay()
    {
        // Many pairs coming and going each step, as bullets do, checked against two plain sets per step. The keys are
        // crowded into a small range so that removals shift long probe runs in the table.
        var world = new World();
        var colliders = new Collider[80];
        for (int i = 0; i < colliders.Length; i++)
        {
            colliders[i] = new SceneObject("C" + i).AddComponent<SphereCollider>();
        }
        var table = new PairTable();
        var random = new Random(3);
        var last = new List<long>();
        for (int step = 0; step < 300; step++)
        {
            table.BeginStep();
            var now = new List<long>();
            int found = random.Next(0, 600);
            for (int f = 0; f < found; f++)
            {
                int a = random.Next(1, 40);
                int b = a + random.Next(1, 40);
                long key = PairKeys.Of(a, b);
                bool began = table.Found(key, colliders[a], colliders[b], a, b, isTrigger: (a + b) % 2 == 0);
                Assert.Equal(!now.Contains(key) && !last.Contains(key), began);
                if (!now.Contains(key))
                {
                    now.Add(key);
                }
            }
            int ended = table.GatherEnded();
            var expectedEnded = last.Where(k => !now.Contains(k)).ToList(); // in the order the last step found them
            Assert.Equal(expectedEnded.Count, ended);
            for (int k = 0; k < ended; k++)
            {
                int e = table.EndedAt(k);
                Assert.Equal(expectedEnded[k], PairKeys.Of(table.firstSerial[e], table.secondSerial[e]));
                Assert.Same(colliders[table.firstSerial[e]], table.first[e]);
            }
            table.DropEnded();
            Assert.Equal(now.Count, table.Count);
            last = now;
        }
    }
}
