/*
 * Assembles the banner module by hand: one asset model factory feeds the picker's view, its cells
 * and the repository, and that one repository serves both the lookups and the picker.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamBanners;

/// <inheritdoc cref="TeamBannersSystem"/>
public sealed class TeamBannersSystemBuilder(IUIViewManager viewManager, IAssetsDownloader assetsDownloader)
    : SystemBuilder<TeamBannersSystem>
{
    public override TeamBannersSystem Build()
    {
        // Creating the factory asks for no bundle yet; RequireBundle runs when the factory's own
        // Build is called.
        var assets = new Assets.AssetModelFactory(assetsDownloader, ViewAssetLinkerFactory.Build());
        var viewProvider = new ViewProvider(viewManager, assets);
        var widgets = new BannerSelectorWidgetControllerFactory(new WidgetProvider(assets));
        var repository = new BannerRepository(assets);
        return new(new TeamBanners(repository, new BannerSelectionController(viewProvider, repository, widgets)));
    }
}
