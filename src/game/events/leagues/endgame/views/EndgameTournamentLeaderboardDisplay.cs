using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.EndgameTournament;

/// <summary>The bucket's rows on a tournament screen: the player's committed row pinned in sight, the pending run as
/// a row of its own that slides from the rank seen last to the one it would take now.</summary>
public sealed class EndgameTournamentLeaderboardDisplay : Component
{
    [Authored]
    private SceneObject listPivot = null!;

    [Authored]
    private LeaderboardList leaderboardList = null!;

    /// <summary>The pause before the pending row moves, so that the player sees where it stood.</summary>
    [Authored]
    private float delayBeforeAnimation = 0.4f;

    private IEndgameTournamentProgression? progression;
    private EndgameTournamentMetaData? metaData;
    private IInventoryDisplayHelper? inventory;
    private IUserImagesUpdater? userImages;

    public LeaderboardList List => leaderboardList;

    public void Initialize(
        IEndgameTournamentProgression progression,
        EndgameTournamentMetaData? metaData,
        IInventoryDisplayHelper inventory,
        IUserImagesUpdater userImages
    )
    {
        (this.progression, this.metaData, this.inventory, this.userImages) = (
            progression,
            metaData,
            inventory,
            userImages
        );
        // The rows' pictures draw through the list's clipping target a few frames on, once the standings are in.
        userImages.BringBackPictures();
    }

    public void SetListVisible(bool visible) => listPivot.SetActive(visible);

    /// <param name="oldPendingRank">Where the pending row stands as the list opens.</param>
    /// <param name="pendingEntry">The pending run's row, placed among the others; none when there is no run.</param>
    public IEnumerator AnimateToNewState(
        ITournamentLeaderboard leaderboard,
        int oldPendingRank,
        IAssetModel assets,
        TournamentLeaderboardEntry? pendingEntry
    )
    {
        SetListVisible(true);
        var entries = leaderboard.Entries;
        leaderboardList.BuildList(
            entries,
            assets.GetEndgameTournamentLeaderboardItem(),
            (index, item) => item.Initialize(StateOf(entries[index]), metaData, userImages!, inventory!),
            new Rules(pendingEntry is not null),
            fillWhenInSight: true
        );
        if (pendingEntry is null || pendingEntry.Rank == oldPendingRank)
            yield break;
        yield return new Fiber.Wait(delayBeforeAnimation);
        yield return leaderboardList.AnimateEntryPosition(pendingEntry.Rank);
    }

    private EndgameTournamentLeaderboardItemState StateOf(TournamentLeaderboardEntry entry) =>
        new(
            entry.Rank,
            progression?.GetRankRewardIndex(entry.Rank) ?? int.MaxValue,
            progression?.GetRankRewards(entry.Rank) ?? [],
            entry,
            entry.LeaderboardUser
        );

    /// <summary>The committed row stays in sight; the pending run, when there is one, is the row the list follows.</summary>
    private sealed class Rules(bool withPending) : LeaderboardList.IRules
    {
        private EntryType Followed => withPending ? EntryType.LocalUserPending : EntryType.LocalUserSubmitted;

        public bool IsEntryPinned(TournamentLeaderboardEntry entry) => entry.Type == EntryType.LocalUserSubmitted;

        public bool IsEntryCentered(TournamentLeaderboardEntry entry) => entry.Type == Followed;

        public bool IsEntryAnimated(TournamentLeaderboardEntry entry) => entry.Type == Followed;
    }
}
