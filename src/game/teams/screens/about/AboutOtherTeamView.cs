using CorvaneModules.BriskUi;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IAboutOtherTeamView"/>
public sealed class AboutOtherTeamView : AboutTeamViewBase, IAboutOtherTeamView
{
    [Authored, Required]
    public ListWidget listWidget = null!;

    [Authored, Required]
    public DisableableButton joinButton = null!;

    public event Action JoinPressed = delegate { };

    public IListWidget GetUserListWidget() => listWidget;

    public void EnableJoinButton() => joinButton.SetEnabled();

    public void DisableJoinButton() => joinButton.SetDisabled();

    /// <summary>Bound to the join button, which does nothing while disabled.</summary>
    public void JoinClicked()
    {
        if (!joinButton.Disabled)
            JoinPressed();
    }
}
