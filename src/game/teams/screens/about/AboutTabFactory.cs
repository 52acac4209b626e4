using CorvaneModules.Teams;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The tab that tells a player below the unlock level when they may be in a team.</summary>
public sealed class AboutTabFactory(
    ITabButtonProvider tabButtonProvider,
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    ITeamEditDetails teamEditDetails
) : ITabFactory
{
    public bool HasContentForIdentifier(string identifier) => identifier == AboutTabButtonController.ABOUT;

    public ITabContentController CreateTabContentController() =>
        new AboutTabContentController(tabContentProvider, teamTabEvents, teamEditDetails, new HumanNumberConverter());

    public ITabButtonController CreateTabButtonController() => new AboutTabButtonController(tabButtonProvider);
}
