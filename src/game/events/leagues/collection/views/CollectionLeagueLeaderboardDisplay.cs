using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.CollectionLeague;

/// <summary>The bucket's standings in a league view: the player's row pinned in sight, centred and carried from the
/// rank seen last to its new one, between the zones' dividers of the player's tier.</summary>
public sealed class CollectionLeagueLeaderboardDisplay
    : LeagueLeaderboardDisplayBase<CollectionLeagueLeaderboardDisplay.IExtension>
{
    /// <summary>What the game may show beside the list of the player's tier and rank.</summary>
    public interface IExtension
    {
        void Initialize(int tier, ICollectionLeagueTextProvider textProvider, CollectionLeagueMetaData? metaData);

        void SetupRankAnimation(int newRank);
    }

    private ITournamentLeagueTiers? tiers;
    private ICollectionLeagueProgression? progression;
    private IUserImagesUpdater? userImagesUpdater;
    private CollectionLeagueMetaData? metaData;
    private IInventoryDisplayHelper? inventoryDisplayHelper;
    private ITournamentLeaderboardTooltipListener? tooltipListener;

    public void Initialize(
        ITournamentLeagueTiers tiers,
        ICollectionLeagueProgression progression,
        ICollectionLeagueTextProvider textProvider,
        IUserImagesUpdater userImagesUpdater,
        CollectionLeagueMetaData? metaData,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ITournamentLeaderboardTooltipListener tooltipListener
    )
    {
        (this.tiers, this.progression, this.userImagesUpdater, this.metaData) = (
            tiers,
            progression,
            userImagesUpdater,
            metaData
        );
        (this.inventoryDisplayHelper, this.tooltipListener) = (inventoryDisplayHelper, tooltipListener);
        // The rows' pictures draw through the list's clipping target a few frames on, once the standings are in.
        userImagesUpdater.BringBackPictures();
        Extension?.Initialize(tiers.CurrentTier, textProvider, metaData);
    }

    public void SetupRankAnimation(int newRank) => Extension?.SetupRankAnimation(newRank);

    /// <summary>Builds a row per entry, in the board's order.</summary>
    /// <param name="showLater">Leaves the rows in sight to be shown later, by
    /// <see cref="LeagueLeaderboardDisplayBase{T}.ShowBuiltRows"/>.</param>
    public void ShowList(ITournamentLeaderboard state, IAssetModel assets, bool showLater = false)
    {
        if (progression is null || tiers is null)
            return;
        var entries = state.Entries.ToList();
        List.BuildList(
            entries,
            assets.GetCollectionLeagueLeaderboardItem(),
            (index, item) =>
            {
                var entry = entries[index];
                var (rank, tier) = (entry.Rank, tiers.CurrentTier);
                item.Initialize(
                    new LeaderboardViewItemState(
                        rank,
                        tier,
                        tiers.NumberOfTiers > 0 ? tiers.GetSegmentForRank(rank) : LeagueSegment.Remain,
                        progression.GetRankRewardIndex(rank, tier),
                        progression.GetRankRewards(rank, tier),
                        entry.Type != EntryType.OtherUser,
                        entry,
                        entry.LeaderboardUser
                    ),
                    metaData,
                    userImagesUpdater!,
                    inventoryDisplayHelper!,
                    tooltipListener
                );
            },
            new ListRules(),
            Dividers(
                tiers,
                entries.Count,
                assets.GetCollectionLeagueLeaderboardPromotionDivider,
                assets.GetCollectionLeagueLeaderboardDemotionDivider
            ),
            fillWhenInSight: true,
            showLater: showLater
        );
    }

    /// <summary>The player's row stays in sight, and is the one the list centres on and moves.</summary>
    public sealed class ListRules : LeaderboardList.IRules
    {
        public bool IsEntryPinned(TournamentLeaderboardEntry entry) => entry.Type == EntryType.LocalUserSubmitted;

        public bool IsEntryCentered(TournamentLeaderboardEntry entry) => IsEntryPinned(entry);

        public bool IsEntryAnimated(TournamentLeaderboardEntry entry) => IsEntryPinned(entry);
    }
}
