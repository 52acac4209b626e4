/*
 * Asks the factory for its asset model at each call and has it create the inner tab set.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

public sealed class TabSetProvider(IAssetModelFactory assetModelFactory) : ITabSetProvider
{
    public ITabSetWidget InstantiateRankingsTabSet() => assetModelFactory.Build().CreateRankingsTabSet();
}
