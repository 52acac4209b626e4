/*
 * Makes the picker's view from the bundle's template and hands it to the view manager.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamBanners.Assets;

namespace CorvaneModules.TeamBanners;

/// <summary>Shows a fresh copy of the picker.</summary>
public sealed class ViewProvider(IUIViewManager viewManager, IAssetModelFactory assetModelFactory) : IViewProvider
{
    /// <summary>
    /// The template is copied first because GetBannerSelectView returns the shared one, which
    /// showing would otherwise alter.
    /// </summary>
    public IBannerSelectView ShowBannerSelectView() =>
        viewManager.ShowViewInstance(Template.Copy(assetModelFactory.Build().GetBannerSelectView())).View;
}
