/*
 * Asks the factory for its asset model at each call and has it create the players' tab button.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

public sealed class TopUsersTabButtonProvider(IAssetModelFactory assetModelFactory) : ITabButtonProvider
{
    public ITabButton InstantiateTabButton() => assetModelFactory.Build().CreateTopPlayersTabButton();
}
