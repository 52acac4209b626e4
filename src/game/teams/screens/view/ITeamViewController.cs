namespace CorvaneModules.TeamsForRureze;

/// <summary>One showing of the team screen.</summary>
public interface ITeamViewController
{
    void ShowView();

    void CloseView();

    /// <summary>A view exists and has no closing result yet.</summary>
    bool IsViewShowing();
}
