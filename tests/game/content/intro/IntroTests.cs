/*
 * Plays the real intro view in a ViewRig and checks how it ends, by skipping or with its film, and
 * how its mode values compare. The view is initialized before a fiber waits for its completion,
 * and the rig's Wait and Step move time forward.
 */
using BootPresentation;

namespace Orvelind.Game.Tests;

/// <summary>The intro view over the real film, and the modes of the intro tutorials' test.</summary>
public sealed class IntroTests : IDisposable
{
    private readonly ViewRig views = new();

    public void Dispose()
    {
        // The fibers are ended first, so that none is still waiting on a view when the rig is
        // disposed.
        FiberCtrl.TerminateAll();
        views.Dispose();
    }

    [Fact]
    public void ATapReportsTheTimeAndShowsSkipWhichEndsTheIntroWithinAFrame()
    {
        var view = views.Open(Template.Copy(Resources.Require<IntroView>(IntroFlow.IntroViewPath)));
        var (tapped, skipped) = (new List<double>(), new List<double>());
        view.ScreenTapped += tapped.Add;
        view.SkipClicked += skipped.Add;
        view.Initialize();
        var waiting = new Fiber(view.WaitForComplete());
        Assert.False(view.skipButton.ActiveSelf);

        views.Wait(3);
        view.ScreenClicked(default);
        Assert.True(view.skipButton.ActiveSelf);
        Assert.InRange(Assert.Single(tapped), 2.9, 3.1);
        Assert.False(waiting.IsTerminated);

        views.Wait(1);
        view.SkipButtonClicked(default);
        // Three seconds before the tap and one after it make about 4, so the time counts from the
        // start of the intro and not from the tap.
        Assert.InRange(Assert.Single(skipped), 3.9, 4.1);
        views.Step();
        Assert.True(waiting.IsTerminated);
    }

    [Fact]
    public void WithoutATapTheIntroEndsWithItsFilmAndSkipNeverShows()
    {
        var view = views.Open(Template.Copy(Resources.Require<IntroView>(IntroFlow.IntroViewPath)));
        view.Initialize();
        var waiting = new Fiber(view.WaitForComplete());
        // Still running at 7.5 seconds and over at 8.5, so the film's end lies between the two.
        views.Wait(7.5f);
        Assert.False(waiting.IsTerminated);
        views.Wait(1);
        Assert.True(waiting.IsTerminated);
        Assert.False(view.skipButton.ActiveSelf);
    }

    [Fact]
    public void ModesCompareByExactText()
    {
        IntroTutorialsVersionSetup setup = "StartWithStar";
        Assert.True(setup == IntroTutorialsVersionSetup.STAR_START_VERSION);
        Assert.True(setup != "startwithstar");
        // The operators convert a string to a mode, but Equals receives it as an object, where no
        // conversion happens, so even the same text is unequal.
        Assert.False(setup.Equals((object)"StartWithStar"));
        Assert.Equal("StartWithStar", setup.ToString());
    }
}
