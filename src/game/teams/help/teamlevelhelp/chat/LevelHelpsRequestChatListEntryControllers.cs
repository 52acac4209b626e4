/*
 * Drives the two kinds of level help row in the chat. Both controllers build the same pair of
 * sub-controllers through LevelHelpRequestRowWidgets in Setup, pass each refresh on to them and
 * tear them down at the end. The player's own row also starts the claim from Refresh and blocks
 * chat refreshes while it runs. The teammate's row adds a message for a level the player does not
 * have yet.
 */
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// The player's own level help row: its indicators follow the attempts, and it claims by itself once it can; the chat
/// holds still while the claim runs.
/// </summary>
public sealed class MyLevelHelpsRequestChatListEntryController(
    IListEntryProvider<IChatMessage> listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    ControllersFactory controllers,
    IRequestState requestState,
    IViewChatState viewChatState,
    ProgressBarWidgetControllerFactory progressBars,
    Func<LevelHelpsRequestCommonWidget, LevelHelpRequestCommonWidgetController> commonControllers
) : RequestChatListEntryControllerBase(listEntryProvider, userImagesUpdater), IChatRefreshBlocker
{
    // Not stopped at teardown, so that a claim under way completes.
    private readonly Fiber claimFiber = new();
    /// <summary>
    /// Null until Setup has built the parts; the null checks in Refresh and TearDown allow for a
    /// call before that.
    /// </summary>
    private LevelHelpRequestRowWidgets? widgets;

    private ILevelHelpRequestChatMessage Request => (ILevelHelpRequestChatMessage)EntryData;

    public override void Setup(IChatMessage entryData)
    {
        // The base goes first, because the next line reads ListEntry and EntryData, which belong
        // to it.
        base.Setup(entryData);
        widgets = LevelHelpRequestRowWidgets.Show(ListEntry, Request, progressBars, commonControllers);
        viewChatState.RegisterRefreshBlocker(this);
    }

    public override void Refresh()
    {
        base.Refresh();
        widgets?.Refresh(Request);
        // While the request can be claimed, the request state is left as it is. Otherwise the
        // player counts as having an active request until it is claimed.
        if (Request.CanBeClaimed())
        {
            // Refresh may come again during a claim, and this check keeps a second one from
            // starting beside it. The first start relies on a fiber that never ran counting as
            // terminated.
            if (claimFiber.IsTerminated)
                claimFiber.Start(Claim(Request));
        }
        else
            requestState.SetState(new() { HasActiveRequest = !Request.Claimed });
    }

    public bool DoesAllowChatRefresh() => claimFiber.IsTerminated;

    public override void TearDown()
    {
        base.TearDown();
        // From here on, a claim that is still running no longer holds back the chat.
        viewChatState.DeregisterRefreshBlocker(this);
        widgets?.TearDown();
    }

    /// <summary>
    /// Takes the request as a parameter, so a claim that outlives the row keeps the request it
    /// began with.
    /// </summary>
    private IEnumerator Claim(ILevelHelpRequestChatMessage request)
    {
        yield return controllers.CreateRequestClaimerWithDialogs(request).TryClaimRequest(new());
        // Runs once the claimer is through, whatever came of it: the result object passed above is
        // not read.
        OnInteractionFinished();
    }
}

/// <summary>A teammate's level help row: its button plays the level for them, once per player.</summary>
public sealed class OtherLevelHelpsRequestChatListEntryController(
    IListEntryProvider<IChatMessage> listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    IViewChatState viewChatState,
    ControllersFactory controllers,
    ProgressBarWidgetControllerFactory progressBars,
    Func<LevelHelpsRequestCommonWidget, LevelHelpRequestCommonWidgetController> commonControllers
) : OtherRequestChatListEntryControllerBase(listEntryProvider, userImagesUpdater, viewChatState, controllers)
{
    private LevelHelpRequestRowWidgets? widgets;

    private ILevelHelpRequestChatMessage Request => (ILevelHelpRequestChatMessage)EntryData;

    public override void Setup(IChatMessage entryData)
    {
        base.Setup(entryData);
        widgets = LevelHelpRequestRowWidgets.Show(ListEntry, Request, progressBars, commonControllers);
    }

    public override void Refresh()
    {
        base.Refresh();
        widgets?.Refresh(Request);
    }

    public override void TearDown()
    {
        base.TearDown();
        widgets?.TearDown();
    }

    /// <summary>
    /// LevelHelpRequestHelper.SendHelp ends without a word when the level is unavailable, so the
    /// row explains it here. With 200 levels available, the indexes run from 0 to 199, and a
    /// request for index 200 brings up the message.
    /// </summary>
    protected override void OnHelpPressed()
    {
        base.OnHelpPressed();
        if (RequestHelper is LevelHelpRequestHelper { } helper && helper.IsLevelUnavailable())
            ((OtherLevelHelpsRequestChatListEntry)ListEntry).ShowLevelUnavailableMessage();
    }

    /// <summary>Never reached: a level help's own flow reports the attempt.</summary>
    protected override IEnumerator OnHelpSent()
    {
        yield break;
    }
}

/// <summary>What the player's own and a teammate's level help rows both show: the common part and the attempts' bar.</summary>
internal sealed class LevelHelpRequestRowWidgets(
    LevelHelpRequestCommonWidgetController common,
    ILevelHelpRequestProgressDisplayController progress
)
{
    /// <summary>
    /// Works for either row, as both list entries implement ILevelHelpsRequestChatListEntry; any
    /// other entry fails at the cast.
    /// </summary>
    public static LevelHelpRequestRowWidgets Show(
        IListEntryWidget<IChatMessage> listEntry,
        ILevelHelpRequestChatMessage request,
        ProgressBarWidgetControllerFactory progressBars,
        Func<LevelHelpsRequestCommonWidget, LevelHelpRequestCommonWidgetController> commonControllers
    )
    {
        var row = (ILevelHelpsRequestChatListEntry)listEntry;
        var common = commonControllers(row.GetLevelHelpsRequestCommonWidget());
        var progress = progressBars.CreateLevelHelpRequestProgressBarController(row.GetLevelHelpProgressBarWidget());
        // Only the indicators are filled at once. The labels and the helper's picture wait for the
        // row's first Refresh.
        progress.Setup(request);
        return new(common, progress);
    }

    public void Refresh(ILevelHelpRequestChatMessage request)
    {
        common.Refresh(request);
        progress.Refresh(request);
    }

    /// <summary>
    /// Only the common part may owe the image updater a notice; the indicators are children of the
    /// row's own bar.
    /// </summary>
    public void TearDown() => common.TearDown();
}
