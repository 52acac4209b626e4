/*
 * Asks the factory for its asset model at each call and has it create the teams' tab button.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

public sealed class TopTeamsTabButtonProvider(IAssetModelFactory assetModelFactory) : ITabButtonProvider
{
    public ITabButton InstantiateTabButton() => assetModelFactory.Build().CreateTopTeamsTabButton();
}
