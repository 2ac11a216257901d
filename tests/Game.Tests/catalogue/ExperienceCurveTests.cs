/*
 * Checks the table of required experience that LevelManager builds from a start value and a
 * coefficient, and the level cap that follows from its length. A manager has no table until Init
 * is called; after that, index n - 1 holds the requirement for level n. ExperienceCurves.ForLevel
 * supplies the manager for a level scene, and its callers here still have to call Init.
 */
using Ringfall.Content;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Tests.Catalogue;

/// <summary>The level scene's experience curve and the level the hero is held at.</summary>
public class ExperienceCurveTests : GameTestFixture
{
    private static List<int> Curve(int start, float coef)
    {
        var manager = new LevelManager(start, coef);
        manager.Init();
        return manager.levelsRequiredExperience;
    }

    [Fact]
    public void Fifty_levels_growing_by_a_quarter_of_the_start()
    {
        var curve = Curve(100, 0.25f);

        Assert.Equal(50, curve.Count);
        // The first entry is already one step above the start: 100 + 25 = 125, and the fiftieth is
        // 100 + 25 × 50 = 1350.
        Assert.Equal(Enumerable.Range(1, 50).Select(i => 100 + 25 * i), curve);
        Assert.Equal(1350, curve[^1]);
    }

    /// <summary>
    /// Each pair multiplies to about 2.9, which must become a step of 2, not 3. The step is cut
    /// once and then reused, so the lost fraction never adds up to an extra point further along the
    /// curve.
    /// </summary>
    [Theory]
    [InlineData(100, 0.029f)]
    [InlineData(10, 0.29f)]
    [InlineData(29, 0.1f)]
    public void The_step_is_the_product_truncated(int start, float coef)
    {
        var curve = Curve(start, coef);

        Assert.Equal(start + 2, curve[0]);
        Assert.All(curve.Zip(curve.Skip(1)), pair => Assert.Equal(2, pair.Second - pair.First));
    }

    [Fact]
    public void Init_rebuilds_rather_than_appends()
    {
        var manager = new LevelManager(100, 0.25f);
        manager.Init();
        var first = manager.levelsRequiredExperience;

        manager.Init();

        Assert.Equal(50, manager.levelsRequiredExperience.Count);
        Assert.NotSame(first, manager.levelsRequiredExperience);
    }

    [Fact]
    public void The_hero_is_held_at_level_fifty_with_the_last_requirement_on_the_bar()
    {
        var manager = new LevelManager(100, 0.25f);
        // Before Init the table is empty, so no level can be left and the requirement is 0 instead
        // of an index failure.
        Assert.False(manager.CanLevelUp(1));
        Assert.Equal(0, manager.GetRequiredExperience(1));

        manager.Init();

        Assert.True(manager.CanLevelUp(1));
        Assert.True(manager.CanLevelUp(49));
        // Level 50 uses the last of the 50 entries, so there is nothing to rise to. Levels from
        // there on keep reading 1350.
        Assert.False(manager.CanLevelUp(50));
        Assert.False(manager.CanLevelUp(51));
        Assert.Equal(125, manager.GetRequiredExperience(1));
        Assert.Equal(1325, manager.GetRequiredExperience(49));
        Assert.Equal(1350, manager.GetRequiredExperience(50));
        Assert.Equal(1350, manager.GetRequiredExperience(51));
    }

    [Fact]
    public void Every_level_scene_has_a_curve_and_an_unknown_level_falls_back_to_the_first()
    {
        for (int level = 1; level <= 10; level++)
        {
            var manager = ExperienceCurves.ForLevel(level);
            manager.Init();
            // A step truncated to 0 would give a flat curve; comparing the first two entries rules
            // that out for each scene.
            Assert.True(manager.levelsRequiredExperience[1] > manager.levelsRequiredExperience[0]);
        }
        // The fallback logs a line, so silence here proves that levels 1 to 10 have curves of
        // their own.
        Assert.DoesNotContain(LogLines, l => l.message.StartsWith("ExperienceCurves"));

        var first = ExperienceCurves.ForLevel(1);
        var unknown = ExperienceCurves.ForLevel(11);
        first.Init();
        unknown.Init();
        Assert.Equal(first.levelsRequiredExperience, unknown.levelsRequiredExperience);
        Assert.Equal(1, CountLog("ExperienceCurves: no curve for level 11, using level 1's"));
    }
}
