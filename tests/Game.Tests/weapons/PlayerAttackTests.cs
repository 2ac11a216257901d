/*
 * Tests how the hero picks a target, repeats fire and takes on weapons. CountingWeapon takes the
 * place of real guns where only the requests matter, and real weapons are used where levels and
 * hand slots do. Targeting and held fire run as timed routines, so those tests step the clock
 * between a change and its check. Calls such as CheckNearestEnemy and TryAttack are made directly
 * where timing is not the point.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Tests;

public class PlayerAttackTests : WeaponFixture
{
    [Fact]
    public void TargetingTakesTheNearestWithinReachKeepsTheEarlierOnATieAndDropsTheDead()
    {
        // The reach is 5, so the enemy six units out stays unseen through the whole test.
        Attack.distanceAttack = 5f;
        var far = Target(new Vector3(6f, 0f, 0f));
        Attack.CheckNearestEnemy();
        Assert.Null(Attack.currentEnemy);

        var first = Target(new Vector3(0f, 0f, 4f));
        var tie = Target(new Vector3(4f, 0f, 0f));
        Attack.CheckNearestEnemy();
        // Both stand four units away; the one placed first wins, so an equal distance must not
        // replace the enemy already found.
        Assert.Same(first, Attack.currentEnemy);

        first.enemyHealth!.GetDamage(5000f);
        Step(0.12f); // the routine's next refresh
        Assert.Same(tie, Attack.currentEnemy);

        tie.transform.position = new Vector3(8f, 0f, 0f);
        Step(0.12f);
        // The last enemy in reach is now 8 away and the other is at 6, so the target must become
        // null and not stay on the old one.
        Assert.Null(Attack.currentEnemy);
        Assert.NotNull(far);
    }

    [Fact]
    public void HoldingFiresEveryTwentiethOfASecondAndReleasingStopsAndResetsThePose()
    {
        var calls = Hero.AddComponent<CountingWeapon>();
        Attack.MainWeapon = calls;
        var animator = Hero.AddComponent<Animator>();
        animator.runtimeAnimatorController = Resources.Load<AnimatorController>(Ringfall.Content.AnimationAssets.Hero);
        PlayerHero.animator = animator;

        Attack.SetAttackState(true);
        Assert.Equal(1, calls.Calls); // the first request is at once
        Assert.Equal(13, animator.GetInteger(AnimatorParameters.WeaponType));
        Step(0.5f);
        // Half a second holds ten intervals of 0.05 s, and the request at the press makes eleven.
        // The range lets the last one fall just past the end.
        Assert.InRange(calls.Calls, 10, 11);

        Attack.SetAttackState(true); // a second press restarts, it does not add a routine
        int before = calls.Calls;
        Step(0.5f);
        // Two routines running side by side would make about twenty requests here.
        Assert.InRange(calls.Calls - before, 10, 11);

        Attack.SetAttackState(false);
        // The pose goes back to 0 within the release call, with no frame needed.
        Assert.Equal(0, animator.GetInteger(AnimatorParameters.WeaponType));
        int stopped = calls.Calls;
        Step(0.5f);
        Assert.Equal(stopped, calls.Calls);
    }

    [Fact]
    public void EachRequestRollsItsOwnCriticalAndBothHandsShareIt()
    {
        PlayerHero.charact!.critRate = 50f;
        var main = Hero.AddComponent<CountingWeapon>();
        var second = Hero.AddComponent<CountingWeapon>();
        Attack.MainWeapon = main;
        Attack.SecondHandWeapon = second;
        for (int i = 0; i < 200; i++)
        {
            Attack.TryAttack();
        }
        // Compares the two lists entry by entry, so both hands must get the same roll on the same
        // request and not just equally many criticals.
        Assert.Equal(main.Crits, second.Crits);
        // 200 rolls at 50 percent average 100 with a spread of about 7, so 70 to 130 lies more
        // than four spreads out on each side and chance should almost never fail it.
        Assert.InRange(main.Crits.Count(c => c == 50f), 70, 130);
        Assert.All(main.Crits, c => Assert.True(c == 0f || c == 50f));
    }

    [Fact]
    public void TheRunStartsWithTheMainWeaponAndARifleEntryOneLevelUp()
    {
        var hero = new SceneObject("OtherHero");
        // Inactive until the player and the main weapon are set, because activation is what fills
        // the weapon list and the inventory; the checks follow it with no frame between.
        hero.SetActive(false);
        var character = hero.AddComponent<PlayerCharacter>();
        var attack = hero.AddComponent<PlayerAttack>();
        attack.player = character;
        var rifle = Hero.AddComponent<CountingWeapon>();
        attack.MainWeapon = rifle;
        hero.SetActive(true);

        Assert.Equal(new Weapon[] { rifle }, attack.CurWeapons);
        var entry = Assert.Single(character.Inventory);
        Assert.Equal(ResourceType.AssaultRifle, entry.resourceType);
        Assert.Equal(2, entry.Level);
        // The hero's entry is at level 2 while the catalogue's stays at 1, so the hero must hold
        // an object of its own. Sharing one would carry levels over into the next run.
        Assert.Equal(1, ImprovementManager.GetResource(ResourceType.AssaultRifle)!.Level);
    }

    [Fact]
    public void ChoosingAHeldHandWeaponUpgradesItAndAnotherBecomesTheSecondHand()
    {
        var rifle = Weapon<AssaultRifle>(r => r.Owner = Hero.transform);
        var laser = Weapon<Laser>();
        // Starts hidden, so that finding it active later shows that choosing it switched it on.
        laser.sceneObject.SetActive(false);
        Attack.MainWeapon = rifle;
        // The rifle is put among the held weapons by hand, as that is what makes the first choice
        // an upgrade and not a new weapon.
        Attack.CurWeapons.Add(rifle);
        Attack.AllWeapons.AddRange(new Weapon[] { rifle, laser });

        Attack.AddNewHandWeapon(Entry(ResourceType.AssaultRifle));
        Assert.Equal(2, rifle.Level);
        Assert.Equal(1, CountLog("---------------------------------УЛУЧШИЛОСЬ ОРУЖИЕ AssaultRifle 2"));

        Attack.AddNewHandWeapon(Entry(ResourceType.Laser));
        Assert.Same(laser, Attack.SecondHandWeapon);
        Assert.True(laser.sceneObject.activeSelf);
        // The rifle appears once although it was chosen again: an upgrade adds no second entry.
        Assert.Equal(new Weapon[] { rifle, laser }, Attack.CurWeapons);

        Attack.AddNewHandWeapon(Entry(ResourceType.Laser));
        Assert.Equal(2, laser.Level);
        // The second level lifts the laser's damage from 10 to 10.5.
        Assert.Equal(10.5f, laser.Damage, 4);
    }

    /// <summary>
    /// First throws when no hand weapon has this type, so a gap in the catalogue fails here and not
    /// later as a null.
    /// </summary>
    private static HandWeaponResource Entry(ResourceType type) =>
        (HandWeaponResource)ImprovementManager.AllHandWeapons.First(w => w.resourceType == type);

    /// <summary>Counts the fire requests it gets and keeps their critical values.</summary>
    private sealed class CountingWeapon : Weapon
    {
        public int Calls;
        public readonly List<float> Crits = new();

        /// <summary>
        /// The setter throws, so a test fails loudly if the code under test tries to change a
        /// weapon's type.
        /// </summary>
        public override ResourceType resourceType { get => ResourceType.AssaultRifle; set => throw new NotImplementedException(); }
        public override float DamageMultiplier { get; set; }
        public override float AttackSpeedMultiplier { get; set; }

        /// <summary>
        /// It has no reload and turns nothing down, so the count is the number of requests made and
        /// not of shots fired.
        /// </summary>
        public override void Attack(float baseAttack, float baseAttackSpeed, float critAttackMultiplier)
        {
            Calls++;
            Crits.Add(critAttackMultiplier);
        }
    }
}
