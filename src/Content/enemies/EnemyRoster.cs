using Ringfall.Engine;
using Ringfall.Game.Enemies;
namespace Ringfall.Content;

/// <summary>Registers every enemy template under its path: the ordinary kinds and a boss per level.</summary>
public static class EnemyRoster
{
    /// <summary>Puts a template at every ordinary kind's path, at its path for each level, a boss per level, and the mounted controller.</summary>
    public static void Register()
    {
        Resources.Register(MountedAnimations.ControllerPath, MountedAnimations.Controller());
        EnemyMissiles.Register();
        foreach (var kind in EnemyKinds.All)
        {
            Resources.Register(kind.Path, TemplateOf(kind));
        }
        foreach (var (path, kind) in LevelDifficulties.Kinds())
        {
            Resources.Register(path, TemplateOf(kind));
        }
        for (int level = 1; level <= 10; level++)
        {
            var boss = EnemyBosses.For(level);
            Resources.Register(boss.Path, TemplateOf(boss));
        }
        EnemyLineup.Register();
    }

    /// <summary>The template of a kind.</summary>
    private static Template<Enemy> TemplateOf(EnemyKind kind) =>
        new(kind.Path, kind.Path == EnemyPaths.Mountie ? () => MountieBody.Build(kind) : () => EnemyBody.Build(kind));
}
