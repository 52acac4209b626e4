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

    public bool DoesAllowChatRefresh() => ListWidget.IsAtBottom();

    public void JumpToBottom() => ListWidget.JumpToBottom();

    public override void TearDown()
    {
        base.TearDown();
        viewChatState.DeregisterRefreshBlocker(this);
    }
}
