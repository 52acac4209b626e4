using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LivesForTeams;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.UserAccounts;
using CorvaneModules.ViewAssetBundles;
using Moravel.Teams;

namespace Moravel.Booting;

internal sealed partial class Stage05LevelPlay
{
    /// <param name="Core">The own team, its calls and the configuration.</param>
    /// <param name="Fundamentals">The team operations, their dialogs and events, and the team clock.</param>
    /// <param name="Assets">The downloader of the team bundle that the team screens come from.</param>
    /// <param name="Banners">The teams' pictures, from that bundle.</param>
    /// <param name="FreeLives">The lives flow's free lives, which the team screens fill.</param>
    public sealed record TeamsBuilt(
        TeamSystem Core,
        TeamFundamentalsSystem Fundamentals,
        TeamAssetBundlesSystem Assets,
        ITeamBanners Banners,
        FreeLivesFlowSlot FreeLives
    );

    /// <summary>The team core and what every team module shares, for the team features of stage 15.</summary>
    private TeamsBuilt LoadTeams()
    {
        var assets = new TeamAssetBundlesSystemBuilder(Result<IAssetsDownloaderFactory>()).Build();
        var banners = new TeamBannersSystemBuilder(Result<IUIViewManager>(), assets.teamAssetsDownloader)
            .Build()
            .teamBanners;
        var core = new TeamSystemBuilder(
            new ProfileProgressProvider(),
            Result<IAccount>(),
            Result<IRequestFactory>(),
            Result<IConfigurationManager>(),
            Boot.LifeCycleEvents,
            Result<IAnalytics>()
        ).Build();
        var fundamentals = new TeamFundamentalsSystemBuilder(
            Result<IUIViewManager>(),
            Result<IInventoryManager>(),
            Result<BasicDialogViewController>(),
            Result<SpinnerViewController>(),
            Result<IAnalytics>(),
            Result<ICloudResponseEvents>(),
            Boot.LifeCycleEvents,
            core.teamCloud,
            core.teamUserAccount,
            core.teamSynchronizer,
            core.teamDetails,
            banners
        ).Build();
        return new(core, fundamentals, assets, banners, new FreeLivesFlowSlot());
    }
}
