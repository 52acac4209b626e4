/*
 * Checks how the full-screen manager passes the screen from one owner to the next, and how views
 * end with a screen or a scope. The owners and the hooks write into the shared steps list, and
 * TakeSteps joins and empties it, so one string shows their order since the last call. Run starts
 * a change on the fiber pool and then waits on the rig. Instant and its own Owner replace the
 * frame-taking transition and owner where a change has to end in a single step.
 */
using CorvaneModules.Audio;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.Audio;
using CorvaneModules.PuzzleGames.GameCore;

namespace Orvelind.Game.Tests;

public sealed class FullScreenTests : IDisposable
{
    private readonly ViewRig screen = new();
    private readonly List<string> steps = [];

    public void Dispose() => screen.Dispose();

    [Fact]
    public void TheScreenChangesHandsInOrderBehindTheCover()
    {
        var (map, level) = (new Owner("map", steps), new Owner("level", steps));
        screen.Screens.PreChange.Register(_ => Note("pre"));
        screen.Screens.MidChange.Register(_ => Note("mid"));
        screen.Screens.PostChange.Register(_ => Note("post"));
        screen.Screens.PushInstantly(map);
        // Gives the first change a known fill to start from, since its pre hook logs the value as
        // it finds it.
        screen.Views.FrontFill = 0;
        Assert.Equal("map acquired, map ready", TakeSteps());

        Run(screen.Screens.Push(level));
        // The map is still on top at pre. By mid the level has taken its place and the fill is 1,
        // and the level becomes ready after post, when the fill is back at 0.
        Assert.Equal("pre map 0, map lost, mid level 1, level acquired, post level 0, level ready", TakeSteps());
        Run(screen.Screens.ChangeToSameScreen());
        Assert.Equal("pre level 0, level lost, mid level 1, level acquired, post level 0, level ready", TakeSteps());
        // The instant forms run none of the three hooks, so just the owners' lines appear.
        screen.Screens.PopInstantly();
        Assert.Equal("level lost, map acquired, map ready", TakeSteps());
        Run(screen.Screens.Pop());
        // With the last owner gone there is no name to log, which leaves two spaces before the
        // fill.
        Assert.Equal("pre map 0, map lost, mid  1, post  0", TakeSteps());
        Run(screen.Screens.Pop());
        Assert.Empty(steps);
    }

    // A hook that returns no routine holds the change for a frame; the music's and the features' hooks have done
    // their work when called, so a change with a transition that takes no frame ends in the step that starts it.
    [Fact]
    public void HooksThatAreDoneWhenCalledHoldTheChangeForNoFrame()
    {
        var screens = new FullScreenManager(new Instant());
        _ = new FeatureSyncPoints(screens, screen.Views);
        _ = new MusicListener(new MusicTrackStack(), new NoMusic(), screen.Controller, screens);
        var (map, level) = (new Instant.Owner("map", steps), new Instant.Owner("level", steps));
        screens.PushInstantly(map);
        steps.Clear();

        // No wait follows, so a hook that needed a second step would leave lines out of the text
        // below.
        FiberCtrl.Pool.Run(screens.Push(level), stepOneTime: true);
        Assert.Equal("map lost, level acquired, level ready", TakeSteps());
    }

    [Fact]
    public void AChangeOfScreenEndsTheWaitForAView()
    {
        var result = new EnumeratorResult<object>();
        var wait = new Fiber(screen.Controller.ShowAndWaitForView(ViewRig.Blank<UIView>(), result: result));
        screen.Wait();
        Assert.False(wait.IsTerminated);

        // The test does not close the view itself: the push has to do it, and the wait then ends
        // with the result 0.
        Run(screen.Screens.Push(new Owner("level", steps)));
        Assert.True(wait.IsTerminated);
        Assert.Equal(0, result.value);
        Assert.Null(screen.Controller.TopView);
    }

    [Fact]
    public void AScopedViewClosesWithItsScope()
    {
        var scope = screen.Controller.CreateScopedView(ViewRig.Blank<UIView>());
        Assert.Same(scope.CreateView(), screen.Controller.TopView);
        scope.Dispose();
        screen.Wait();
        // A second disposal, once the view has gone, has to pass without throwing.
        scope.Dispose();
        Assert.Null(screen.Controller.TopView);
    }

    private void Run(IEnumerator change)
    {
        FiberCtrl.Pool.Run(change);
        screen.Wait();
    }

    /// <summary>
    /// As an iterator it reads the top owner and the fill when the routine is stepped, not when the
    /// hook is called.
    /// </summary>
    private IEnumerator Note(string hook)
    {
        steps.Add($"{hook} {(screen.Screens.Top as Owner)?.Name} {screen.Views.FrontFill}");
        yield break;
    }

    private string TakeSteps()
    {
        var text = string.Join(", ", steps);
        steps.Clear();
        return text;
    }

    private sealed record Owner(string Name, List<string> Steps) : IFullScreenOwner
    {
        public IEnumerator ScreenAcquired()
        {
            // Takes a frame before logging, so a change that did not wait for the owner would log
            // its later lines first.
            yield return null;
            Steps.Add($"{Name} acquired");
        }

        public void ScreenLost() => Steps.Add($"{Name} lost");

        public void ScreenReady() => Steps.Add($"{Name} ready");
    }

    private sealed class Instant : IFullScreenTransition
    {
        public IEnumerator TransitionOut()
        {
            yield break;
        }

        public IEnumerator TransitionIn()
        {
            yield break;
        }

        public void FullyOut() { }

        public sealed record Owner(string Name, List<string> Steps) : IFullScreenOwner
        {
            public IEnumerator ScreenAcquired()
            {
                Steps.Add($"{Name} acquired");
                yield break;
            }

            public void ScreenLost() => Steps.Add($"{Name} lost");

            public void ScreenReady() => Steps.Add($"{Name} ready");
        }
    }

    private sealed class NoMusic : IAudioAssetsModel
    {
        public AudioDatabase GetAudioDatabase() => new();
    }
}
