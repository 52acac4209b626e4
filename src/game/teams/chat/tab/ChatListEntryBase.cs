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

    private UIElement MessageUIElement => messageUIElement ??= Require<UIElement>();

    public void AdjustToContent() =>
        MessageUIElement.SetSizeAndDoLayout(
            MessageUIElement.Size with
            {
                Y = GetMessageHeight() + speechBubbleHeightPadding,
            }
        );

    public abstract float GetMessageHeight();

    public override void Initialize(IChatMessage data) { }

    public override void UpdateEntry(IChatMessage data, int listIndex) { }

    public override void Emphasize() { }

    public override void DeEmphasize() { }

    /// <summary>Bound to the row's bubble.</summary>
    public void PressMessage(CorvaneModules.BriskUi.UIEvent? uiEvent) => OnEntryPressed();
}
