using CorvaneModules.TeamBanners;

namespace Moravel.Teams;

/// <summary>The team screen's badge: the own team's banner and name, or a picture of the tab that shows.</summary>
public interface ITeamViewIconWidget
{
    void ShowTeamInfo(string teamName, IBanner teamBanner);

    void ShowGenericTeamBanner();

    void ShowUnknownTeamBanner();

    void ShowFriendsIcon();

    void ShowRankingsIcon();

    void ShowInboxIcon();
}
