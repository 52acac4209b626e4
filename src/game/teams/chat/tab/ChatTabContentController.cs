using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;
using CorvaneModules.TeamTabs;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// The chat: after the player's own line the list follows at once; every other synchronisation waits until nothing
/// holds the list still, such as the player having scrolled up to read. Rows of lines still listed are reused.
/// </summary>
public sealed class ChatTabContentController(
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    ChatTabDependencies dependencies
) : TabContentControllerBase<IChatTabContent>(tabContentProvider, teamTabEvents)
{
    private readonly Fiber initializeFiber = new();
    private readonly Fiber refreshFiber = new();
    private readonly Fiber processingFiber = new();
    private IChatListWidgetController? chatListWidgetController;
    private ReportChatMessagePopupWidgetController? reportChatMessagePopupWidgetController;
    private bool isWaitingForSyncAfterSending;

    private IChat Chat => dependencies.Chat;

    protected override void OnContentInstantiated()
    {
        var content = GetContent();
        content.HideSynchronizationSpinner();
        var provider = new ListEntryProvider(dependencies.AssetModelFactory, dependencies.TeamUserAccount);
        chatListWidgetController = new ChatListWidgetController(
            content.GetListWidget(),
            new ListEntryControllerRepository<IChatMessage>(
                new ChatListEntryControllerFactory(provider, dependencies.UserImagesUpdater, dependencies.Time)
            ),
            dependencies.ViewChatState
        );
        content.MessageButton.MessageCompleted += OnMessageCompleted;
        reportChatMessagePopupWidgetController = new ReportChatMessagePopupWidgetController(
            content.transform,
            chatListWidgetController,
            dependencies.AssetModelFactory,
            dependencies.TeamUserAccount,
            Chat,
            dependencies.ViewChatState,
            dependencies.DialogDisplayer
        );
        reportChatMessagePopupWidgetController.Setup();
        reportChatMessagePopupWidgetController.ChatMessageReported += OnChatMessageReported;
    }

    protected override void OnContentShown()
    {
        Chat.SynchronizationStarted += OnSynchronizationStarted;
        Chat.SynchronizationEnded += OnSynchronizationEnded;
        initializeFiber.Start(Initialize());
    }

    private IEnumerator Initialize()
    {
        var content = GetContent();
        if (!Chat.HasMessages() || chatListWidgetController!.IsEmpty())
            chatListWidgetController!.ShowLoading();
        else
            content.ShowSynchronizationSpinner();
        Chat.Synchronize();
        yield return Chat.WaitForSynchronization();
        chatListWidgetController.ShowList();
        content.HideSynchronizationSpinner();
        RefreshNow();
        dependencies.ViewChatState.SetIsBeingViewed(true);
    }

    private void OnSynchronizationStarted() => GetContent().ShowSynchronizationSpinner();

    private void OnSynchronizationEnded()
    {
        if (isWaitingForSyncAfterSending)
            RefreshNow();
        else
            refreshFiber.Start(DelayedRefresh());
        GetContent().HideSynchronizationSpinner();
        isWaitingForSyncAfterSending = false;
    }

    private IEnumerator DelayedRefresh()
    {
        while (!dependencies.ViewChatState.DoesAllowRefresh)
            yield return null;
        RefreshNow();
    }

    private void RefreshNow()
    {
        refreshFiber.Terminate();
        chatListWidgetController?.ApplyNewListData(Chat.GetUnreportedMessages());
        chatListWidgetController?.JumpToBottom();
    }

    private void OnMessageCompleted(string text)
    {
        if (text.Trim().Length == 0)
            return;
        processingFiber.Start(Send(text));
    }

    private IEnumerator Send(string text)
    {
        var sent = new EnumeratorResult<bool>();
        yield return Chat.SendMessage(text, sent);
        if (!sent.value || !HasContent)
            yield break;
        GetContent().MessageButton.Clear();
        Chat.Synchronize();
        isWaitingForSyncAfterSending = true;
    }

    private void OnChatMessageReported()
    {
        RefreshNow();
        reportChatMessagePopupWidgetController?.Hide();
    }

    protected override void OnContentHidden()
    {
        dependencies.ViewChatState.SetIsBeingViewed(false);
        reportChatMessagePopupWidgetController?.Hide();
        Chat.SynchronizationStarted -= OnSynchronizationStarted;
        Chat.SynchronizationEnded -= OnSynchronizationEnded;
    }

    protected override void OnContentWillBeDestroyed()
    {
        initializeFiber.Terminate();
        refreshFiber.Terminate();
        processingFiber.Terminate();
        Chat.SynchronizationStarted -= OnSynchronizationStarted;
        Chat.SynchronizationEnded -= OnSynchronizationEnded;
        GetContent().MessageButton.MessageCompleted -= OnMessageCompleted;
        if (reportChatMessagePopupWidgetController is { } popup)
        {
            popup.ChatMessageReported -= OnChatMessageReported;
            popup.TearDown();
        }
        chatListWidgetController?.TearDown();
    }

    public override string GetIdentifier() => ChatTabButtonController.CHAT;
}
