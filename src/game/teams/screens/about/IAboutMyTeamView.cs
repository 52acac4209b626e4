namespace CorvaneModules.TeamsForRureze;

/// <summary>The own team's page, with edit for its owner and leave for everyone.</summary>
public interface IAboutMyTeamView : IAboutTeamView
{
    event Action EditPressed;
    event Action LeavePressed;

    void ShowMemberButtons();

    void ShowOwnerButtons();
}
