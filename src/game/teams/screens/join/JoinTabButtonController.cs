/*
 * Ties a tab button to the identifier that the join tab's content and factory use.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

public sealed class JoinTabButtonController(ITabButtonProvider tabButtonProvider)
    : TabButtonController(tabButtonProvider)
{
    public const string JOIN = "JOIN";

    public override string Identifier => JOIN;
}
