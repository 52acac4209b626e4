using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The form that founds a team.</summary>
public sealed class TeamCreationTabFactory(
    ITabButtonProvider tabButtonProvider,
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    IBannerRepository teamBanners,
    ILevelSelector levelSelector,
    ITeamEditDetails teamEditDetails,
    ITeamOperations teamOperations,
    Func<BannerCellWidget> newBannerCell
) : ITabFactory
{
    public bool HasContentForIdentifier(string identifier) => identifier == TeamCreationTabButtonController.CREATE;

    public ITabContentController CreateTabContentController() =>
        new TeamCreationTabContentController(
            tabContentProvider,
            teamTabEvents,
            teamBanners,
            levelSelector,
            teamEditDetails,
            teamOperations,
            newBannerCell,
            new HumanNumberConverter()
        );

    public ITabButtonController CreateTabButtonController() => new TeamCreationTabButtonController(tabButtonProvider);
}
