using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The bucket's standings in a league view: the player's committed row pinned in sight, the pending run as a
/// row of its own that the list centres on and carries from the rank seen last to its new one, and the zones'
/// dividers of the player's tier.</summary>
public sealed class OneLifeLeagueLeaderboardDisplay
    : LeagueLeaderboardDisplayBase<OneLifeLeagueLeaderboardDisplay.IExtension>
{
    /// <summary>The game's rank visuals beside the list: the rocket and its outline on their tower.</summary>
    public interface IExtension
    {
        void SetToInitialRank(int pendingRank, int committedRank);

        void SetupRankAnimation(int newPendingRank, int newCommittedRank);
    }

    /// <summary>The width of the rows of a list across the whole view.</summary>
    private const float WideRowWidth = 500;

    private IOneLifeLeagueProgression? progression;
    private ITournamentLeagueTiers? tiers;
    private OneLifeLeagueMetaData? metaData;
    private IInventoryDisplayHelper? inventoryDisplayHelper;
    private IUserImagesUpdater? userImagesUpdater;
    private ITournamentLeaderboardTooltipListener? tooltipListener;

    public void Initialize(
        IOneLifeLeagueProgression progression,
        ITournamentLeagueTiers tiers,
        OneLifeLeagueMetaData? metaData,
        IInventoryDisplayHelper inventoryDisplayHelper,
        IUserImagesUpdater userImagesUpdater,
        ITournamentLeaderboardTooltipListener tooltipListener
    )
    {
        (
            this.progression,
            this.tiers,
            this.metaData,
            this.inventoryDisplayHelper,
            this.userImagesUpdater,
            this.tooltipListener
        ) = (progression, tiers, metaData, inventoryDisplayHelper, userImagesUpdater, tooltipListener);
        // The rows' pictures draw through the list's clipping target a few frames on, once the standings are in.
        userImagesUpdater.BringBackPictures();
    }

    /// <summary>Places the rank visuals at the ranks the player saw last.</summary>
    public void Initialize(int oldPendingRank, int oldCommittedRank) =>
        Extension?.SetToInitialRank(oldPendingRank, oldCommittedRank);

    public void SetupRankAnimation(int newPendingRank, int newCommittedRank) =>
        Extension?.SetupRankAnimation(newPendingRank, newCommittedRank);

    /// <summary>Builds a row per entry, in the board's order; a list that shares its view with the rocket's tower
    /// takes the narrower rows.</summary>
    /// <param name="showLater">Leaves the rows in sight to be shown later, by
    /// <see cref="LeagueLeaderboardDisplayBase{T}.ShowBuiltRows"/>.</param>
    public void ShowList(
        ITournamentLeaderboard state,
        IAssetModel assets,
        bool userHasPendingEntry,
        bool showLater = false
    )
    {
        if (progression is null || tiers is null)
            return;
        var tier = tiers.CurrentTier;
        var entries = state.Entries.ToList();
        var narrow = List.Require<UIElement>().Size.X < WideRowWidth;
        string Sized(string template) => narrow ? template + AssetModel.NarrowSuffix : template;
        List.BuildList(
            entries,
            assets.GetTemplate<OneLifeLeagueLeaderboardItem>(Sized(AssetModel.Path("LeaderboardItem"))),
            (index, item) =>
            {
                var entry = entries[index];
                var rank = entry.Rank;
                item.Initialize(
                    new OneLifeLeagueLeaderboardItemState(
                        rank,
                        progression.GetRankRewardIndex(rank, tier),
                        progression.GetRankRewards(rank, tier),
                        entry,
                        entry.LeaderboardUser,
                        tier,
                        tiers.NumberOfTiers > 0 ? tiers.GetSegmentForRank(rank) : LeagueSegment.Remain
                    ),
                    metaData,
                    userImagesUpdater!,
                    inventoryDisplayHelper!,
                    tooltipListener
                );
            },
            new ListRules(userHasPendingEntry),
            Dividers(
                tiers,
                entries.Count,
                () => assets.GetTemplate<UIElement>(Sized(AssetModel.Path("LeaderboardPromotionDivider"))),
                () => assets.GetTemplate<UIElement>(Sized(AssetModel.Path("LeaderboardDemotionDivider")))
            ),
            fillWhenInSight: true,
            showLater: showLater
        );
    }

    /// <summary>The committed row stays in sight; the pending run, when there is one, is the row the list centres on
    /// and moves.</summary>
    public sealed class ListRules(bool userHasPendingEntry) : LeaderboardList.IRules
    {
        public bool IsEntryPinned(TournamentLeaderboardEntry entry) => entry.Type == EntryType.LocalUserSubmitted;

        public bool IsEntryCentered(TournamentLeaderboardEntry entry) =>
            entry.Type == (userHasPendingEntry ? EntryType.LocalUserPending : EntryType.LocalUserSubmitted);

        public bool IsEntryAnimated(TournamentLeaderboardEntry entry) =>
            userHasPendingEntry && entry.Type == EntryType.LocalUserPending;
    }
}
