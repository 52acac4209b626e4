/*
 * Creates the teams' ranking content and casts it to the requested type, throwing
 * InvalidCastException where it does not fit.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

public sealed class TopTeamsTabContentProvider(IAssetModelFactory assetModelFactory) : ITabContentProvider
{
    public T InstantiateContent<T>()
        where T : class, ITabContent => (T)assetModelFactory.Build().CreateTopTeamsTabContent();
}
