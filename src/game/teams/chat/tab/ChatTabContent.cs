/*
 * Holds the parts of the chat's template that its content controller drives; the layout and the
 * spinner are optional, and calls for an absent one do nothing.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IChatTabContent"/>
[Authored]
public sealed class ChatTabContent : TabContentWithListBase, IChatTabContent
{
    public SceneObject buttonsParent = null!;

    public ChatButtonsLayout? chatButtonsLayout;

    public SceneObject? synchronizationSpinnerPivot;

    /// <summary>
    /// Searches the children anew at each call and finds only components derived from
    /// ChatContentButtonBase; implementing IChatContentButton alone is not enough.
    /// </summary>
    public List<IChatContentButton> GetButtons() =>
        [.. buttonsParent.GetAllInChildren<ChatContentButtonBase>(includeInactive: true)];

    public void LayoutButtons() => chatButtonsLayout?.Layout();

    public void ShowSynchronizationSpinner() => synchronizationSpinnerPivot?.SetActive(true);

    public void HideSynchronizationSpinner() => synchronizationSpinnerPivot?.SetActive(false);
}
