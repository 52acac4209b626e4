/*
 * Asks the factory for the asset model at each call and takes one of three tab sets from it;
 * choosing the set, placing it and closing it are left to the caller.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ITabSetProvider"/>
public sealed class TabSetProvider(IAssetModelFactory assetModelFactory) : ITabSetProvider
{
    public ITabSetWidget InstantiatePlayerPartOfTeamTabSet() =>
        assetModelFactory.Build().CreatePlayerPartOfTeamTabSet();

    public ITabSetWidget InstantiatePlayerNotPartOfTeamTabSet() =>
        assetModelFactory.Build().CreatePlayerNotPartOfTeamTabSet();

    public ITabSetWidget InstantiateTeamsNotUnlockedTabSet() =>
        assetModelFactory.Build().CreateTeamsNotUnlockedTabSet();
}
