/*
 * Ties the button to the same identifier that TopTeamsTabFactory and TopTeamsTabContentController
 * use.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

public sealed class TopTeamsTabButtonController(ITabButtonProvider tabButtonProvider)
    : TabButtonController(tabButtonProvider)
{
    public override string Identifier => ContentIdentifiers.TOP_TEAMS_IDENTIFIER;
}
