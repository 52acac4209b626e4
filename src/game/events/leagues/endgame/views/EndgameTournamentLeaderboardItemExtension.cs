using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.EndgameTournament;

/// <summary>A row's look: the player's committed and pending cards in their colours, the pending run outlined and
/// without a medal whatever its place, the picture, the chest of the rank's reward and the objective's piece.</summary>
[Authored]
public sealed class EndgameTournamentLeaderboardItemExtension
    : TournamentLeaderboardRowBase,
        EndgameTournamentLeaderboardItem.IExtension
{
    /// <summary>The pending run has no medal, whatever its place.</summary>
    private const int NoMedal = 100;

    public Color userCommittedColor = Color.White;

    public Color userPendingColor = Color.White;

    /// <summary>The pending run's card shows through a little.</summary>
    public float userPendingAlpha = 0.6f;

    /// <summary>Drawn over the pending run's row only.</summary>
    public SceneObject userPendingOverlay = null!;

    public void Initialize(
        EndgameTournamentLeaderboardItemState itemState,
        EndgameTournamentMetaData? metaData,
        IUserImagesUpdater userImagesUpdater,
        IInventoryDisplayHelper inventoryDisplayHelper
    )
    {
        var entry = itemState.Entry;
        var pending = entry.Type == EntryType.LocalUserPending;
        ConfigureCommittedOrPendingCard(
            entry,
            userPendingAlpha,
            userCommittedColor,
            userPendingColor,
            userPendingOverlay
        );
        ConfigureUser(itemState.User, userImagesUpdater);
        ConfigureRank(pending ? NoMedal : itemState.Rank, itemState.Rank);
        ConfigureRankRewardSprite(itemState.RankRewardIndex, itemState.RankRewards, inventoryDisplayHelper);
        if (TournamentGoalData.TryParse(metaData?.ObjectiveType) is { } objective)
            ConfigureObjective(objective);
        ConfigureTierBadgeAndArrow(-1, LeagueSegment.Remain);
    }
}
