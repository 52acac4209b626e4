/*
 * Adds a member list and a join button to the shared team page. The controller decides whether the
 * button is enabled, and a press goes on through JoinPressed.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IAboutOtherTeamView"/>
[Authored]
public sealed class AboutOtherTeamView : AboutTeamViewBase, IAboutOtherTeamView
{
    public ListWidget listWidget = null!;

    public UIInstantiator joinButtonInstantiator = null!;

    public event Action JoinPressed = delegate { };

    /// <summary>
    /// Looked up through the instantiator on each use, so no reference is kept here.
    /// </summary>
    private DisableableButton JoinButton => joinButtonInstantiator.InstanceOf<DisableableButton>();

    public IListWidget GetUserListWidget() => listWidget;

    public void EnableJoinButton() => JoinButton.SetEnabled();

    public void DisableJoinButton() => JoinButton.SetDisabled();

    /// <summary>Bound to the join button, which does nothing while disabled.</summary>
    public void JoinClicked()
    {
        if (!JoinButton.Disabled)
            JoinPressed();
    }
}
