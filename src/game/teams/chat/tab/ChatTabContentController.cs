using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// The chat: after the player's own line or request the list follows at once; every other synchronisation waits until
/// nothing holds the list still, such as the player having scrolled up to read, a pop-up, a help being sent or a
/// tutorial. Rows of lines still listed are reused.
/// </summary>
public sealed class ChatTabContentController(
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    IChatWidgetControllersFactory chatWidgetControllersFactory,
    IChat chat,
    IViewChatState viewChatState,
    IChatContentButtonControllerFactoryRegistry chatContentButtonControllerFactoryRegistry,
    IChatTutorialQueue chatTutorialQueue,
    Fiber initializeFiber,
    Fiber refreshFiber
) : TabContentControllerBase<IChatTabContent>(tabContentProvider, teamTabEvents)
{
    private readonly List<IChatContentButtonController> contentButtonControllers = [];
    private IChatListWidgetController? chatListWidgetController;
    private IReportChatMessagePopupWidgetController? reportChatMessagePopupWidgetController;
    private bool isWaitingForSyncAfterSending;

    protected override void OnContentInstantiated()
    {
        var content = GetContent();
        content.HideSynchronizationSpinner();
        var list = chatListWidgetController = chatWidgetControllersFactory.CreateChatListWidgetController(
            content.GetListWidget()
        );
        list.InteractionFinished += OnInteractionFinished;
        CreateContentButtonControllers(content, list);
        content.LayoutButtons();
        var popup = reportChatMessagePopupWidgetController =
            chatWidgetControllersFactory.CreateReportChatMessagePopupWidgetController(content.transform, list);
        popup.Setup();
        popup.ChatMessageReported += OnChatMessageReported;
        chatTutorialQueue.CreateTutorialsForList(list);
    }

    private void CreateContentButtonControllers(IChatTabContent content, IChatListWidgetController list)
    {
        var factories = chatContentButtonControllerFactoryRegistry.GetAll();
        foreach (var button in content.GetButtons())
        foreach (var factory in factories.Where(factory => factory.CanCreateControllerForButton(button)))
        {
            if (factory.CreateControllerForButton(button, list) is not { } controller)
                continue;
            controller.Setup();
            controller.Sent += OnSent;
            contentButtonControllers.Add(controller);
        }
    }

    protected override void OnContentShown()
    {
        chat.SynchronizationStarted += OnSynchronizationStarted;
        chat.SynchronizationEnded += OnSynchronizationEnded;
        initializeFiber.Start(Initialize());
    }

    private IEnumerator Initialize()
    {
        var content = GetContent();
        if (!chat.HasMessages() || chatListWidgetController!.IsEmpty())
            chatListWidgetController!.ShowLoading();
        else
            content.ShowSynchronizationSpinner();
        chat.Synchronize();
        yield return chat.WaitForSynchronization();
        chatListWidgetController.ShowList();
        content.HideSynchronizationSpinner();
        refreshFiber.Start(DelayedRefresh());
        viewChatState.SetIsBeingViewed(true);
    }

    private void OnSynchronizationStarted() => GetContent().ShowSynchronizationSpinner();

    private void OnSynchronizationEnded()
    {
        if (isWaitingForSyncAfterSending)
            RefreshNow(toBottom: true);
        else
            refreshFiber.Start(DelayedRefresh());
        GetContent().HideSynchronizationSpinner();
        isWaitingForSyncAfterSending = false;
        foreach (var controller in contentButtonControllers)
            controller.UpdateButtonState();
    }

    private IEnumerator DelayedRefresh()
    {
        while (!viewChatState.DoesAllowRefresh)
            yield return null;
        RefreshNow();
    }

    // The player's own line or report is followed to the bottom; other news leaves the list where the player holds it,
    // unless a line arrived at its bottom.
    private void RefreshNow(bool toBottom = false)
    {
        refreshFiber.Terminate();
        chatListWidgetController?.ShowMessages(chat.GetUnreportedMessages(), toBottom);
        chatTutorialQueue.ShowTutorials();
    }

    private void OnSent()
    {
        chat.Synchronize();
        isWaitingForSyncAfterSending = true;
    }

    // The line reported is gone at once, and the list goes back to its newest lines.
    private void OnChatMessageReported()
    {
        RefreshNow(toBottom: true);
        reportChatMessagePopupWidgetController?.Hide();
    }

    // A row finished a claim or a help: what waited was made before it, and the next synchronisation brings news.
    private void OnInteractionFinished() => refreshFiber.Terminate();

    protected override void OnContentHidden()
    {
        viewChatState.SetIsBeingViewed(false);
        reportChatMessagePopupWidgetController?.Hide();
        chat.SynchronizationStarted -= OnSynchronizationStarted;
        chat.SynchronizationEnded -= OnSynchronizationEnded;
    }

    protected override void OnContentWillBeDestroyed()
    {
        initializeFiber.Terminate();
        refreshFiber.Terminate();
        chat.SynchronizationStarted -= OnSynchronizationStarted;
        chat.SynchronizationEnded -= OnSynchronizationEnded;
        foreach (var controller in contentButtonControllers)
        {
            controller.Sent -= OnSent;
            controller.TearDown();
        }
        contentButtonControllers.Clear();
        if (chatListWidgetController is { } list)
            list.InteractionFinished -= OnInteractionFinished;
        if (reportChatMessagePopupWidgetController is { } popup)
        {
            popup.ChatMessageReported -= OnChatMessageReported;
            popup.TearDown();
        }
        chatListWidgetController?.TearDown();
        chatTutorialQueue.TearDownTutorials();
    }

    public override string GetIdentifier() => ContentIdentifiers.CHAT_IDENTIFIER;
}
