/*
 * Gives the tab button the identifier that ties it to its content controller.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

public sealed class AboutTabButtonController(ITabButtonProvider tabButtonProvider)
    : TabButtonController(tabButtonProvider)
{
    public const string ABOUT = "ABOUT";

    public override string Identifier => ABOUT;
}
