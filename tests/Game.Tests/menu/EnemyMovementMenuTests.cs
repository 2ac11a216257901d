/*
 * Checks the enemy figure that walks about in the menu. MenuFigure.Place builds it with a start, a
 * heading, a target and a speed multiplier; from then on stepping the world makes it turn, walk
 * and stop by itself. Content must be registered before a figure is placed.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Menu;

namespace Ringfall.Game.Tests.Menu;

public class EnemyMovementMenuTests : GameTestFixture
{
    [Fact]
    public void TheFigureTurnsToItsPointWalksThereInSlowMotionAndThenStands()
    {
        RegisterContent();
        // Facing away from the point, which lies to its side.
        var walk = MenuFigure.Place(EnemyKinds.Farmer, Vector3.Zero, 180f, new Vector3(4f, 0f, 0f), 1f);
        var enemy = walk.enemy!;
        Assert.Equal(EnemyMovementMenu.AnimationSpeed, enemy.anim!.speed);

        Step(0.5f);
        Assert.Equal((int)EnemyMovement.MoveType.Walk, enemy.anim.GetInteger(AnimatorParameters.MoveType));
        // The figure starts out facing -z, so an x above 0.5 means it has already turned to within
        // 60 degrees of the point.
        Assert.True(enemy.transform.forward.X > 0.5f, "turned toward the point: " + enemy.transform.forward);

        Step(3f);
        Assert.True(walk.HasArrived);
        Assert.InRange(Vector3.Distance(enemy.transform.position, walk.targetPos), 0f, 1f);
        Assert.Equal(0, enemy.anim.GetInteger(AnimatorParameters.MoveType));
        var stood = enemy.transform.position;
        Step(1f);
        Assert.Equal(stood, enemy.transform.position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void ItWalksAtTheKindsSpeedTimesItsMultiplier(float multiplier)
    {
        RegisterContent();
        // A heading of 90 degrees already faces the target, so no time goes into turning, and at
        // 50 units away the figure cannot arrive and stop within the measured second.
        var walk = MenuFigure.Place(EnemyKinds.Farmer, Vector3.Zero, 90f, new Vector3(50f, 0f, 0f), multiplier);
        Step(1f);
        float expected = EnemyKinds.Farmer.Speed * multiplier;
        Assert.InRange(walk.enemy!.transform.position.X, expected * 0.9f, expected * 1.1f);
        Assert.InRange(MathF.Abs(walk.enemy.transform.position.Z), 0f, 0.01f);
    }
}
