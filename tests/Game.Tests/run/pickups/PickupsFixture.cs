using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Tests;

/// <summary>
/// A run for the hero's experience and the pickups: the real hero on a floor, the run's controller with a spawner
/// (no waves), a short experience curve (100 for level 1, 10 more per level), the pool and the experience chest
/// from the content, the chest spawner, and the hero's two cameras. Nothing attacks.
/// </summary>
public class PickupsFixture : GameTestFixture
{
    /// <summary>The curve: S = 90 and c = 0.12, so the requirements are 100, 110, 120 ...</summary>
    public const int CurveStart = 90;
    public const float CurveCoef = 0.12f;

    public PickupsFixture()
    {
        RegisterContent();
    }

    public GameArea Area { get; private set; } = null!;

    public PlayerCharacter Hero { get; private set; } = null!;

    public EnemySpawner Spawner { get; private set; } = null!;

    public CharacterCharacteristics Charact => Hero.charact!;

    public List<ExperienceDrop> Orbs => Spawner.Expierences;

    public ObjectPooler Pooler => ObjectPooler.Instance!;

    public void StartRun()
    {
        SceneManager.Register("PickupsRun", Build);
        SceneManager.LoadSceneImmediate("PickupsRun");
        Frame();
    }

    private void Build()
    {
        new SceneObject("GlobalUpdate").AddComponent<GlobalUpdate>();
        var ground = new SceneObject("Ground") { tag = GameTags.Ground, layer = GameLayers.Ground };
        var slab = ground.AddComponent<BoxCollider>();
        slab.center = new Vector3(0f, -0.5f, 0f);
        slab.size = new Vector3(300f, 1f, 300f);
        new SceneObject("Main Camera") { tag = GameTags.MainCamera }.AddComponent<Camera>();

        var run = new SceneObject("Run");
        Spawner = run.AddComponent<EnemySpawner>();
        var levels = run.AddComponent(new LevelManager(CurveStart, CurveCoef));
        run.AddComponent<ChestExpSpawner>();
        Hero = HeroTemplate.Create();
        Hero.cCam = Camera("Follow Camera", 10);
        Hero.cCamCloser = Camera("Closer Camera", 0);

        var area = new SceneObject("GameArea").AddComponent<GameArea>();
        area.EnemyContainer = new SceneObject("Enemies");
        area.enemySpawner = Spawner;
        area.levelManager = levels;
        area.PlayerCharacter = Hero;
        area.NumberLevel = 1;
        Area = area;
    }

    private static CameraController Camera(string name, int priority)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<VirtualCamera>().priority = priority;
        obj.AddComponent<CameraRegister>();
        return obj.AddComponent<CameraController>();
    }

    /// <summary>An orb from the pool, lying still at a point, armed with a value.</summary>
    public ExperienceDrop DropOrb(Vector3 position, float value)
    {
        var orb = Pooler.GetObject(ObjectPooler.ObjectInfo.ObjectType.Exp, position, Quaternion.Identity)!.GetComponent<ExperienceDrop>()!;
        orb.Init(value, 0f);
        return orb;
    }

    /// <summary>The hero's experience and level, set directly.</summary>
    public void SetProgress(int level, float exp)
    {
        Charact.level = level;
        Charact.exp = exp;
    }

    public void Teleport(Vector3 position)
    {
        Hero.transform.position = position;
        Physics.SyncTransforms();
    }
}
