/*
 * Checks the waypoints that MakePath returns for a flight across a view of 800 by 400 centred on
 * zero. Animator builds the small scene and fills the component's private fields, and the tests
 * pass in their own random source so that the path is predictable.
 */
using CorvaneModules.BriskUi;
using Moravel.UI.Helpers;

namespace Orvelind.Game.Tests;

/// <summary>A flight crosses the whole view from the nearer edge, keeps inside it, and ends past the far edge.</summary>
public sealed class FlyingThroughViewTests : WidgetScene
{
    [Theory]
    [InlineData(-10f, -1)]
    [InlineData(10f, 1)]
    public void APathRunsFromTheNearEdgeToAHundredPastTheFarOne(float x, int side)
    {
        var view = Element(800, 400);
        var animator = Animator(view, iterations: 3, randomWeight: 1000);
        animator.Transform.LocalPosition = new Vector3(x, 0, 0);
        // The expected heights follow the draws: 0.5 starts at 0, 1 climbs to the limit of 200, 0
        // stays there and 1 drops by 160 to 40. A fifth draw would throw on the empty queue.
        var values = new Queue<float>([0.5f, 1f, 0f, 1f]);

        var path = animator.MakePath(() => values.Dequeue());

        // Three iterations make three steps of 800 / 3. Multiplying by side mirrors the path for
        // the other edge, and the tolerance absorbs float rounding in the thirds.
        Assert.Equal(
            new[] { 400f, 400f - 800f / 3, 400f - 1600f / 3, -400f, -500f }.Select(x => x * side),
            path.Select(node => node.X),
            (a, b) => MathF.Abs(a - b) < 0.01f
        );
        // From the middle a full step up is clamped at the top edge; from there the only way is down, by up to 40 %.
        Assert.Equal([0f, 200f, 200f, 200f - 0.4f * 400, 200f - 0.4f * 400], path.Select(node => node.Y));
    }

    [Fact]
    public void WithoutWaypointsTheFlightEndsAHundredFromTheMiddle()
    {
        var animator = Animator(Element(800, 400), iterations: 0, randomWeight: 10);
        // Starting left of the middle sends the flight right, hence +100.
        animator.Transform.LocalPosition = new Vector3(-1, 0, 0);
        Assert.Equal(new Vector2(100, 0), animator.MakePath(() => 0.5f)[^1]);
    }

    private static FlyingThroughViewCurvedAnimator Animator(UIElement view, int iterations, float randomWeight)
    {
        var host = new SceneObject("Flyby");
        host.Transform.SetParent(view.Transform, keepWorld: false);
        var flying = new SceneObject("Butterfly");
        flying.Transform.SetParent(host.Transform, keepWorld: false);
        var animator = host.Add<FlyingThroughViewCurvedAnimator>();
        Set(animator, "viewSize", view);
        Set(animator, "animatedObject", flying.Transform);
        Set(animator, "iterations", iterations);
        Set(animator, "randomWeight", randomWeight);
        Set(animator, "playOnStart", false);
        return animator;
    }

    /// <summary>
    /// Fields are found by their exact names, so renaming one in the animator makes this throw at
    /// run time, not at compile time.
    /// </summary>
    private static void Set(object target, string field, object value) =>
        target
            .GetType()
            .GetField(field, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(target, value);
}
