namespace CorvaneModules.TeamsForRureze;

/// <summary>The owner's changes to the team: all its settings but the name.</summary>
public interface IEditView : ITeamSettingsFormView
{
    event Action TeamTypeToggled;
    event Action RequiredLevelIncreased;
    event Action RequiredLevelDecreased;
    event Action ChangeBannerPressed;
    event Action SavePressed;
    event Action ClosePressed;

    void SetTeamName(string teamName);

    void SetTeamDescription(string description);

    string GetTypedDescription();
}
