/*
 * Wires the rankings by hand and registers three tab factories: the outer rankings tab, the top
 * teams and the top players. They share one asset model factory, and the two inner tabs also share
 * one list controller factory. Build makes no button or content itself; the registered factories
 * make their controllers when they are asked for them.
 */
using CorvaneModules.Foundation;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;
using CorvaneModules.UserImages;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>Registers the rankings' tab and its two inner tabs of teams and players.</summary>
public sealed class TeamRankingsForRurezeSystemBuilder(
    IAssetsDownloader assetsDownloader,
    ITeamTabEvents teamTabEvents,
    ITabFactoryRegistry tabFactoryRegistry,
    IUserImagesUpdater userImagesUpdater,
    IBannerRepository teamBanners,
    ITeamOperations teamOperations,
    ITeamUserAccount teamUserAccount,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer,
    ISearchViewDisplayer searchViewDisplayer
) : SystemBuilder<TeamRankingsForRurezeSystem>
{
    public override TeamRankingsForRurezeSystem Build()
    {
        var assets = new AssetModelFactory(assetsDownloader, ViewAssetLinkerFactory.Build());
        // Holds the row providers of both rankings, so one instance serves both inner tabs: the
        // teams' tab calls its team method and the players' tab its user method.
        var lists = new ListWidgetControllerFactory(
            new TopUsersListEntryProvider(assets),
            new TopTeamsListEntryProvider(assets),
            userImagesUpdater,
            teamBanners
        );
        // The outer tab alone gets a tab set provider, since its content is the one that holds
        // other tabs.
        tabFactoryRegistry.Register(
            new RankingTabFactory(
                new RankingTabButtonProvider(assets),
                new RankingTabContentProvider(assets),
                teamTabEvents,
                new TabSetProvider(assets)
            )
        );
        tabFactoryRegistry.Register(
            new TopTeamsTabFactory(
                new TopTeamsTabButtonProvider(assets),
                new TopTeamsTabContentProvider(assets),
                teamTabEvents,
                lists,
                teamUserAccount,
                aboutTeamViewDisplayer,
                searchViewDisplayer,
                teamOperations
            )
        );
        // Takes no search displayer, unlike the teams' tab, because the players' content raises no
        // search press.
        tabFactoryRegistry.Register(
            new TopUsersTabFactory(
                new TopUsersTabButtonProvider(assets),
                new TopUsersTabContentProvider(assets),
                teamTabEvents,
                lists,
                teamUserAccount,
                teamOperations,
                aboutTeamViewDisplayer
            )
        );
        return new TeamRankingsForRurezeSystem();
    }
}
