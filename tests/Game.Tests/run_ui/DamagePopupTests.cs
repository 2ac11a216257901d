/*
 * Follows a hit from the enemy's health to the number that rises over it, and to the enemy's own
 * health bar. Most tests spawn an enemy, run a frame, deal damage directly or through WeaponHits,
 * and then look at the popups the pool has handed out. The display settings decide whether a hit
 * shows nothing, a number of its own, or a share in a merged whole number. Popups go back to the
 * pool after about a second, so the time stepped between hits and checks matters.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
using Ringfall.Game.Weapons;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Tests;

public class DamagePopupTests : EnemyFixture
{
    /// <summary>
    /// The popup turns by the line from the camera to the hero, so a main camera has to stand
    /// somewhere definite before a hit.
    /// </summary>
    public DamagePopupTests()
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 12f, -10f);
    }

    [Theory]
    [InlineData(12.34567f, "12.346")]
    [InlineData(10f, "10")]
    [InlineData(0.5f, "0.5")]
    [InlineData(1.0625f, "1.062")] // a half goes to the even digit
    [InlineData(1.1875f, "1.188")]
    [InlineData(1234567f, "1234567")]
    [InlineData(-3.25f, "-3.25")]
    public void ADamageShowsRoundedToThreeDecimalsHalvesToEven(float damage, string shown)
    {
        // 1.0625 and 1.1875 are exact in binary, so they are true halves: the first goes down to
        // 1.062 and the second up to 1.188.
        Assert.Equal(shown, DamagePopup.TextOf(damage));
        // The same string object must come back for the same damage, so a repeated number builds
        // no new text.
        Assert.Same(DamagePopup.TextOf(damage), DamagePopup.TextOf(damage));
    }

    [Fact]
    public void AHitShowsItsNumberThatRisesFadesAndGoesBackToThePool()
    {
        var enemy = Spawn(new Vector3(6f, 0f, 0f), health: 100f);
        Frame();
        // The tally may be null before a first popup, which counts as 0. It is compared with its
        // value before the hit, not with a fixed number.
        int shown = (RunTally.Session.damagePopups ?? 0);

        enemy.enemyHealth!.GetDamage(12.34567f);

        var popup = Assert.Single(Handed(ObjectType.DamagePopup)).GetComponent<DamagePopup>()!;
        Assert.Equal("12.346", popup.text!.text);
        Assert.False(popup.critical);
        Assert.Equal(shown + 1, (RunTally.Session.damagePopups ?? 0));
        // Turned along the line from the camera to the hero.
        Assert.True(ViewFacing.TryRotation(out var view));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped before comparing.
        Assert.True(MathF.Abs(Quaternion.Dot(view, popup.transform.rotation)) > 0.999f);
        var group = popup.GetComponent<CanvasGroup>()!;
        // The steps add up to 0.5, 0.95 and 1.05 s after the hit: still shown, nearly faded, then
        // back in the pool.
        Step(0.5f);
        Assert.True(popup.sceneObject.activeSelf);
        Step(0.45f);
        Assert.True(group.alpha < 0.3f, "it fades out");
        Step(0.1f);
        Assert.False(popup.sceneObject.activeSelf);
        Assert.Empty(Handed(ObjectType.DamagePopup));
    }

    [Fact]
    public void BiggerHitsShowBiggerNumbersAndACriticalHitIsMarked()
    {
        // Enough health that hits of about a thousand in all leave the enemy alive.
        var enemy = Spawn(new Vector3(6f, 0f, 0f), health: 1e6f);
        Frame();
        var health = enemy.enemyHealth!;

        WeaponHits.Damage(health, 5f, ResourceType.AssaultRifle);
        WeaponHits.Damage(health, 500f, ResourceType.AssaultRifle);
        WeaponHits.Damage(health, 500f, ResourceType.AssaultRifle, null, critical: true);
        // Sorted by font size, so the checks below also show that the critical 500 is not smaller
        // than the plain 500.
        var popups = Handed(ObjectType.DamagePopup).Select(p => p.GetComponent<DamagePopup>()!).OrderBy(p => p.text!.fontSize).ToList();

        Assert.Equal(3, popups.Count);
        Assert.Equal(new[] { 5f, 500f, 500f }, popups.Select(p => p.damage));
        Assert.Equal(new[] { false, false, true }, popups.Select(p => p.critical));
        Assert.True(popups[0].text!.fontSize < popups[1].text!.fontSize);
        Assert.Equal(DamagePopup.CriticalColor, popups[2].text!.color);
        Assert.NotEqual(DamagePopup.CriticalColor, popups[1].text!.color);

        // The mark is the one hit's: the next plain hit is plain.
        WeaponHits.Damage(health, 5f, ResourceType.AssaultRifle);
        Assert.Equal(1, Handed(ObjectType.DamagePopup).Count(p => p.GetComponent<DamagePopup>()!.critical));
    }

    [Fact]
    public void WithDamageNumbersOffAHitShowsNone()
    {
        var enemy = Spawn(new Vector3(6f, 0f, 0f), health: 100f);
        Frame();
        DisplaySettings.DamageNumbers = false;
        int shown = (RunTally.Session.damagePopups ?? 0);

        WeaponHits.Damage(enemy.enemyHealth!, 5f, ResourceType.AssaultRifle, null, critical: true);

        // The setting hides only the number: the hit still takes 5 from 100.
        Assert.Equal(95f, enemy.charact.hp_Cur);
        Assert.Empty(Handed(ObjectType.DamagePopup));
        Assert.Equal(shown, (RunTally.Session.damagePopups ?? 0));
    }

    [Fact]
    public void CompactNumbersAreWholeAndMergeTheHitsOnOneEnemyWithinAShortWhile()
    {
        var first = Spawn(new Vector3(6f, 0f, 0f), health: 1e6f);
        var second = Spawn(new Vector3(-6f, 0f, 0f), health: 1e6f);
        Frame();
        DisplaySettings.DamageNumberMode = DamageNumberMode.Compact;

        // The raw damages are added before rounding: 10.4 + 5.3 = 15.7 shows as 16, while rounding
        // each hit first would give 15.
        WeaponHits.Damage(first.enemyHealth!, 10.4f, ResourceType.AssaultRifle);
        Step(0.1f);
        WeaponHits.Damage(first.enemyHealth!, 5.3f, ResourceType.AssaultRifle, null, critical: true);
        WeaponHits.Damage(second.enemyHealth!, 0.2f, ResourceType.AssaultRifle);
        var popups = Handed(ObjectType.DamagePopup).Select(p => p.GetComponent<DamagePopup>()!).ToList();

        // One rising number per enemy: the first one's two hits add up, rounded whole, marked by its critical.
        Assert.Equal(2, popups.Count);
        // Picked by raw damage: the merged one holds about 15.7 and the other enemy's 0.2.
        var merged = popups.Single(p => p.damage > 1f);
        Assert.Equal("16", merged.text!.text);
        Assert.True(merged.critical);
        // A hit of 0.2 shows as 1, so a small hit does not read as 0 in the compact form.
        Assert.Equal("1", popups.Single(p => p.damage < 1f).text!.text);

        // Past the window a hit on the same enemy starts a number of its own.
        Step(0.25f);
        WeaponHits.Damage(first.enemyHealth!, 3f, ResourceType.AssaultRifle);
        Assert.Equal(3, Handed(ObjectType.DamagePopup).Count());
        Assert.Equal("16", merged.text!.text);
    }

    [Fact]
    public void TheFullFormShowsEveryHitOnItsOwn()
    {
        var enemy = Spawn(new Vector3(6f, 0f, 0f), health: 1e6f);
        Frame();
        DisplaySettings.DamageNumberMode = DamageNumberMode.Full;

        WeaponHits.Damage(enemy.enemyHealth!, 10.4f, ResourceType.AssaultRifle);
        WeaponHits.Damage(enemy.enemyHealth!, 5.25f, ResourceType.AssaultRifle);

        // Ordinal order compares characters, so "10.4" comes before "5.25". The sort frees the
        // check from the order in which the pool lists its objects.
        Assert.Equal(new[] { "10.4", "5.25" }, Handed(ObjectType.DamagePopup).Select(p => p.GetComponent<DamagePopup>()!.text!.text).OrderBy(t => t, StringComparer.Ordinal));
    }

    [Fact]
    public void AnEnemysBarShowsAtAHitGlidesAndHidesAgain()
    {
        var enemy = Spawn(new Vector3(6f, 0f, 0f), health: 100f);
        Frame();
        var bar = enemy.enemyHealth!.healthBar!;
        Step(1f); // the spawn's own change has passed
        Assert.False(bar.canvas!.activeSelf);

        enemy.enemyHealth.GetDamage(40f);
        // No frame lies between the hit and this check, so the bar is shown within the damage call
        // itself.
        Assert.True(bar.canvas.activeSelf);
        // The extra 0.3 s leaves room for the short stay after the glide, before the bar hides at
        // 60 of 100.
        Step(bar.animateTime + 0.3f);
        Assert.Equal(0.6f, bar.Scale!.fillAmount, 3);
        Assert.False(bar.canvas.activeSelf);
    }
}
