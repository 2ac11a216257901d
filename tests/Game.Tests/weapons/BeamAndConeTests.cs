/*
 * Tests the weapons that hit an area at once: the laser beam, the flamethrower and the freeze gun.
 * The builder methods hand the fixture a set-up step that wires owner, muzzle, lines, mask or
 * flame, and each test then places its targets, attacks and reads the health lost. Reload and
 * visuals are checked by stepping time on afterwards. Targets are placed before the frame that
 * precedes the attack.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Tests;

public class BeamAndConeTests : WeaponFixture
{
    private Laser Laser() => Weapon<Laser>(l =>
    {
        l.Owner = Hero.transform;
        l.length = 14f;
        l.pointStartProjectile1 = Point(new Vector3(0f, 1f, 0.5f));
        l.lineRenderer = Line();
        l.lineRendererBacklight = Line();
    });

    private LineDrawing Line()
    {
        var line = new SceneObject("Line").AddComponent<LineDrawing>();
        // The tests read points 0 and 1, the muzzle and the far end, so the line needs two
        // positions.
        line.SetPositionCount(2);
        return line;
    }

    [Fact]
    public void ABeamHitsEveryEnemyInARowOnceWallsOrNotAndIsDrawnAtFullLength()
    {
        var enemies = new[] { 3f, 6f, 9f }.Select(z => Target(new Vector3(0f, 0f, z))).ToArray();
        var wall = new SceneObject("Wall") { tag = GameTags.Decoration, layer = GameLayers.Decoration };
        // The wall stands between the second enemy at 6 and the third at 9, so the third is hit
        // only if the beam ignores walls.
        wall.transform.position = new Vector3(0f, 1f, 7.5f);
        wall.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 0.3f);
        var laser = Laser();
        Frame();

        laser.Attack(1.5f, 1f, 100f);

        // Damage of 10 times an attack of 1.5, doubled by the critical value of 100, makes 30 for
        // each enemy. A second hit on one of them would show as 60.
        Assert.All(enemies, e => Assert.Equal(10f * 1.5f * 2f, Lost(e), 3));
        // The muzzle at 0.5 plus the length of 14 gives 14.5, so neither the wall nor an enemy
        // shortens the drawn beam.
        Assert.Equal(new Vector3(0f, 1f, 14.5f), laser.lineRenderer!.GetPosition(1));
        Assert.Equal(new Vector3(0f, 1f, 0.5f), laser.lineRendererBacklight!.GetPosition(0));
    }

    [Fact]
    public void ABeamThatHitsNothingStillDrawsAndReloads()
    {
        var laser = Laser();
        laser.Attack(1f, 1f, 0f);
        Assert.Equal(new Vector3(0f, 1f, 14.5f), laser.lineRenderer!.GetPosition(1));
        Assert.False(laser.CanAttack);
        Step(2.05f);
        // The reload must be over 2.05 s after the shot, just as if the beam had hit something.
        Assert.True(laser.CanAttack);
    }

    [Fact]
    public void TheShotClipShowsTheBeamAndItsGlowForAMomentThenHidesThem()
    {
        var laser = Laser();
        var beam = new SceneObject("Beam");
        // Kept inactive while its parts are wired, so that nothing on it starts with a reference
        // still missing.
        beam.SetActive(false);
        var glow = beam.AddComponent<BeamGlow>();
        glow.beam = laser.lineRenderer;
        glow.glow = laser.lineRendererBacklight;
        var anim = beam.AddComponent<Ringfall.Engine.Animation.Animator>();
        anim.runtimeAnimatorController = Resources.Load<Ringfall.Engine.Animation.AnimatorController>(Ringfall.Content.WeaponLooks.LaserBeamPath);
        laser.anim = anim;
        beam.SetActive(true);
        Frame();
        // The beam must be hidden before the shot, or seeing it afterwards would not show that the
        // shot clip turned it on.
        Assert.False(laser.lineRenderer!.enabled);

        laser.Attack(1f, 1f, 0f);
        Frame();
        Frame();
        Assert.True(laser.lineRenderer.enabled);
        Assert.True(laser.lineRendererBacklight!.enabled);
        Step(0.3f);
        Assert.False(laser.lineRenderer.enabled);
    }

    private T Cone<T>() where T : ConeWeapon, new() => Weapon<T>(w =>
    {
        w.transform.localPosition = new Vector3(0f, 1f, 3f);
        w.transform.localScale = new Vector3(3f, 2f, 3f);
        w.m_LayerMaskEnemies = GameLayers.MaskOf(GameLayers.GetDamage);
        var flame = new SceneObject("Flame");
        // Without keeping its world position, the flame takes its place from the cone it now hangs
        // under.
        flame.SetParent(w.sceneObject, worldPositionStays: false);
        w.flame = flame.AddComponent<ParticleEffect>();
        w.flame.playOnAwake = false;
        w.flame.settings = ParticleEmitterSettings.Stream(Color.white);
    });

    [Fact]
    public void AConeHitsItsMaskOnlyForItsOwnDamageAndTwiceForTwoHitBoxes()
    {
        var inside = Target(new Vector3(0.5f, 0f, 3f));
        var outside = Target(new Vector3(0f, 0f, 6f));
        var wrongLayer = Target(new Vector3(-1f, 0f, 3f));
        // Stands as far ahead as the enemy that is hit, so only its layer can keep it out. The
        // enemy six units ahead covers the other case, the right layer but out of reach.
        wrongLayer.enemyHealth!.sceneObject.layer = GameLayers.Default;
        // A second box on the same health object: hits are counted per box and not per enemy.
        var second = inside.enemyHealth!.sceneObject.AddComponent<BoxCollider>();
        second.isTrigger = true;
        second.center = new Vector3(0f, 1f, 0f);
        var flamer = Cone<Flamethrower>();
        Frame();

        flamer.Attack(7f, 1f, 100f); // the hero's attack does not enter a cone's hit

        // Two boxes, 1.5 damage each, doubled by the critical value of 100: 6 in all. Had the
        // attack of 7 entered, the loss would be 42.
        Assert.Equal(2 * 1.5f * 2f, Lost(inside), 3);
        Assert.Equal(0f, Lost(outside));
        Assert.Equal(0f, Lost(wrongLayer));
        Assert.True(flamer.flame!.isPlaying);
        Step(0.85f);
        // Checks isEmitting, because particles already in the air may outlive the end of the
        // stream.
        Assert.False(flamer.flame.isEmitting);
        Assert.True(flamer.CanAttack);
    }

    [Fact]
    public void TheFreezeGunAddsHalfAUnitAfterEachHit()
    {
        var enemy = Target(new Vector3(0f, 0f, 3f));
        var gun = Cone<FreezeGun>();
        Frame();
        gun.Attack(1f, 1f, 0f);
        Assert.Equal(1f, Lost(enemy));
        // The freeze run starts at once and wears its first step off.
        Assert.InRange(enemy.enemyHealth!.FreezeValue, 0.45f, 0.5f);
        // No frame runs between the attack and this check, so the slowdown has to be set within
        // the attack itself.
        Assert.Equal(EnemyHealth.SlowedSpeed, enemy.Movement!.speedMultiplier);
    }
}
