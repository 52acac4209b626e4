/*
 * Gives inbox rows two faces: the buttons while an item waits for its answer, and a text
 * afterwards. The button methods only raise events, and the row's controller decides what a press
 * does. ShowResponse swaps the buttons for the text, and Initialize brings them back.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IInboxListEntry"/>
[Authored]
public abstract class InboxListEntryBase : ListEntryWidgetBase<InboxItem>, IInboxListEntry
{
    public SceneObject buttonsPivot = null!;

    public SceneObject responsePivot = null!;

    public UILabel responseLabel = null!;

    /// <summary>
    /// Carries the row itself, so that a handler can go on working with the widget that was
    /// pressed.
    /// </summary>
    public event Action<IInboxListEntry> AcceptPressed = delegate { };
    public event Action RejectPressed = delegate { };

    public override void Initialize(InboxItem data)
    {
        // Both pivots are set, whatever they showed before, so a row that displayed a response
        // starts again with its buttons.
        buttonsPivot.SetActive(true);
        responsePivot.SetActive(false);
    }

    public override void UpdateEntry(InboxItem data, int listIndex) { }

    public override void Emphasize() { }

    public override void DeEmphasize() { }

    public void ShowResponse(string responseText)
    {
        buttonsPivot.SetActive(false);
        responsePivot.SetActive(true);
        responseLabel.text = responseText;
    }

    /// <summary>Bound to the row's accept or claim button.</summary>
    public void Accept(UIEvent? uiEvent) => AcceptPressed(this);

    /// <summary>Bound to the row's reject button.</summary>
    public void Reject(UIEvent? uiEvent) => RejectPressed();

    /// <summary>Bound to the row's body.</summary>
    public void Pressed(UIEvent? uiEvent) => OnEntryPressed();
}
