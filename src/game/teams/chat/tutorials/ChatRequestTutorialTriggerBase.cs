using CorvaneModules.CorvanePrefs;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// A tutorial that points once ever at a teammate's request row of one kind: the list scrolls to the row, a press of
/// its help button closes the tutorial, and the chat holds still while it shows. A message whose row is not in the
/// list is tried again at the next refresh, and nothing is stored.
/// </summary>
/// <remarks>
/// The chat may still move under it: the refresh that follows a line the player sent just before it showed goes to the
/// bottom. The list is then brought back to the row, so that the view's hole stays over its Help; a row that the
/// refresh took away, as that of a request claimed meanwhile, leaves nothing to point at, and the tutorial closes.
/// </remarks>
public abstract class ChatRequestTutorialTriggerBase(
    ILocalStorageString localStoredState,
    IChatListWidgetController chatListWidgetController,
    IViewChatState viewChatState,
    IChatRequestTutorialViewControllerFactory tutorialViewControllerFactory
) : IChatTutorialTrigger, IChatRefreshBlocker
{
    // How far the row may stand from where the tutorial put it before the list is brought back to it, in world units.
    private const float MovedSquared = 1e-4f;

    private bool hasSeenTutorial;
    private bool tutorialIsShowing;

    protected IChatListWidgetController ChatListWidgetController => chatListWidgetController;

    public void Setup()
    {
        viewChatState.RegisterRefreshBlocker(this);
        hasSeenTutorial = !string.IsNullOrEmpty(localStoredState.Load());
    }

    public void TearDown() => viewChatState.DeregisterRefreshBlocker(this);

    public bool DoesAllowChatRefresh() => !tutorialIsShowing;

    public IEnumerator ShowIfValid()
    {
        if (hasSeenTutorial || GetMessage() is not { } message)
            yield break;
        tutorialIsShowing = true;
        yield return new Fiber.OnExit(() => tutorialIsShowing = false);
        yield return ShowTutorial(message);
    }

    /// <summary>The request the tutorial points at, or none when the chat has none of its kind.</summary>
    protected abstract IRequestChatMessage? GetMessage();

    /// <summary>
    /// The first request of the kind, in the chat's order, that a teammate sent and the player has not given to yet,
    /// and that also passes <paramref name="fits"/> where one is given.
    /// </summary>
    protected static TMessage? FirstTeammateRequest<TMessage>(
        IChat chat,
        string myProfileId,
        ChatMessageType type,
        Func<TMessage, bool>? fits = null
    )
        where TMessage : class, IRequestChatMessage =>
        chat.GetAllMessages()
            .OfType<TMessage>()
            .FirstOrDefault(message =>
                message.Type == type
                && !message.HasProfileContributed(myProfileId)
                && !string.Equals(message.Sender?.Id, myProfileId, StringComparison.Ordinal)
                && (fits is null || fits(message))
            );

    protected IEnumerator ShowTutorial(IRequestChatMessage requestMessage)
    {
        chatListWidgetController.JumpToMessage(requestMessage);
        if (chatListWidgetController.GetListEntryForMessage(requestMessage) is not IOtherRequestChatListEntry listEntry)
            yield break;
        var controller = tutorialViewControllerFactory.CreateChatRequestTutorialViewController(listEntry);
        void Close() => controller.CloseView();
        listEntry.HelpPressed += Close;
        var showing = new Fiber(controller.ShowView(), FiberBucket.Manual);
        // The chat torn down under the tutorial takes its view along: left alone it would hold every press but its
        // Continue, which nobody hears any more.
        yield return new Fiber.OnExit(() =>
        {
            listEntry.HelpPressed -= Close;
            showing.Terminate();
            controller.CloseView();
        });
        var rowAt = listEntry.transform.Position;
        // The row is kept where the tutorial points, before the view places its hole in the same step.
        while (true)
        {
            if (!ReferenceEquals(chatListWidgetController.GetListEntryForMessage(requestMessage), listEntry))
                controller.CloseView();
            else if (Vector3.DistanceSquared(listEntry.transform.Position, rowAt) > MovedSquared)
            {
                chatListWidgetController.JumpToMessage(requestMessage);
                rowAt = listEntry.transform.Position;
            }
            if (!showing.Step())
                break;
            yield return null;
        }
        SaveState();
    }

    protected void SaveState()
    {
        localStoredState.Save("1");
        CorvanePlayerPrefs.SaveSoon();
        hasSeenTutorial = true;
    }
}
