using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamTabs;

namespace Moravel.Teams;

/// <summary>
/// The team screen's badge follows the tab shown: the own team on its overview and chat, a question mark while the
/// player looks for a team, a trophy on the rankings, a heart on the inbox; an edit shows the new name and banner.
/// </summary>
public sealed class TeamViewIconWidgetController(
    ITeamViewIconWidget teamViewIconWidget,
    ITeamUserAccount teamUserAccount,
    IBannerRepository teamBanners,
    ITeamEvents teamEvents,
    ITeamTabEvents teamTabEvents
) : ITeamViewIconWidgetController
{
    public void Setup()
    {
        teamViewIconWidget.ShowGenericTeamBanner();
        teamEvents.TeamEdited += OnTeamEdited;
        teamTabEvents.TabContentShown += OnTabContentShown;
    }

    public void TearDown()
    {
        teamEvents.TeamEdited -= OnTeamEdited;
        teamTabEvents.TabContentShown -= OnTabContentShown;
    }

    private void OnTeamEdited(TeamSettings updatedTeamSettings) =>
        teamViewIconWidget.ShowTeamInfo(
            updatedTeamSettings.Name ?? "",
            teamBanners.GetBanner(updatedTeamSettings.Banner)
        );

    private void ShowMyTeamInfo()
    {
        var team = teamUserAccount.MyTeam;
        teamViewIconWidget.ShowTeamInfo(team.Name ?? "", teamBanners.GetBanner(team.Banner));
    }

    private void OnTabContentShown(string contentIdentifier)
    {
        switch (contentIdentifier)
        {
            case "ABOUT":
                teamViewIconWidget.ShowGenericTeamBanner();
                break;
            case "OVERVIEW":
            case "CHAT":
                ShowMyTeamInfo();
                break;
            case "JOIN":
            case "CREATE":
                teamViewIconWidget.ShowUnknownTeamBanner();
                break;
            case "RANKING":
                teamViewIconWidget.ShowRankingsIcon();
                break;
            case "INBOX":
                teamViewIconWidget.ShowInboxIcon();
                break;
        }
    }
}
