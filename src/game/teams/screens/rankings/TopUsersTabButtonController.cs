/*
 * Ties the button to the same identifier that TopUsersTabFactory and TopUsersTabContentController
 * use.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

public sealed class TopUsersTabButtonController(ITabButtonProvider tabButtonProvider)
    : TabButtonController(tabButtonProvider)
{
    public override string Identifier => ContentIdentifiers.TOP_USERS_IDENTIFIER;
}
