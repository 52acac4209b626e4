using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The form that founds a team: name, description, open or closed, required level, banner and price.</summary>
public interface ITeamCreationTabContent : ITabContent, ITeamSettingsFormView
{
    event Action CreateTeamPressed;
    event Action TeamTypeToggled;
    event Action RequiredLevelIncreased;
    event Action RequiredLevelDecreased;
    event Action ChangeBannerPressed;
    event Action InputChanged;

    void Initialize();

    string GetTypedName();

    string GetTypedDescription();

    void SetCreationCost(int cost);

    void EnableCreateButton();

    void DisableCreateButton();
}
