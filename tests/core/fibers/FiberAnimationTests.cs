/*
 * Checks the values a tween hands to its callback frame by frame, and what fast-forwarding and
 * early termination leave behind. A fiber takes its first step in its constructor, so the first
 * value arrives before the loop advances.
 */
using Orvelind.Engine.Animation;
using Orvelind.Testing;

namespace Orvelind.Core.Tests;

public sealed class FiberAnimationTests : FreshStaticState
{
    private readonly List<float> values = [];

    /// <summary>
    /// A duration of 0 falls back on the curve's length: 0.5 s in frames of 0.25 gives 0, 5, 10. A
    /// duration of 0.25 squeezes a curve of 2 s into one frame. The end value is delivered once
    /// more.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0f, 1, 1 })]
    [InlineData(0, 0.5f, new[] { 0f, 5, 10, 10 })]
    [InlineData(0.25f, 2, new[] { 0f, 10, 10 })]
    public void ATweenRunsItsWholeCurveWithinItsDuration(float duration, float curveLength, float[] expected)
    {
        SceneLoop.Step(0.25f);
        var curve = curveLength > 0 ? Curve.Linear(0, 0, curveLength, 10) : Curve.Empty;
        var fiber = new Fiber(FiberAnimation.Animate(duration, curve, values.Add));
        while (!fiber.IsTerminated)
            SceneLoop.Step(0.25f);

        Assert.Equal(expected, values);
    }

    [Fact]
    public void FastForwardEndsInOneStepEvenWhileTimeStandsStill()
    {
        FiberAnimation.FastForwardNextAnimation = true;

        Assert.True(new Fiber(FiberAnimation.Animate(1, values.Add)).IsTerminated);
        // The flag clears itself, so it affects one animation.
        Assert.Equal((1, false), (values[^1], FiberAnimation.FastForwardNextAnimation));
    }

    [Fact]
    public void AShakeThatIsCutShortPutsItsObjectBack()
    {
        var transform = new SceneObject().Transform;
        var fiber = new Fiber(FiberAnimation.ShakeDecreasingLocalPosition(transform, 1, 10, 20, 1));
        Assert.NotEqual(Vector3.Zero, transform.LocalPosition);

        fiber.Terminate();
        Assert.Equal(Vector3.Zero, transform.LocalPosition);
    }
}
