/*
 * Gives the creation tab's button its identifier, which the tab's content controller returns as
 * well.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

public sealed class TeamCreationTabButtonController(ITabButtonProvider tabButtonProvider)
    : TabButtonController(tabButtonProvider)
{
    public const string CREATE = "CREATE";

    public override string Identifier => CREATE;
}
