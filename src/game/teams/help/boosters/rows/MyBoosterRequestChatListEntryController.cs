using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>
/// The player's own booster row: Claim turns on once the first tier is reached and greys after a claim; the chat holds
/// still while a claim runs.
/// </summary>
public sealed class MyBoosterRequestChatListEntryController(
    IListEntryProvider<IChatMessage> listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    Func<BoosterRequestProgressBarWidget, IBoosterRequestProgressBarController> progressBars,
    ControllersFactory controllers,
    IViewChatState viewChatState
) : RequestChatListEntryControllerBase(listEntryProvider, userImagesUpdater), IChatRefreshBlocker
{
    // Not stopped at teardown, so that a claim under way completes.
    private readonly Fiber claimFiber = new();
    private IBoosterRequestProgressBarController? progressBar;
    private IMyBoostersRequestChatListEntry? row;
    private bool hasClaimed;

    private IBoostersRequestChatMessage Request => (IBoostersRequestChatMessage)EntryData;

    private IMyBoostersRequestChatListEntry Row => row ??= (IMyBoostersRequestChatListEntry)ListEntry;

    public override void Setup(IChatMessage entryData)
    {
        base.Setup(entryData);
        progressBar = progressBars(Row.GetProgressBarWidget());
        progressBar.Setup(Request);
        viewChatState.RegisterRefreshBlocker(this);
    }

    public override void Refresh()
    {
        base.Refresh();
        progressBar?.Refresh(Request);
        if (Request.HasReceivedMinimumHelps() && !hasClaimed)
            Row.EnableClaimButton();
        else
            Row.GrayOutClaimButton();
        Row.SetBoosters(Request.Boosters);
    }

    public bool DoesAllowChatRefresh() => claimFiber.IsTerminated;

    public override void TearDown()
    {
        base.TearDown();
        viewChatState.DeregisterRefreshBlocker(this);
    }

    protected override void SetEventHandlers()
    {
        base.SetEventHandlers();
        Row.ClaimPressed += OnClaimPressed;
    }

    protected override void ClearEventHandlers()
    {
        base.ClearEventHandlers();
        Row.ClaimPressed -= OnClaimPressed;
    }

    // Either look of the button claims: the claimer says why it cannot.
    private void OnClaimPressed()
    {
        if (claimFiber.IsTerminated)
            claimFiber.Start(Claim(Request));
    }

    private IEnumerator Claim(IBoostersRequestChatMessage request)
    {
        var result = new EnumeratorResult<bool>();
        yield return controllers.CreateRequestClaimer(request).TryClaimRequest(result);
        if (result.value)
        {
            hasClaimed = true;
            Row.GrayOutClaimButton();
        }
        OnInteractionFinished();
    }
}
