/*
 * Makes the own team's page from the asset model; the cast fails if the page doesn't implement the
 * requested T.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

public sealed class OverviewTabContentProvider(IAssetModelFactory assetModelFactory) : ITabContentProvider
{
    public T InstantiateContent<T>()
        where T : class, ITabContent => (T)assetModelFactory.Build().CreateOverviewTabContent();
}
