using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A row of the chat, as tall as what it says.</summary>
public abstract class ChatListEntryBase : ListEntryWidgetBase<IChatMessage>, IChatListEntry
{
    [Authored]
    public float speechBubbleHeightPadding;

    public void AdjustToContent() =>
        UIElement.SetSizeAndDoLayout(UIElement.Size with { Y = GetMessageHeight() + speechBubbleHeightPadding });

    public abstract float GetMessageHeight();

    public override void Initialize(IChatMessage data) { }

    public override void UpdateEntry(IChatMessage data, int listIndex) { }

    public override void Emphasize() { }

    public override void DeEmphasize() { }

    /// <summary>Bound to the row's bubble.</summary>
    public void PressMessage(CorvaneModules.BriskUi.UIEvent? uiEvent) => OnEntryPressed();
}
