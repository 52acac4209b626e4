using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>Makes the player's own lives row or a teammate's.</summary>
public sealed class LivesRequestListEntryProvider(
    IAssetModelFactory assetModelFactory,
    ITeamUserAccount teamUserAccount
)
    : SenderEntryProvider(
        teamUserAccount,
        () => assetModelFactory.Build().CreateMyLivesRequestMessage(),
        () => assetModelFactory.Build().CreateOtherLivesRequestMessage()
    );
