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

    // An open chat polls every few seconds and mostly hears nothing new: its rows are then redrawn where they stand,
    // without placing them again, which would scroll the list to its start and back and wake every row on the way.
    public void ShowMessages(List<IChatMessage> messages, bool toBottom)
    {
        if (RedrawnInPlace(messages))
        {
            if (toBottom && !ListWidget.IsAtBottom())
                JumpToBottom();
            return;
        }
        var controllers = Controllers;
        var lastBefore = controllers.Count > 0 ? controllers[^1].EntryData : null;
        var offset = ListWidget.ScrollOffset;
        ApplyNewListData(messages);
        controllers = Controllers;
        var newAtBottom = controllers.Count > 0 && !controllers[^1].EntryData.Equals(lastBefore);
        if (toBottom || newAtBottom)
            JumpToBottom();
        else
            ListWidget.JumpToTarget(offset);
    }

    // False, having changed nothing, unless the messages are those of the rows in their order; false also when a
    // redrawn row changed its height, and the rows must be placed again.
    private bool RedrawnInPlace(List<IChatMessage> messages)
    {
        var controllers = Controllers;
        if (controllers.Count != messages.Count || controllers.Count == 0)
            return false;
        for (var i = 0; i < messages.Count; i++)
            if (!messages[i].Equals(controllers[i].EntryData))
                return false;
        var sameHeights = true;
        for (var i = 0; i < messages.Count; i++)
        {
            var row = controllers[i];
            var height = row.ListEntry.UIElement?.Size.Y;
            row.UpdateData(messages[i]);
            row.Refresh();
            sameHeights &= row.ListEntry.UIElement?.Size.Y == height;
        }
        return sameHeights;
    }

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
