using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.MenuTutorial;
using CorvaneModules.Placements;
using CorvaneModules.RurezeStory;

namespace Moravel.Map;

/// <summary>
/// Runs the feature prompts of the map-idle placement once each time a map state has become ready, on its first idle pass.
/// </summary>
public sealed class MapIdlePlacementInvoker
{
    private const string KnownBlockedTitle = "Fix mailbox";
    private const string KnownBlockingPlacement = "ViewTutorialsLock";

    // Finished from the start, and so shared by every pass that has nothing to run.
    private static readonly IEnumerator NothingToRun = Array.Empty<object>().GetEnumerator();

    private readonly IPlacementRunner placementRunner;
    private readonly IMenuTutorialModel menuTutorialModel;
    private readonly IAnalytics analytics;
    private readonly IUIController uiController;
    private bool waitingToInvokePlacement;
    private bool waitingForRest;

    // The play that a view opened by the player cut short, which the next rest goes on with.
    private PlacementSplit? cut;

    // Counts the returns from other screens, by which a play that one came in tells that it is not gone on with.
    private int readies;

    public MapIdlePlacementInvoker(
        IMainMapStateFactory mainMapStateFactory,
        CorvaneModules.ThemedStoryEvent.Map.IThemeMapStateFactory themeMapStateFactory,
        IPlacementRunner placementRunner,
        IMenuTutorialModel menuTutorialModel,
        IStoryEvents storyEvents,
        IAnalytics analytics,
        IUIController uiController
    )
    {
        (this.placementRunner, this.menuTutorialModel, this.analytics, this.uiController) = (
            placementRunner,
            menuTutorialModel,
            analytics,
            uiController
        );
        mainMapStateFactory.StateCreated += HandleStateCreated;
        // A themed zone's states come to rest like the garden's, and are served the same way.
        themeMapStateFactory.StateCreated += HandleStateCreated;
        storyEvents.TaskCompletedByStars += HandleTaskCompletedByStars;
    }

    public bool PlacementIsRunning { get; set; }

    public void HandleStateCreated(IMapState state)
    {
        state.FullScreenReady += HandleFullScreenReady;
        state.MapIdleHook.Register(InvokePlacementIfReady);
    }

    /// <summary>A map come back from another screen rests anew: a play that its leaving cut short is not gone on with.</summary>
    public void HandleFullScreenReady()
    {
        (waitingToInvokePlacement, waitingForRest, cut) = (true, false, null);
        readies++;
    }

    /// <summary>
    /// Asked on every idle pass of the map, so a pass with nothing to run makes no routine. A rest cut short waits out
    /// a tutorial that came up meanwhile, rather than leave its prompts for a later return to the map.
    /// </summary>
    public IEnumerator InvokePlacementIfReady(IMapState mapState, EnumeratorResult<bool> wasFlowBroken) =>
        waitingToInvokePlacement && (!waitingForRest || Rests(mapState)) && (cut is null || menuTutorialModel.Empty)
            ? InvokePlacement(mapState, wasFlowBroken)
            : NothingToRun;

    /// <summary>
    /// Whether something owed may open a view over the map now rather than wait for the next rest: the map rests, no
    /// rest of its own is due or running, and no tutorial is on the screen.
    /// </summary>
    public bool IsFreeForAView(IMapState mapState) =>
        !waitingToInvokePlacement && !PlacementIsRunning && menuTutorialModel.Empty && Rests(mapState);

    /// <summary>
    /// Whether the map rests with nothing over it. Its flow on top is not enough: a map button may open a view over the
    /// garden without a flow of its own (the season pass's, readied over frames with input off), and the prompts are
    /// not to open beneath or over it. The map's own buttons on top, as for the back key, tell that nothing covers it.
    /// </summary>
    public bool Rests(IMapState mapState) =>
        mapState.IsMapIdle() && !UICamera.ReadyingWithInputOff && uiController.TopView is IMapButtonsView;

    private IEnumerator InvokePlacement(IMapState mapState, EnumeratorResult<bool> wasFlowBroken)
    {
        (waitingToInvokePlacement, waitingForRest) = (false, false);
        // A tutorial on the screen takes this turn; the prompts wait for the map to become ready again.
        if (!menuTutorialModel.Empty)
            yield break;
        PlacementIsRunning = true;
        yield return new Fiber.OnExit(() => PlacementIsRunning = false);
        // The first rest's prompts go on in the next frame only while the map still rests, and every prompt after
        // another only while it rests still: a tap in between that took the map's focus (a level, a view's flow) or
        // opened a view over it leaves the prompts not yet shown, with the rest of this pass, for the first idle pass
        // at which the garden rests again, which goes on with them where the play was cut short.
        // A view of the rest's own that still plays its way out is waited for, as it is no view of the player's.
        var split = cut ?? new PlacementSplit(() => Rests(mapState), () => uiController.TopView is { IsClosing: true });
        var readiesBefore = readies;
        cut = null;
        yield return placementRunner.Run(PlacementIdentifier.MapIdle, wasFlowBroken, split);
        // A return from another screen during the play starts a rest of its own, even where the play was cut short.
        if (split.CutShort)
            (waitingToInvokePlacement, waitingForRest, wasFlowBroken.value, cut) = (
                true,
                true,
                true,
                readies == readiesBefore ? split : null
            );
    }

    public void HandleTaskCompletedByStars(ITaskCompletedByStarsInfo info)
    {
        var (chapter, title, placementId) = (info.Task.Chapter, info.Task.Title, placementRunner.RunningPlacementId);
        if (!PlacementIsRunning || !ShouldSendNonTerminatingPlacementErrorEvent(chapter, title, placementId))
            return;
        var message =
            $"Task in chapter: {chapter} with title: {title} could not be started due to a running placement with ID: {placementId}";
        analytics.LogEvent(
            new ClientErrorEvent("NonTerminatingPlacementError", Environment.StackTrace, data0: message)
        );
        Log.Error("Map", () => message);
    }

    /// <summary>The first task of the story is known to wait for the tutorial lock, and needs no report.</summary>
    public static bool ShouldSendNonTerminatingPlacementErrorEvent(int chapter, string title, string? placementId) =>
        !(chapter == 1 && title == KnownBlockedTitle && placementId == KnownBlockingPlacement);
}
