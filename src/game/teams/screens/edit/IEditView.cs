using CorvaneModules.TeamBanners;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The owner's changes to the team: all its settings but the name.</summary>
public interface IEditView
{
    event Action TeamTypeToggled;
    event Action RequiredLevelIncreased;
    event Action RequiredLevelDecreased;
    event Action<string> ChangeBannerPressed;
    event Action SavePressed;
    event Action ClosePressed;

    void Initialize(IReadOnlyList<IBanner> banners, Func<BannerCellWidget> newCell);

    void SetTeamName(string teamName);

    void SetTeamDescription(string description);

    string GetTypedDescription();

    void SetTeamType(bool isTeamClosed);

    void SetRequiredLevel(int requiredLevel);

    void SetBanner(IBanner banner);
}
