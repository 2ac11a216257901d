/*
 * Asks a MedicineSeeker for its heading in three situations: before a chest is left, with a chest
 * near and the hero at half health, and with the same chest but full health. Only the second may
 * give a direction.
 */
using System.Numerics;
using Ringfall.Game.Run;
namespace Ringfall.Desktop.Tests;

public sealed class MedicineSeekerTests : HeadlessSessionTest
{
    public MedicineSeekerTests()
        : base("medicine")
    {
    }

    [Fact]
    public void AHurtHeroHeadsForAChestTheEnemiesLeftWhereverItIsKept()
    {
        var (session, _) = Open("--scene", "LevelMine1", "--frames", "1");
        var area = GameArea.instance!;
        var charact = area.PlayerCharacter!.charact!;
        Vector3 hero = area.PlayerCharacter.transform.position;
        var seeker = new MedicineSeeker();
        Assert.Equal(Vector3.Zero, seeker.Seek(session.World, hero, area, 1f));

        // A killed enemy's chest, from the level's pool, lies to the hero's right.
        MedicineChestDrop.Leave(hero + new Vector3(6f, 0f, 0f));
        charact.hp_Cur = charact.hp_Max * 0.5f;
        Vector3 heading = seeker.Seek(session.World, hero, area, 1f);
        // The chest lies straight along X, so nearly the whole Weight must be in that component.
        Assert.True(heading.X > 0.9f * MedicineSeeker.Weight, "heads " + heading);

        // Healthy again, he lets it lie.
        charact.hp_Cur = charact.hp_Max;
        Assert.Equal(Vector3.Zero, seeker.Seek(session.World, hero, area, 1f));
    }
}
