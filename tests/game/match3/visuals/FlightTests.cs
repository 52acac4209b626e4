/*
 * Pins down the arithmetic behind flying pieces: path points, shadows and flight times. Most cases
 * call static functions of the animators with plain numbers, so no board or scene is built. The
 * last case differs in that it asks a stateful checker about the same entity several times.
 */
using ECS;
using Match3.Logic;
using Moravel.Splines;

namespace Match3.Visuals.Tests;

public sealed class FlightTests
{
    [Fact]
    public void AnArcWithoutTangentsIsTheStraightLineAndItsShadowStaysUnderIt()
    {
        var (start, end) = (new Vector2(0, 0), new Vector2(300, 600));
        for (var t = 0f; t <= 1; t += 0.25f)
        {
            // The share of the way is read from point.X and not from t, so the check holds
            // whatever pace the curve keeps along the line.
            var point = CollectGoalBezierAnimator.Bezier(t, start, start, end, end);
            Assert.Equal(0, Vector2.Distance(Vector2.Lerp(start, end, point.X / 300), point), 3);
            Assert.Equal(point.Y, CollectGoalBezierAnimator.Ground(start, end, point.X).Y, 3);
        }
        // Straight up, the shadow keeps to the start's height rather than dividing by nothing.
        Assert.Equal(0, CollectGoalBezierAnimator.Ground(start, new Vector2(0, 500), 0).Y);
    }

    /// <summary>
    /// The addition is distance / 500 of 0.4 seconds: 300 gives 0.6 × 0.4 = 0.24. Below 100 it is
    /// zero, and past 500 it stays at 0.4.
    /// </summary>
    [Theory]
    [InlineData(300, 0.24f)]
    [InlineData(80, 0)]
    [InlineData(900, 0.4f)]
    public void ALongCoinFlightTakesALittleLonger(float distance, float added) =>
        Assert.Equal(added, CollectGoalCoinPieceAnimator.AddedTime(distance, 100, 500, 0.4f), 4);

    /// <summary>
    /// Past 200 units the time grows with distance / 200, so 300 gives 0.5 × 1.5 = 0.75; a shorter
    /// flight keeps its 0.5.
    /// </summary>
    [Theory]
    [InlineData(300, 0.75f)]
    [InlineData(150, 0.5f)]
    public void AGathererFlightPastTheThresholdTakesLongerInProportion(float distance, float seconds) =>
        Assert.Equal(seconds, GathererAnimator.FlightTime(0.5f, 200, distance), 4);

    [Fact]
    public void AWobblingPathWaversOnlyAlongTheNegatedRiseOfItsWay()
    {
        // A level way has no rise, so the nodes stay at Y 0 in spite of the waver passed in.
        var level = TransformOnSplineAnimator.Nodes(
            Vector2.Zero,
            new(500, 0),
            Vector2.Zero,
            100,
            new(10, 20),
            () => 0.9f
        );
        Assert.All(level, node => Assert.Equal(0, node.Y));
        var upright = TransformOnSplineAnimator.Nodes(
            Vector2.Zero,
            new(0, 400),
            Vector2.Zero,
            100,
            new(10, 10),
            () => 0.9f
        );
        Assert.Equal(6, upright.Count);
        // The start, the overshoot point and the end are left out, as only the nodes between them
        // waver. With no overshoot the last two nodes coincide.
        Assert.All(upright.Skip(1).SkipLast(2), node => Assert.Equal(-10, node.X, 3));
        var overshoot = TransformOnSplineAnimator.Nodes(
            Vector2.Zero,
            new(100, 0),
            new(40, 0),
            100,
            Vector2.Zero,
            () => 0
        );
        Assert.Equal(new Vector2(140, 0), overshoot[^2]);
        Assert.Equal(new Vector2(100, 0), overshoot[^1]);
    }

    [Fact]
    public void AThrownPartsShadowFadesOverItsLastFiftyUnits()
    {
        Assert.Equal(1, CollectGoalMultiplePivotsAnimator.ShadowShare(0, 100));
        // 25 of the last 50 units remain at 75, hence 25 / 50 = 0.5.
        Assert.Equal(0.5f, CollectGoalMultiplePivotsAnimator.ShadowShare(75, 100), 4);
        Assert.Equal(0, CollectGoalMultiplePivotsAnimator.ShadowShare(100, 100));
    }

    [Fact]
    public void OnlyTheFirstHitOfAPieceThatALockReleasedIsHeldBack()
    {
        var released = new Entity(null);
        released.AddComponent<SpawnedFromLockAndKey>();
        var checker = new LockAndKeyChecker();
        Assert.True(checker.PlayingEffectIsDisallowed(released));
        Assert.False(checker.PlayingEffectIsDisallowed(released));
        // Reset does not bring the hold back: a piece that has had its first hit stays free
        // afterwards.
        checker.Reset();
        Assert.False(checker.PlayingEffectIsDisallowed(new Entity(null)));
        Assert.False(checker.PlayingEffectIsDisallowed(released));
    }
}
