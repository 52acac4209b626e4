using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A row of the chat, as tall as what it says.</summary>
public abstract class ChatListEntryBase : ListEntryWidgetBase<IChatMessage>, IChatListEntry
{
    [Authored]
    public float speechBubbleHeightPadding;

    private UIElement? messageUIElement;
    private bool laidOut;

    private UIElement MessageUIElement => messageUIElement ??= Require<UIElement>();

    // An open chat refreshes its rows at every poll: a row that keeps its size is not laid out again, since that
    // tells every label in it that its size changed and has it print its text anew.
    public void AdjustToContent()
    {
        var size = MessageUIElement.Size with { Y = GetMessageHeight() + speechBubbleHeightPadding };
        if (laidOut && size == MessageUIElement.Size)
            return;
        laidOut = true;
        MessageUIElement.SetSizeAndDoLayout(size);
    }

    public abstract float GetMessageHeight();

    public override void Initialize(IChatMessage data) { }

    public override void UpdateEntry(IChatMessage data, int listIndex) { }

    public override void Emphasize() { }

    public override void DeEmphasize() { }

    /// <summary>Bound to the row's bubble.</summary>
    public void PressMessage(CorvaneModules.BriskUi.UIEvent? uiEvent) => OnEntryPressed();
}
