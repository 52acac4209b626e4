/*
 * Makes the creation tab's button from a newly built asset model on each request.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

public sealed class TeamCreationTabButtonProvider(IAssetModelFactory assetModelFactory) : ITabButtonProvider
{
    public ITabButton InstantiateTabButton() => assetModelFactory.Build().CreateTeamCreationTabButton();
}
