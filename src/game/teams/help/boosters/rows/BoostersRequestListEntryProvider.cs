using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Makes the player's own booster row or a teammate's.</summary>
public sealed class BoostersRequestListEntryProvider(
    AssetModelFactory assetModelFactory,
    ITeamUserAccount teamUserAccount
)
    : SenderEntryProvider(
        teamUserAccount,
        () => assetModelFactory.Build().CreateMyBoosterRequestMessage(),
        () => assetModelFactory.Build().CreateOtherBoosterRequestMessage()
    );
