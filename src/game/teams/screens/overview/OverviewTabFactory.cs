/*
 * Builds the two controllers of the own team's tab, its button and its page, from services
 * received once. HasContentForIdentifier tells whether a tab identifier belongs to this factory.
 * Each Create call returns a new controller, so tabs share the services but not a controller's
 * state.
 */
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The own team's page.</summary>
public sealed class OverviewTabFactory(
    ITabButtonProvider tabButtonProvider,
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    ITeamOperations teamOperations,
    ITeamUserAccount teamUserAccount,
    IBannerRepository teamBanners,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer,
    IListWidgetControllerFactory listWidgetControllerFactory,
    IPopupWidgetControllerFactory popupWidgetControllerFactory,
    ITeamEvents teamEvents
) : ITabFactory
{
    /// <summary>
    /// The match is exact and case-sensitive: "OVERVIEW" passes, "Overview" doesn't.
    /// </summary>
    public bool HasContentForIdentifier(string identifier) => identifier == OverviewTabButtonController.OVERVIEW;

    /// <summary>
    /// The sorter chosen here sets the order of the members, so another order needs no change in
    /// the content controller.
    /// </summary>
    public ITabContentController CreateTabContentController() =>
        new OverviewTabContentController(
            tabContentProvider,
            teamTabEvents,
            teamUserAccount,
            aboutTeamViewDisplayer,
            teamOperations,
            listWidgetControllerFactory,
            popupWidgetControllerFactory,
            new ScoreUserSorter()
        );

    public ITabButtonController CreateTabButtonController() =>
        new OverviewTabButtonController(tabButtonProvider, teamUserAccount, teamBanners, teamEvents);
}
