namespace CorvaneModules.TeamsForRureze;

/// <summary>Shows each view of the team screens from a fresh copy of its template.</summary>
public interface IViewProvider
{
    ITeamView ShowTeamView();

    IAboutOtherTeamView ShowAboutOtherTeamView();

    IAboutMyTeamView ShowAboutMyTeamView();

    ILeaveView ShowLeaveView();

    IEditView ShowEditView();

    ISearchView ShowSearchView();

    /// <summary>Made, not shown: the intro is shown through its placement's presenter.</summary>
    IIntroView CreateIntroView();
}
