/*
 * Supplies the button and the content of the team creation tab, both found under the button
 * controller's CREATE identifier. Each Create call builds a new controller from the injected
 * services, so the factory itself holds no state of a tab.
 */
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
    ITeamBanners teamBanners,
    ILevelSelector levelSelector,
    ITeamEditDetails teamEditDetails,
    ITeamOperations teamOperations
) : ITabFactory
{
    public bool HasContentForIdentifier(string identifier) => identifier == TeamCreationTabButtonController.CREATE;

    /// <summary>
    /// The number converter is made here rather than injected, so each content controller has its
    /// own.
    /// </summary>
    public ITabContentController CreateTabContentController() =>
        new TeamCreationTabContentController(
            tabContentProvider,
            teamTabEvents,
            teamBanners,
            levelSelector,
            teamEditDetails,
            teamOperations,
            new HumanNumberConverter()
        );

    public ITabButtonController CreateTabButtonController() => new TeamCreationTabButtonController(tabButtonProvider);
}
