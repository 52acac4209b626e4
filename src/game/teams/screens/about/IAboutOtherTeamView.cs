using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Another team's page, with its members and a join button.</summary>
public interface IAboutOtherTeamView : IAboutTeamView
{
    event Action JoinPressed;

    IListWidget GetUserListWidget();

    void EnableJoinButton();

    void DisableJoinButton();
}
