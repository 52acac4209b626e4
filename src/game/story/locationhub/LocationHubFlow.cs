using CorvaneModules.GameCore.EndOfContentForRureze;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;

namespace CorvaneModules.LocationHub;

/// <summary>
/// Shows the main storyline's hub: plays the progress and gifts earned since the last visit, then waits until the
/// player buys a task, goes to play a level, taps a place to go, or closes it.
/// </summary>
/// <remarks>The hub cannot be closed while progress and gifts animate. All closing decisions are taken in one loop.</remarks>
public sealed class LocationHubFlow(
    IBrowseTasksFlowContext browseTasksFlowContext,
    IUIController uiController,
    Assets.IAssetModel assetModel,
    IStoryRewardsFactory storyRewardsFactory,
    IBrowseTasksDisplayControllerFactory browseTasksDisplayControllerFactory,
    IBrowseLocationsDisplayControllerFactory browseLocationsDisplayControllerFactory,
    IEndOfContentDisplayControllerFactory endOfContentDisplayControllerFactory,
    IConfigGetter<LocationHubConfig> configGetter,
    IAnalyticsReporter analyticsReporter,
    IStoryLocationSwitch storyLocationSwitch,
    IContentManifestUpdateFlowFactory contentManifestUpdateFlowFactory
) : IBrowseTasksFlow, IFiberRunnable
{
    private IBrowseLocationsDisplayController? browseLocationsDisplayController;
    private LocationHubView? locationHubView;
    private bool allowViewClose = true;
    private bool taskStarted;
    private bool playLevelClicked;
    private bool locationClicked;

    public event Action OnOutOfStoryContent = delegate { };
    public event Action PlayLevelClicked = delegate { };
    public event Action FinishedGivingRewards = delegate { };

    /// <summary>Runs, each to its end, when the last gift of the chapter that the bar showed was claimed in this visit.</summary>
    public IHookList<IStorylineProgression> LastRewardClaimedHook { get; set; } = new HookList<IStorylineProgression>();

    public IStorylineProgression StorylineProgression => browseTasksFlowContext.StorylineProgression;

    /// <summary>The switch that location buttons of themed storylines use; the hub only closes when one is tapped.</summary>
    public IStoryLocationSwitch StoryLocationSwitch => storyLocationSwitch;

    public IEnumerator Run()
    {
        yield return contentManifestUpdateFlowFactory.Create();

        // The hub's templates that the garden's rest has not read yet, as when the hub opens soon after a level, are
        // read in a frame of their own; once read they are kept, and this frame does next to nothing.
        foreach (var path in LocationHubPreloader.HubTemplates)
            Resources.Load<SceneObject>(path);
        yield return null;
        var view = locationHubView = assetModel.CreateLocationHubView();
        view.CloseClicked += CloseIfAllowed;
        view.BrowseTasksClicked += view.ShowTasksTab;
        view.BrowseLocationsClicked += HandleLocationsTabClicked;
        view.ShowTasksTab();
        var locationsDisabled = configGetter.Get().DisableLocationsTab;
        if (locationsDisabled)
            view.HideLocationsTab();
        // Made in one frame, shown in the next and filled in the one after, so that no frame does two of these: the
        // view shows nothing until it is shown, and its first shown frame fades in from nothing. Its close button
        // waits for the list's opening, as before.
        allowViewClose = false;
        yield return null;
        // The fiber ends once the view manager has let go of the view, after its close animation.
        var shown = new Fiber(uiController.ShowAndWaitForViewInstance(view));
        yield return null;

        var tasks = browseTasksDisplayControllerFactory.Build(browseTasksFlowContext);
        tasks.SetDisplay(view.BrowseTasksDisplay);
        (taskStarted, playLevelClicked, locationClicked) = (false, false, false);
        tasks.TaskStarted += () => taskStarted = true;
        tasks.PlayLevelClicked += () => playLevelClicked = true;

        var didHaveVisibleReward = HasVisibleReward();
        yield return tasks.AnimateProgressAndGiveRewards();
        if (didHaveVisibleReward && !HasVisibleReward())
            yield return LastRewardClaimedHook.InvokeAll(StorylineProgression);
        FinishedGivingRewards();

        if (ShouldShowEndOfStoryContent())
            endOfContentDisplayControllerFactory.Build().Initialize(view.EndOfContentDisplay);

        if (!locationsDisabled)
        {
            // The places lie behind their tab: built a frame later, they do not add to the frame that opens the hub.
            yield return null;
            var locations = browseLocationsDisplayController = browseLocationsDisplayControllerFactory.Build();
            locations.SetDisplay(view.BrowseLocationsDisplay);
            locations.LocationHubButtonClicked += () => locationClicked = true;
        }
        allowViewClose = true;

        // A change of screen closes every view without a result: the hub is then gone as surely as when closed.
        while (view.ClosingResult == null && !shown.IsTerminated)
        {
            if (taskStarted || locationClicked)
            {
                view.Close(0);
                break;
            }
            if (playLevelClicked)
            {
                var willPlayLevel = new EnumeratorResult<bool>();
                yield return ShowMessageForInsufficientStars(willPlayLevel, shown);
                if (willPlayLevel.value)
                {
                    view.Close(0);
                    break;
                }
                playLevelClicked = false;
                if (locationClicked)
                    continue;
            }
            yield return null;
        }

        while (!shown.IsTerminated)
            yield return null;
        if (playLevelClicked)
            PlayLevelClicked();
    }

    public void OnExit() { }

    private bool HasVisibleReward() =>
        storyRewardsFactory.CreateStoryRewards(StorylineProgression).GetVisibleChapterRewards().Count > 0;

    private bool ShouldShowEndOfStoryContent() =>
        StorylineProgression.GetActiveTasks().Count == 0
        && storyRewardsFactory.CreateStoryRewards(StorylineProgression).GetClaimableRewards().Count == 0;

    private IEnumerator ShowMessageForInsufficientStars(EnumeratorResult<bool> willPlayLevel, Fiber hubShown)
    {
        var message = browseTasksFlowContext.AssetFactory.CreateNotEnoughStarsView();
        uiController.ShowViewInstance(message);
        // The change of screen that closes the hub closes the message with it, and leaves no answer to wait for.
        while (message.ClosingResult == null && !hubShown.IsTerminated)
            yield return null;
        willPlayLevel.value = message.ClosingResult is NotEnoughStarsView.Play;
    }

    private void CloseIfAllowed()
    {
        if (allowViewClose)
            locationHubView?.Close(0);
    }

    private void HandleLocationsTabClicked()
    {
        analyticsReporter.LogLocationsTabClicked();
        if (locationHubView == null || browseLocationsDisplayController == null)
            return;
        if (locationHubView.BrowseLocationsTab.ActiveInHierarchy)
            return;
        locationHubView.ShowLocationsTab();
        browseLocationsDisplayController.TabShown();
    }
}
