using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// A teammate's request row: its help button is grayed once the player cannot help; a press sends help once at a
/// time, and the chat holds still until the kind's own routine after the help has ended.
/// </summary>
public abstract class OtherRequestChatListEntryControllerBase(
    IListEntryProvider<IChatMessage> listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    IViewChatState viewChatState,
    IRequestHelperFactory requestHelperFactory
) : RequestChatListEntryControllerBase(listEntryProvider, userImagesUpdater), IChatRefreshBlocker
{
    private readonly Fiber sendFiber = new();
    private IRequestHelper? requestHelper;
    private IOtherRequestChatListEntry? listEntryAsOtherRequest;

    protected IOtherRequestChatListEntry OtherRequestRow =>
        listEntryAsOtherRequest ??= (IOtherRequestChatListEntry)ListEntry;

    protected IRequestHelper RequestHelper =>
        requestHelper ?? throw new InvalidOperationException("The request row is not set up");

    public override void Setup(IChatMessage entryData)
    {
        base.Setup(entryData);
        viewChatState.RegisterRefreshBlocker(this);
        requestHelper = requestHelperFactory.CreateRequestHelper(
            entryData as IRequestChatMessage
                ?? throw new ArgumentException($"{entryData.Id} is not a request", nameof(entryData))
        );
    }

    public override void Refresh()
    {
        base.Refresh();
        if (RequestHelper.CanHelp())
            OtherRequestRow.EnableDonateButton();
        else
            OtherRequestRow.GrayOutDonateButton();
    }

    public virtual bool DoesAllowChatRefresh() => sendFiber.IsTerminated;

    public override void TearDown()
    {
        base.TearDown();
        viewChatState.DeregisterRefreshBlocker(this);
        sendFiber.Terminate();
    }

    protected override void SetEventHandlers()
    {
        base.SetEventHandlers();
        OtherRequestRow.HelpPressed += OnHelpPressed;
    }

    protected override void ClearEventHandlers()
    {
        base.ClearEventHandlers();
        OtherRequestRow.HelpPressed -= OnHelpPressed;
    }

    protected virtual void OnHelpPressed()
    {
        if (sendFiber.IsTerminated)
            sendFiber.Start(Send());
    }

    /// <summary>What the request kind does once its help went out, such as moving the bar and giving the reward.</summary>
    protected abstract IEnumerator OnHelpSent();

    private IEnumerator Send()
    {
        var result = new EnumeratorResult<bool>();
        yield return RequestHelper.SendHelp(result);
        if (result.value)
            yield return OnHelpSent();
    }
}
