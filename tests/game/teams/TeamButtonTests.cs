/*
 * Checks that the team button shows download progress frame by frame and swaps its loading pivot
 * for the ready one once the assets are in. The test builds the button from bare scene elements,
 * hands it to an OpenTeamViewButtonHandler with a scripted Downloader, and sets the progress by
 * hand. After each change it steps the scene loop and then forces a fiber update, and only then
 * reads the label and the pivots.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.ViewAssetBundles;
using Moravel.Teams;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TeamButtonTests : WidgetScene
{
    [Fact]
    public void TheDownloadBarFollowsTheBundleEveryFrameAndShowsTheTeamOnceItIsIn()
    {
        var root = Element(110, 140, name: "Button");
        var bar = Element(200, 20, root, "Bar");
        var label = new SceneObject("Percent").Add<UILabel>();
        var button = root.SceneObject.Add<OpenTeamViewButton>();
        (button.progressBarContainer, button.progressBarForeground, button.progressLabel) = (
            bar,
            Element(200, 20, bar, "Fill"),
            label
        );
        (button.availablePivot, button.unavailablePivot) = (new SceneObject("Ready"), new SceneObject("Loading"));
        button.teamBannerSprite = new SceneObject("Banner").Add<UISprite>();
        var downloader = new Downloader();
        var handler = new OpenTeamViewButtonHandler(
            button,
            downloader,
            Fake<ITeamsAccessState>.Of(new() { ["IsAvailable"] = _ => true }),
            Fake<IOpenTeamViewFlow>.Of(),
            Fake<ITeamUserAccount>.Of(new() { ["IsTeamMember"] = _ => false }),
            Fake<IBannerRepository>.Of(),
            Fake<ITeamEvents>.Of(),
            Fake<IBasicDialogViewController>.Of()
        );

        handler.Setup();
        var shown = new List<string>();
        // The last two values pin the rounding: the label cuts the fraction off, so 0.305 reads
        // "30%" and 0.999 reads "99%". The bar thus doesn't claim 100% before the bundle is there.
        foreach (var progress in new[] { 0.1f, 0.2f, 0.305f, 0.999f })
        {
            downloader.DownloadProgress = progress;
            SceneLoop.Step(1f / 60);
            FiberCtrl.ForceUpdate();
            shown.Add(label.text);
        }

        Assert.Equal(["10%", "20%", "30%", "99%"], shown);
        Assert.True(button.unavailablePivot.ActiveSelf);
        // A download that failed is tried again now and then, not on every frame.
        Assert.InRange(downloader.Started, 1, 2);
        // DownloadProgress stays at 0.999, so the switch of pivots has to come from this flag and
        // not from the percentage.
        downloader.AreAllAssetsDownloaded = true;
        SceneLoop.Step(1f / 60);
        FiberCtrl.ForceUpdate();
        Assert.True(button.availablePivot.ActiveSelf);
        Assert.False(button.unavailablePivot.ActiveSelf);
        handler.TearDown();
    }

    private sealed class Downloader : IAssetsDownloader
    {
        /// <summary>
        /// Subscribers are dropped and the event is not raised, so the handler can learn of the
        /// finished download only by polling AreAllAssetsDownloaded.
        /// </summary>
        public event Action AssetsDownloaded
        {
            add { }
            remove { }
        }

        public float DownloadProgress { get; set; }

        public bool AreAllAssetsDownloaded { get; set; }

        public Bundle? AssetBundle => null;

        /// <summary>
        /// Counts the calls to StartDownload, which here neither moves the progress nor finishes,
        /// so the handler sees a download that needs another try.
        /// </summary>
        public int Started { get; private set; }

        public void StartDownload() => Started++;
    }
}
