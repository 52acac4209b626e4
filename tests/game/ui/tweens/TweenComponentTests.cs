/*
 * Checks the tween and watcher components by stepping the scene loop in quarter-second frames and
 * comparing the scene objects with fixed values. Components under test go on one shared node, with
 * separate objects for what they fade, watch or call. Run takes a number of frames, so Run(2) is
 * half a second.
 */
using CorvaneModules.AnimationComponents;
using CorvaneModules.BriskUi;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TweenComponentTests : FreshStaticState
{
    private readonly SceneObject node = new();

    [Theory]
    [InlineData(false, -0.75f)]
    [InlineData(true, 0.75f)]
    public void AnArcBowsToTheChosenSide(bool flipped, float side)
    {
        var tween = Add<AnimateToPosition>(("duration", 1f), ("useBezierCurve", true), ("bezierWeight", 1f));
        if (flipped)
            tween.ChangeDirection();
        Run(1);
        _ = new Fiber(tween.Play(Vector3.UnitX));
        // Half of the one-second tween: X is halfway to 1, and Y shows the arc's full bow to one
        // side or the other.
        Run(2);

        Assert.Equal(new Vector3(0.5f, side, 0), node.Transform.Position);
    }

    [Fact]
    public void AFadeIsNotRestartedAndStopsWhereItIsWhenDisabled()
    {
        var sprite = new SceneObject().Add<UISprite>();
        var fade = Add<AnimateSpriteFadeOut>(("duration", 1f), ("sprite", sprite));
        fade.StartFadeout();
        Run(1);
        // The second call comes at 0.25 s and must change nothing. After 0.5 s of a one-second
        // fade alpha is 0.5, where a restart would have left 0.75. The further second after
        // disabling must not lower it.
        fade.StartFadeout();
        Run(1);
        fade.Enabled = false;
        Run(4);

        Assert.Equal(0.5f, sprite.Alpha);
    }

    [Fact]
    public void BouncesRunOutAndAPulseIsUndoneWhenDisabled()
    {
        node.Add<BounceAnimation>().endless = false;
        var pulse = node.Add<ScalePulsator>();
        Run(2);
        Assert.Equal(1.2f, node.Transform.LocalScale.X, 0.001f);
        Run(5);
        Assert.Equal(1, node.Transform.LocalPosition.Y, 0.001f);

        Run(4);
        pulse.Enabled = false;
        // No frame runs after the pulse is disabled, so its scale has to be restored at once.
        Assert.Equal((Vector3.Zero, Vector3.One), (node.Transform.LocalPosition, node.Transform.LocalScale));
    }

    [Fact]
    public void AWatcherReactsOnlyOnceAndOnlyAfterSeeingItsObjectActive()
    {
        var watched = new SceneObject();
        var counter = new SceneObject().Add<Counter>();
        var watcher = node.Add<ActiveObjectOnEnable>();
        watcher.listenToObjectState = watched;
        watcher.onDeactivation = [new() { Target = counter.SceneObject, Method = nameof(Counter.Count) }];

        // Being inactive from the start does not count. The first switch from active to inactive
        // calls once, and the second adds nothing.
        foreach (var (active, calls) in new[] { (false, 0), (true, 0), (false, 1), (true, 1), (false, 1) })
        {
            watched.SetActive(active);
            Run(1);
            Assert.Equal(calls, counter.Calls);
        }
    }

    private static void Run(int quarterSeconds)
    {
        for (var frame = 0; frame < quarterSeconds; frame++)
            SceneLoop.Step(0.25f);
    }

    private T Add<T>(params (string Name, object Value)[] members)
        where T : Component, new()
    {
        var component = node.Add<T>();
        // Members are set by their authored names; Single throws if a name is missing or occurs
        // twice.
        foreach (var (name, value) in members)
            AuthoredMembers.Of(typeof(T)).Single(member => member.Name == name).SetValue(component, value);
        return component;
    }

    private sealed class Counter : Component
    {
        public int Calls { get; private set; }

        public void Count() => Calls++;
    }
}
