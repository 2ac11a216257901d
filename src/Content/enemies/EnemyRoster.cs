using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Content;

/// <summary>Registers every enemy template under its path. Plain standing figures until the enemy bodies land.</summary>
public static class EnemyRoster
{
    /// <summary>Puts a template at every ordinary kind's path and a boss per level.</summary>
    public static void Register()
    {
        foreach (var path in EnemyPaths.Kinds)
        {
            Resources.Register(path, Placeholder(path, 1f));
        }
        for (int level = 1; level <= 10; level++)
        {
            Resources.Register(EnemyPaths.Boss(level), Placeholder(EnemyPaths.Boss(level), 1.6f));
        }
    }

    private static Template<Enemy> Placeholder(string path, float size) => new(path, () =>
    {
        var root = new SceneObject(path) { tag = GameTags.Enemy, layer = GameLayers.Enemy };
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = 0.4f * size;
        capsule.height = 1.8f * size;
        capsule.center = new Vector3(0f, 0.92f * size, 0f);
        var figure = HumanoidFigure.Build("Figure", HumanoidLook.Hero with { shirt = new Color(0.6f, 0.2f, 0.2f), hat = null, headLamp = false });
        figure.root.SetParent(root, worldPositionStays: false);
        figure.root.transform.localScale = Vector3.One * size;
        return root.AddComponent<Enemy>();
    });
}
