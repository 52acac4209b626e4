using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IChatListWidgetController"/>
public sealed class ChatListWidgetController : ListWidgetController<IChatMessage>, IChatListWidgetController
{
    private readonly IViewChatState viewChatState;

    public ChatListWidgetController(
        IListWidget listWidget,
        IListEntryControllerRepository<IChatMessage> repository,
        IViewChatState viewChatState
    )
        : base(listWidget, repository)
    {
        this.viewChatState = viewChatState;
        viewChatState.RegisterRefreshBlocker(this);
    }

    public event Action InteractionFinished = delegate { };

    public bool DoesAllowChatRefresh() => ListWidget.IsAtBottom();

    public void JumpToBottom() => ListWidget.JumpToBottom();

    public void JumpToMessage(IChatMessage message)
    {
        if (GetListEntryForMessage(message) is { } row)
            ListWidget.JumpToTarget(new Vector2(0, -row.transform.LocalPosition.Y));
    }

    public IListEntryWidget<IChatMessage>? GetListEntryForMessage(IChatMessage message) =>
        Controllers.FirstOrDefault(controller => Equals(controller.EntryData, message))?.ListEntry;

    public override void TearDown()
    {
        base.TearDown();
        viewChatState.DeregisterRefreshBlocker(this);
    }

    protected override void OnEntryControllerWasCreated(IListEntryWidgetController<IChatMessage> controller)
    {
        base.OnEntryControllerWasCreated(controller);
        if (controller is IUserChatListEntryController user)
            user.InteractionFinished += OnInteractionFinished;
    }

    protected override void OnEntryControllerWillBeTornDown(IListEntryWidgetController<IChatMessage> controller)
    {
        base.OnEntryControllerWillBeTornDown(controller);
        if (controller is IUserChatListEntryController user)
            user.InteractionFinished -= OnInteractionFinished;
    }

    private void OnInteractionFinished() => InteractionFinished();
}
