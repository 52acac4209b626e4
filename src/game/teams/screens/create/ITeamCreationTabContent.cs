using CorvaneModules.TeamBanners;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The form that founds a team: name, description, open or closed, required level, banner and price.</summary>
public interface ITeamCreationTabContent : ITabContent
{
    event Action CreateTeamPressed;
    event Action TeamTypeToggled;
    event Action RequiredLevelIncreased;
    event Action RequiredLevelDecreased;
    event Action<string> ChangeBannerPressed;
    event Action InputChanged;

    void Initialize(IReadOnlyList<IBanner> banners, Func<BannerCellWidget> cells);

    string GetTypedName();

    string GetTypedDescription();

    void SetTeamType(bool isTeamClosed);

    /// <param name="requiredLevel">As players count it.</param>
    void SetRequiredLevel(int requiredLevel);

    void SetBanner(IBanner banner);

    void SetCreationCost(int cost);

    void EnableCreateButton();

    void DisableCreateButton();
}
