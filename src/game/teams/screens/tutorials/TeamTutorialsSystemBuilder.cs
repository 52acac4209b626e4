/*
 * Wires the tutorials to the tab events, so that showing a tab can start its tutorial without the
 * tab code knowing of it.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamTutorials;

/// <summary>The one-time tutorials of the create, join and ranking tabs.</summary>
public sealed class TeamTutorialsSystemBuilder(
    IAssetsDownloader assetsDownloader,
    IViewPresenter viewManager,
    ITeamTabEvents teamTabEvents,
    ITeamsAccessState teamsAccessState
) : SystemBuilder<TeamTutorialsSystem>
{
    public override TeamTutorialsSystem Build()
    {
        // Makes just the factory; the bundle is required when the factory's own Build runs.
        var assets = new AssetModelFactory(assetsDownloader, ViewAssetLinkerFactory.Build());
        // One state object serves both the controllers and the returned system, so a completion or
        // a clearing through either is seen by both.
        var state = new TutorialsState(new PlayerPrefsSignedString("Team", "CompletedTutorials"));
        var controllers = new TutorialViewControllersFactory(state, new TutorialViewProvider(assets, viewManager));
        // The tab events hold the trigger from here on.
        _ = new TabContentTutorialTrigger(teamTabEvents, teamsAccessState, controllers, new Fiber());
        return new TeamTutorialsSystem(state, controllers);
    }
}
