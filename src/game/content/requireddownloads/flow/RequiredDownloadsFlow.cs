using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeRequiredDownloads.Assets;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeRequiredDownloads;

/// <summary>Blocks until a chapter's content is on the device; it cannot be cancelled.</summary>
public interface IRequiredDownloadsFlow : IFlow;

/// <summary>Makes the flow of one chapter.</summary>
public interface IRequiredDownloadsFlowFactory
{
    IRequiredDownloadsFlow CreateFlow(StorylineChapter chapter);
}

/// <inheritdoc/>
public sealed class RequiredDownloadsFlowFactory(
    IUIController uiController,
    IAreaUploadInfo areaUploadInfo,
    IRequiredDownloads requiredDownloads,
    IAssetModel assets
) : IRequiredDownloadsFlowFactory
{
    public IRequiredDownloadsFlow CreateFlow(StorylineChapter chapter) =>
        new RequiredDownloadsFlow(chapter, uiController, areaUploadInfo, requiredDownloads, assets);
}

/// <summary>
/// Downloads what a chapter lacks, one item at a time behind a progress view; without a network it asks to retry,
/// after a failure it says so and starts over, and it ends only when nothing is missing.
/// </summary>
public sealed class RequiredDownloadsFlow(
    StorylineChapter storylineChapter,
    IUIController uiController,
    IAreaUploadInfo areaUploadInfo,
    IRequiredDownloads requiredDownloads,
    IAssetModel assets
) : IRequiredDownloadsFlow
{
    private const string ChapterError = "Error downloading chapter: \n Error: {0}";

    private DownloadAreasView? downloadAreasView;

    public IEnumerator Run()
    {
        while (true)
        {
            TurnOffFrontFill();
            if (requiredDownloads.GetDownloadRequests(storylineChapter).Count == 0)
                yield break;
            yield return ShowMissingAreaInfo();
            yield return ShowDownloadView();
        }
    }

    public void OnExit() { }

    // A screen left black by a transition or a story fade would hide the views.
    private void TurnOffFrontFill()
    {
        if (uiController.FrontFill > 0)
            uiController.FrontFill = 0;
    }

    private static T Show<T>(ScopedView<T> scope)
        where T : UIView => scope.CreateView();

    // The cover stays drawn while no view is open; once the new view stands, a clear fill lets it be seen.
    private IEnumerator Uncover()
    {
        yield return null;
        if (uiController.FrontFill == 0)
            uiController.FrontFill = 0;
    }

    private IEnumerator ShowMissingAreaInfo()
    {
        if (!areaUploadInfo.AreAllAreasUploaded())
            yield return ShowMissingAreas([.. areaUploadInfo.GetNonUploadedAreas()]);
    }

    // The map's story stops this flow when the screen goes, and a stopped routine runs no finally: each view
    // closes through the exit step of the routine that opened it.
    private IEnumerator ShowMissingAreas(List<string> names)
    {
        var scope = uiController.CreateScopedView(assets.GetMissingAreasView());
        yield return new Fiber.OnExit(scope.Dispose);
        var view = Show(scope);
        view.UpdateUI(names);
        yield return WaitForRetry(view);
    }

    private IEnumerator ShowDownloadView()
    {
        var scope = uiController.CreateScopedView(assets.GetDownloadAreasView());
        yield return new Fiber.OnExit(() =>
        {
            downloadAreasView = null;
            scope.Dispose();
        });
        downloadAreasView = Show(scope);
        downloadAreasView.SetStart(false);
        downloadAreasView.UpdateUI(0, "");
        yield return Uncover();
        yield return DownloadRequiredAssets();
    }

    private IEnumerator DownloadRequiredAssets()
    {
        while (true)
        {
            while (Application.Reachability == Reachability.None)
                yield return ShowNoInternetView();
            var requests = requiredDownloads.GetDownloadRequests(storylineChapter);
            var count = requests.Count;
            if (count == 0)
                yield break;
            var index = 0;
            foreach (var request in requests)
            {
                var at = index;
                yield return request.Download(progress => OnProgress(progress, at, count));
                index++;
                if (!request.Success)
                {
                    yield return ShowDownloadError(string.Format(ChapterError, request.Error));
                    break;
                }
            }
            yield return null;
        }
    }

    private void OnProgress(float progress, int index, int count)
    {
        if (downloadAreasView == null || !downloadAreasView.IsAlive())
            return;
        downloadAreasView.SetStart(true);
        downloadAreasView.UpdateUI(progress, L.Get("Downloading") + string.Format(" {0}/{1}", index + 1, count));
    }

    private IEnumerator ShowNoInternetView()
    {
        yield return AskForRetry(uiController.CreateScopedView(assets.GetDownloadAreasNoInternetView()));
        yield return null;
    }

    private IEnumerator AskForRetry<T>(ScopedView<T> scope)
        where T : UIView
    {
        yield return new Fiber.OnExit(scope.Dispose);
        yield return WaitForRetry(Show(scope));
    }

    private IEnumerator ShowDownloadError(string message)
    {
        GameLogError(message);
        var scope = uiController.CreateScopedView(assets.GetDownloadErrorView());
        yield return new Fiber.OnExit(scope.Dispose);
        var view = Show(scope);
        view.UpdateUI(message);
        yield return WaitForRetry(view);
    }

    private static void GameLogError(string message) => Log.Warning("RequiredDownloads", () => message);

    private IEnumerator WaitForRetry(UIView view)
    {
        yield return Uncover();
        while (view.IsAlive() && !view.IsClosing)
            yield return null;
        yield return WaitForViewDestruction(view);
    }

    private IEnumerator WaitForViewDestruction(IUIView? view)
    {
        if (view == null)
            yield break;
        var destroyed = false;
        void OnDestroyed(IUIView gone) => destroyed |= ReferenceEquals(gone, view);
        uiController.ViewDestroyed += OnDestroyed;
        yield return new Fiber.OnExit(() => uiController.ViewDestroyed -= OnDestroyed);
        // A view that is gone already cannot say so any more.
        while (!destroyed && (view is not Component component || component.IsAlive()))
            yield return null;
    }
}
