/*
 * Supplies the about tab's button, building a new asset model for each call.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

public sealed class AboutTabButtonProvider(IAssetModelFactory assetModelFactory) : ITabButtonProvider
{
    public ITabButton InstantiateTabButton() => assetModelFactory.Build().CreateAboutTabButton();
}
