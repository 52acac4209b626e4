using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The board's list in a view: a row for each competitor, the zones' dividers, the player's row pinned.</summary>
public interface IAttemptsTournamentLeaderboardDisplay
{
    void Initialize(
        IAttemptsTournamentProgression? progression,
        ILeaderboardUserFactory? leaderboardUserFactory,
        IUserImagesUpdater userImagesUpdater,
        IInventoryDisplayHelper inventoryDisplayHelper,
        IAttemptsTournamentAssetBundleModelFactory assetFactory,
        ITournamentRankReward rewards,
        IAttemptsTournamentLeaderboardItemHelper leaderboardItemHelper,
        ITournamentLeaderboardTooltipListener tooltipListener
    );

    void ShowList(ITournamentLeaderboard mostRecentLeaderboard);

    /// <summary>Slides the player's row from where the list was built to the place of the new rank.</summary>
    IEnumerator AnimateRankChange(int newRank);
}

/// <inheritdoc cref="IAttemptsTournamentLeaderboardDisplay"/>
public sealed class AttemptsTournamentLeaderboardDisplay : Component, IAttemptsTournamentLeaderboardDisplay
{
    [Authored]
    private LeaderboardList leaderboardList = null!;

    // By entry: a row that has not come into sight yet is unfilled, and null here until it is.
    private AttemptsTournamentLeaderboardItem?[] rows = [];
    private IUserImagesUpdater? userImagesUpdater;
    private IInventoryDisplayHelper? inventoryDisplayHelper;
    private IAttemptsTournamentAssetBundleModelFactory? assetFactory;
    private ITournamentRankReward? rewards;
    private IAttemptsTournamentLeaderboardItemHelper? leaderboardItemHelper;
    private ITournamentLeaderboardTooltipListener? tooltipListener;

    public bool IsInitialized => assetFactory is not null;

    public LeaderboardList List => leaderboardList;

    /// <summary>The rows filled so far, in list order, the player's pinned one among them: those that have been in sight.</summary>
    public IReadOnlyList<AttemptsTournamentLeaderboardItem> Items =>
        [.. rows.OfType<AttemptsTournamentLeaderboardItem>()];

    /// <summary>The player's row, which floats over the list inside its edges.</summary>
    public AttemptsTournamentLeaderboardItem? PinnedItem =>
        leaderboardList.PinnedRow?.Get<AttemptsTournamentLeaderboardItem>();

    public void Initialize(
        IAttemptsTournamentProgression? progression,
        ILeaderboardUserFactory? leaderboardUserFactory,
        IUserImagesUpdater userImagesUpdater,
        IInventoryDisplayHelper inventoryDisplayHelper,
        IAttemptsTournamentAssetBundleModelFactory assetFactory,
        ITournamentRankReward rewards,
        IAttemptsTournamentLeaderboardItemHelper leaderboardItemHelper,
        ITournamentLeaderboardTooltipListener tooltipListener
    )
    {
        this.userImagesUpdater = userImagesUpdater;
        this.inventoryDisplayHelper = inventoryDisplayHelper;
        this.assetFactory = assetFactory;
        this.rewards = rewards;
        this.leaderboardItemHelper = leaderboardItemHelper;
        this.tooltipListener = tooltipListener;
        // The rows' pictures draw through the list's clipping target a few frames on, once the standings are in.
        userImagesUpdater.BringBackPictures();
    }

    public void ShowList(ITournamentLeaderboard mostRecentLeaderboard)
    {
        if (assetFactory is null || leaderboardItemHelper is null || rewards is null)
            return;
        var template = assetFactory.Build().GetAttemptsTournamentLeaderboardItem();
        // A copy, as the rows out of sight are filled from it later.
        var entries = mostRecentLeaderboard.Entries.ToList();
        var filled = rows = new AttemptsTournamentLeaderboardItem?[entries.Count];
        var tier = leaderboardItemHelper.GetTier();
        // What every row shows is taken as the board opens, the rows out of sight too: the end view moves the league
        // tier at once for a result presented before, while the board still shows, and a row scrolled to afterwards
        // would show the next tier's zone and rewards among rows and dividers of the tier that was played. The rewards'
        // table is read once for all the rows, as each reading looks the running instance and its tier up.
        var table = rewards.GetTable();
        var states = entries
            .Select(entry => new AttemptsTournamentLeaderboardViewItemState(
                entry.Rank,
                table.GetRankRewardIndex(entry.Rank),
                table.GetRankRewards(entry.Rank),
                entry.Type != EntryType.OtherUser,
                entry,
                entry.LeaderboardUser,
                tier,
                leaderboardItemHelper.GetSegment(entry.Rank)
            ))
            .ToList();
        leaderboardList.BuildList(
            entries,
            template,
            (i, item) =>
            {
                item.Initialize(states[i], userImagesUpdater!, inventoryDisplayHelper!, tooltipListener!);
                filled[i] = item;
            },
            new ListRules(),
            leaderboardItemHelper.GetInsertsForTiers(),
            // The board opens with the rows in sight made; the others are made as a scroll first brings them.
            fillWhenInSight: true
        );
    }

    public IEnumerator AnimateRankChange(int newRank)
    {
        yield return leaderboardList.AnimateEntryPosition(newRank);
        // The back key may close the board while the row slides; the taps wait for the slide, the keys do not.
        // The player's row is centred where the slide set it down; the slide's own scroll follows it to the row above.
        if (leaderboardList.IsAlive())
            leaderboardList.ScrollToAnimatedRow();
    }

    /// <summary>The player's submitted row is pinned, centred and the one that moves; a pending run is none of these.</summary>
    public sealed class ListRules : LeaderboardList.IRules
    {
        public bool IsEntryPinned(TournamentLeaderboardEntry entry) => entry.Type == EntryType.LocalUserSubmitted;

        public bool IsEntryCentered(TournamentLeaderboardEntry entry) => entry.Type == EntryType.LocalUserSubmitted;

        public bool IsEntryAnimated(TournamentLeaderboardEntry entry) => entry.Type == EntryType.LocalUserSubmitted;
    }
}

/// <summary>Gives each new board display what it needs while the tournament has an instance.</summary>
public sealed class AttemptsTournamentLeaderboardDisplayLifecycleHandler(
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentProgression progression,
    ILeaderboardUserFactory? leaderboardUserFactory,
    IUserImagesUpdater userImagesUpdater,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IAttemptsTournamentAssetBundleModelFactory assetFactory,
    ITournamentRankReward rewards,
    IAttemptsTournamentLeaderboardItemHelper leaderboardItemHelper,
    ITournamentLeaderboardTooltipListener tooltipListener
) : ComponentLifecycleHandler<AttemptsTournamentLeaderboardDisplay>(InitializationTiming.Created)
{
    protected override void InitializeComponent(AttemptsTournamentLeaderboardDisplay component)
    {
        if (activation.HasActiveFeature())
            component.Initialize(
                progression,
                leaderboardUserFactory,
                userImagesUpdater,
                inventoryDisplayHelper,
                assetFactory,
                rewards,
                leaderboardItemHelper,
                tooltipListener
            );
    }
}
