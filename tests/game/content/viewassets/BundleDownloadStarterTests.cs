/*
 * Drives an AssetsDownloadStarter through fake collaborators. Building the starter subscribes it
 * to three events; the test collects those handlers and calls them by hand, first while the bundle
 * is unwanted and then once it is wanted.
 */
using CorvaneModules.Foundation;
using CorvaneModules.MainLevels;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.ViewAssetBundles;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class BundleDownloadStarterTests
{
    /// <summary>The team bundle is asked for at the boot's end, each return and each level won, once wanted.</summary>
    [Fact]
    public void EachChanceStartsTheDownloadOnlyOnceTheBundleIsWanted()
    {
        var (wanted, starts) = (false, 0);
        List<Action> chances = [];
        // Serves as the add accessor of all three events: args[0] is the delegate that the starter
        // subscribes.
        object? Hear(object?[] args)
        {
            chances.Add((Action)args[0]!);
            return null;
        }
        _ = new AssetsDownloadStarter(
            Fake<IApplicationLifeCycleEvents>.Of(
                new() { ["add_BootCompleted"] = Hear, ["add_ApplicationWillEnterForeground"] = Hear }
            ),
            Fake<IAssetsDownloader>.Of(new() { ["StartDownload"] = _ => starts++ }),
            Fake<ITeamsAccessState>.Of(new() { ["IsAvailable"] = _ => wanted }),
            Fake<IMainProgressionModel>.Of(new() { ["add_ProgressChanged"] = Hear })
        );
        Assert.Equal(3, chances.Count);

        chances.ForEach(chance => chance());
        Assert.Equal(0, starts);
        wanted = true;
        // The same handlers run again without a new starter, so availability must be read at each
        // chance and not on construction.
        chances.ForEach(chance => chance());
        Assert.Equal(3, starts);
    }
}
