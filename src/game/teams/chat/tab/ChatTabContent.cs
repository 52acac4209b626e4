using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IChatTabContent"/>
public sealed class ChatTabContent : TabContentWithListBase, IChatTabContent
{
    [Authored, Required]
    public ChatMessageButton messageButton = null!;

    [Authored]
    public SceneObject? synchronizationSpinnerPivot;

    public ChatMessageButton MessageButton => messageButton;

    public void ShowSynchronizationSpinner() => synchronizationSpinnerPivot?.SetActive(true);

    public void HideSynchronizationSpinner() => synchronizationSpinnerPivot?.SetActive(false);
}
