/*
 * Opens the lineup scene and checks that all enemy kinds and bosses stand there with a readable
 * name above them. Enemies are gathered from the scene's root objects, and each one's NameTag
 * child is then checked for visibility, text and height.
 */
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Engine.UI;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Tests;

public class EnemyLineupTests : GameTestFixture
{
    [Fact]
    public void EveryKindAndBossStandsNamedOverItsHeadInTheCurrentLanguage()
    {
        RegisterContent();
        SceneManager.LoadSceneImmediate(EnemyLineup.Name);
        Frame();
        var enemies = new List<Enemy>();
        foreach (var root in World.Current.Roots)
        {
            if (root.GetComponent<Enemy>() is { } enemy)
            {
                enemies.Add(enemy);
            }
        }
        // One enemy for each kind plus ten bosses.
        Assert.Equal(EnemyPaths.Kinds.Length + 10, enemies.Count);
        foreach (var enemy in enemies)
        {
            var tag = enemy.transform.Find("NameTag");
            Assert.NotNull(tag);
            Assert.True(tag!.sceneObject.activeInHierarchy, enemy.name + "'s name is hidden");
            var text = tag.Find("Canvas/Name")!.sceneObject.GetComponent<Text>()!.text;
            // A text that still starts with "lineup." is the lookup key itself, shown when no
            // table has an entry for it.
            Assert.False(string.IsNullOrEmpty(text) || text.StartsWith("lineup."), enemy.name + " shows '" + text + "'");
            // Over the head: above the top of its body.
            var body = enemy.GetComponent<CapsuleCollider>()!;
            // A capsule centred at 1 with height 2 ends at 2, so its tag must be higher than that.
            Assert.True(tag.position.Y > body.center.Y + body.height * 0.5f, enemy.name + "'s name is inside it");
        }
        Assert.Contains(enemies, e => e.transform.Find("NameTag/Canvas/Name")!.sceneObject.GetComponent<Text>()!.text == "Boss 10");
    }
}
