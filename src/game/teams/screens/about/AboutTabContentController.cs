/*
 * Drives the about tab's content, whose one variable part, the required level, is written when the
 * content is instantiated.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

public sealed class AboutTabContentController(
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    ITeamEditDetails teamEditDetails,
    IHumanNumberConverter humanNumberConverter
) : TabContentControllerBase<IAboutTabContent>(tabContentProvider, teamTabEvents)
{
    /// <summary>
    /// The configured minimum is converted first, because SetRequiredLevel expects a level counted
    /// from 1.
    /// </summary>
    protected override void OnContentInstantiated() =>
        GetContent().SetRequiredLevel(humanNumberConverter.GetHumanNumber(teamEditDetails.MinRequiredLevel));

    protected override void OnContentWillBeDestroyed() { }

    protected override void OnContentShown() { }

    protected override void OnContentHidden() { }

    public override string GetIdentifier() => AboutTabButtonController.ABOUT;
}
