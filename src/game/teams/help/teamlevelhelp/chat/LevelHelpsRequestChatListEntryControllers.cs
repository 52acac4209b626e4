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
    private LevelHelpRequestCommonWidgetController? common;
    private ILevelHelpRequestProgressDisplayController? progress;

    private ILevelHelpRequestChatMessage Request => (ILevelHelpRequestChatMessage)EntryData;

    public override void Setup(IChatMessage entryData)
    {
        base.Setup(entryData);
        var row = (ILevelHelpsRequestChatListEntry)ListEntry;
        common = commonControllers(row.GetLevelHelpsRequestCommonWidget());
        progress = progressBars.CreateLevelHelpRequestProgressBarController(row.GetLevelHelpProgressBarWidget());
        progress.Setup(Request);
        viewChatState.RegisterRefreshBlocker(this);
    }

    public override void Refresh()
    {
        base.Refresh();
        common?.Refresh(Request);
        progress?.Refresh(Request);
        if (Request.CanBeClaimed())
        {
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
        viewChatState.DeregisterRefreshBlocker(this);
        common?.TearDown();
    }

    private IEnumerator Claim(ILevelHelpRequestChatMessage request)
    {
        yield return controllers.CreateRequestClaimerWithDialogs(request).TryClaimRequest(new());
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
    private LevelHelpRequestCommonWidgetController? common;
    private ILevelHelpRequestProgressDisplayController? progress;

    private ILevelHelpRequestChatMessage Request => (ILevelHelpRequestChatMessage)EntryData;

    public override void Setup(IChatMessage entryData)
    {
        base.Setup(entryData);
        var row = (ILevelHelpsRequestChatListEntry)ListEntry;
        common = commonControllers(row.GetLevelHelpsRequestCommonWidget());
        progress = progressBars.CreateLevelHelpRequestProgressBarController(row.GetLevelHelpProgressBarWidget());
        progress.Setup(Request);
    }

    public override void Refresh()
    {
        base.Refresh();
        common?.Refresh(Request);
        progress?.Refresh(Request);
    }

    public override void TearDown()
    {
        base.TearDown();
        common?.TearDown();
    }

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
