using CorvaneModules.LoadingScreens;
using Orvelind.Desktop;
using Orvelind.Engine;
using Orvelind.Tools.Content;
using Orvelind.Tools.Driver;

namespace Orvelind.Scenarios;

/// <summary>The start of the real game, frame by frame, in this process.</summary>
public sealed class LoadingTests
{
    [Fact]
    public void TheLoadingBarIsFullInTheFrameBeforeTheFirstScreen()
    {
        BuiltContent.Mount();
        using var profile = new ScratchProfile();
        using var host = GameHost.OpenHeadless();
        host.StartGame(new LaunchOptions(profile.Folder, LaunchOptions.ServiceOff));
        List<float> fills = [];
        for (var frame = 0; frame < 600 && (fills.Count == 0 || ShownLoadingView() is not null); frame++)
        {
            host.Step();
            if (ShownLoadingView() is { } view)
                fills.Add(view.progressBar.FillAmount);
        }
        host.ShutDown();

        // A frame of the load for each of its stages, and the bar a step further in each.
        Assert.Equal(1f, fills[^1]);
        Assert.Equal(fills.Order(), fills);
        Assert.InRange(fills.Count, 22, 24);
    }

    private static LoadingView? ShownLoadingView() =>
        SceneLoop.Roots.SelectMany(root => root.GetAllInChildren<LoadingView>(includeInactive: false)).FirstOrDefault();
}
