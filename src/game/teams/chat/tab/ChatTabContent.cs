using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IChatTabContent"/>
public sealed class ChatTabContent : TabContentWithListBase, IChatTabContent
{
    [Authored, Required]
    public SceneObject buttonsParent = null!;

    [Authored]
    public ChatButtonsLayout? chatButtonsLayout;

    [Authored]
    public SceneObject? synchronizationSpinnerPivot;

    public List<IChatContentButton> GetButtons() =>
        [.. buttonsParent.GetAllInChildren<ChatContentButtonBase>(includeInactive: true)];

    public void LayoutButtons() => chatButtonsLayout?.Layout();

    public void ShowSynchronizationSpinner() => synchronizationSpinnerPivot?.SetActive(true);

    public void HideSynchronizationSpinner() => synchronizationSpinnerPivot?.SetActive(false);
}
