using CorvaneModules.TeamBanners.Assets;

namespace CorvaneModules.TeamBanners;

/// <summary>A new cell of the picker's grid.</summary>
public sealed class WidgetProvider(IAssetModelFactory assetModelFactory) : IWidgetProvider
{
    public IBannerSelectorWidget InstantiateBannerSelectorWidget() =>
        assetModelFactory.Build().CreateBannerSelectorWidget();
}
