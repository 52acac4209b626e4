using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.CollectionLeague;

/// <summary>Brings a league view's standings up to date, or takes those held, and plays what the view is about: the
/// player's row moves from the rank seen last to its new one, the group goals fill from the total seen last to the
/// bucket's total now, and the goals reached are given one by one. What it showed is remembered, so that the next
/// opening moves on from there.</summary>
public interface ICollectionLeagueLeaderboardController
{
    void InitializeDisplay(CollectionLeagueLeaderboardDisplay display);

    void InitializeGroupGoalDisplay(CollectionLeagueGroupGoalDisplay groupGoalDisplay);

    void InitializeStatusDisplay(TournamentStatusDisplay statusDisplay);

    /// <param name="request">Receives the request sent, none when the held standings were shown.</param>
    IEnumerator AnimateLeaderboardState(
        CollectionLeagueLeaderboardDisplay display,
        CollectionLeagueGroupGoalDisplay groupGoalDisplay,
        TournamentStatusDisplay statusDisplay,
        EnumeratorResult<ITournamentStateRequest> request
    );

    /// <summary>The standings as shown; none before they have loaded.</summary>
    ITournamentLeaderboard? ShownLeaderboard { get; }

    event Action<ITournamentLeaderboard> LeaderboardLoaded;
}

/// <inheritdoc cref="ICollectionLeagueLeaderboardController"/>
/// <remarks>Made for one opening of a view, over the preparer that says whether the standings are asked for or those
/// held are shown. All input waits while the standings load and move, and comes back however the routine ends; a
/// failed request leaves what was remembered untouched.</remarks>
public sealed class CollectionLeagueLeaderboardController(
    ICollectionLeagueLeaderboardViewStatePreparer viewStatePreparer,
    ICollectionLeagueLeaderboardUpdater leaderboardUpdater,
    ICollectionLeagueProgression progression,
    ITournamentGroupGoalProgression groupGoalProgression,
    ITournamentLeagueTiers tiers,
    ICollectionLeagueActivation activation,
    IAssetModel assets,
    ICollectionLeagueShownProgressInfo shownProgressInfo,
    IUserImagesUpdater userImagesUpdater,
    ICollectionLeagueTextProvider textProvider,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IRewardVisualizer rewardVisualizer,
    IInventoryTransactionFactory inventoryTransactionFactory,
    ITournamentLeaderboardTooltipListener leaderboardTooltipListener,
    ITournamentGroupGoalsTooltipListener groupGoalsTooltipListener,
    string groupGoalRewardTag = CollectionLeagueLeaderboardController.GroupGoalRewardTag
) : ICollectionLeagueLeaderboardController
{
    public const string GroupGoalRewardTag = "CollectionLeagueGroupGoal";

    /// <summary>A beat before the request, so that the board's opening is seen.</summary>
    private const float DelayBeforeLoading = 0.2f;

    /// <summary>The pause before the row and goals move, so that the player sees where they stood.</summary>
    private const float DelayBeforeAnimations = 0.4f;

    private readonly InputBlocker inputBlocker = new();

    public ITournamentLeaderboard? ShownLeaderboard { get; private set; }

    public event Action<ITournamentLeaderboard> LeaderboardLoaded = delegate { };

    /// <summary>What one showing places: the standings with the player's row where it was seen last, the rank it starts
    /// at and the one it moves to.</summary>
    public sealed record LeaderboardAnimationSetup(ITournamentLeaderboard Leaderboard, int OldRank, int NewRank);

    public void InitializeDisplay(CollectionLeagueLeaderboardDisplay display) =>
        display.Initialize(
            tiers,
            progression,
            textProvider,
            userImagesUpdater,
            activation.GetMetaData(),
            inventoryDisplayHelper,
            leaderboardTooltipListener
        );

    public void InitializeGroupGoalDisplay(CollectionLeagueGroupGoalDisplay groupGoalDisplay) =>
        groupGoalDisplay.Initialize(activation.GetMetaData(), groupGoalsTooltipListener);

    public void InitializeStatusDisplay(TournamentStatusDisplay statusDisplay) =>
        statusDisplay.Initialize(textProvider, activation.FeatureID, activation.TournamentBucketID);

    public IEnumerator AnimateLeaderboardState(
        CollectionLeagueLeaderboardDisplay display,
        CollectionLeagueGroupGoalDisplay groupGoalDisplay,
        TournamentStatusDisplay statusDisplay,
        EnumeratorResult<ITournamentStateRequest> request
    )
    {
        display.SetListActive(false);
        statusDisplay.ReflectLoadingStatus(
            LoadingStatus.Loading,
            LoadingType.Leaderboard,
            TournamentRequestError.NoError
        );
        var error = new EnumeratorResult<TournamentRequestError>();
        var preparer = viewStatePreparer;
        var setup = new EnumeratorResult<LeaderboardAnimationSetup?>();
        yield return inputBlocker.BlockWhileRunning(Prepare(request, error, display, setup));
        // Held standings without the player's row, or none yet, are not worth showing: they were asked for instead.
        if (viewStatePreparer.IsShownAutomatically() && !HasUsableCachedState())
            preparer = new CollectionLeagueLeaderboardSyncState();
        // The join's reply names the bucket, which the error line shows.
        InitializeStatusDisplay(statusDisplay);
        if (error.value != TournamentRequestError.NoError || leaderboardUpdater.MostRecentLeaderboard is null)
        {
            statusDisplay.ReflectLoadingStatus(LoadingStatus.Error, LoadingType.Leaderboard, Failure(error.value));
            yield break;
        }
        statusDisplay.ReflectLoadingStatus(LoadingStatus.Loaded, LoadingType.Leaderboard, error.value);
        display.SetListActive(true);
        leaderboardUpdater.LeaderboardWasShown(preparer.IsShownAutomatically());
        List<IEnumerator> animations = [];
        var shown = setup.value ?? BuildHidden(display);
        ShownLeaderboard = shown.Leaderboard;
        LeaderboardLoaded(shown.Leaderboard);
        var start = shownProgressInfo.LastShownGroupGoalProgress;
        var total = shown.Leaderboard.GetTotalScore();
        display.ShowBuiltRows();
        if (shown.NewRank > 0)
            shownProgressInfo.LastShownLeaderboardRank = shown.NewRank;
        shownProgressInfo.LastShownGroupGoalProgress = total;
        if (shown.OldRank != shown.NewRank && shown.NewRank > 0)
            animations.Add(display.AnimateRankChange(shown.NewRank));
        var withGroupGoals = groupGoalProgression.GetGoals().Count > 0;
        if (
            withGroupGoals
            && LeagueLeaderboardRows.ShowGroupGoals(
                groupGoalDisplay,
                start,
                total,
                groupGoalProgression,
                inventoryDisplayHelper
            )
                is { } fill
        )
            animations.Add(fill);
        if (animations.Count > 0)
            yield return inputBlocker.BlockWhileRunning(RunAnimations(animations));
        if (withGroupGoals)
            yield return LeagueLeaderboardRows.ClaimDueGroupRewards(
                groupGoalDisplay,
                total,
                groupGoalProgression,
                inventoryTransactionFactory,
                rewardVisualizer,
                groupGoalRewardTag
            );
    }

    /// <param name="setup">Receives what the list was built from when a reply came in: its rows that do not show yet
    /// are made in the reply's frame, the list still hidden, and the rows in sight in the next (see
    /// <see cref="LeagueLeaderboardRows.ThenNextFrame"/>).</param>
    private IEnumerator Prepare(
        EnumeratorResult<ITournamentStateRequest> request,
        EnumeratorResult<TournamentRequestError> error,
        CollectionLeagueLeaderboardDisplay display,
        EnumeratorResult<LeaderboardAnimationSetup?> setup
    )
    {
        yield return new Fiber.Wait(DelayBeforeLoading);
        yield return viewStatePreparer.PrepareState(leaderboardUpdater, request, error);
        if (viewStatePreparer.IsShownAutomatically() && !HasUsableCachedState())
            yield return new CollectionLeagueLeaderboardSyncState().PrepareState(leaderboardUpdater, request, error);
        if (request.value is null || error.value != TournamentRequestError.NoError)
            yield break;
        if (leaderboardUpdater.MostRecentLeaderboard is not null)
            setup.value = BuildHidden(display);
        yield return null;
    }

    /// <summary>Builds the list from the newest standings, leaving its rows in sight to be shown.</summary>
    private LeaderboardAnimationSetup BuildHidden(CollectionLeagueLeaderboardDisplay display)
    {
        var setup = MakeAnimationSetup();
        display.ShowList(setup.Leaderboard, assets, showLater: true);
        return setup;
    }

    private bool HasUsableCachedState() => leaderboardUpdater.MostRecentLeaderboard?.GetUserRank() is > 0;

    /// <summary>No standings and no error means the request never went: the service could not be asked.</summary>
    private static TournamentRequestError Failure(TournamentRequestError error) =>
        error == TournamentRequestError.NoError ? TournamentRequestError.UnknownError : error;

    private static IEnumerator RunAnimations(List<IEnumerator> animations)
    {
        yield return new Fiber.Wait(DelayBeforeAnimations);
        yield return FiberHelper.RunParallel(animations);
    }

    /// <summary>A copy of the newest standings, the player's row put where the player saw it last (the dividers then
    /// stand around it as they stood), or at its place the first time.</summary>
    public LeaderboardAnimationSetup MakeAnimationSetup()
    {
        var board = leaderboardUpdater.MostRecentLeaderboard!.Clone();
        var entries = board.Entries;
        var last = Math.Min(shownProgressInfo.LastShownLeaderboardRank, entries.Count);
        var userIndex = board.GetUserIndex();
        var newRank = board.GetUserRank();
        var (oldRank, targetIndex) = last >= 1 ? (last, last - 1) : (newRank, userIndex);
        if (userIndex >= 0)
        {
            var user = entries[userIndex];
            user.SortingRank = oldRank;
            if (userIndex != targetIndex && targetIndex >= 0)
            {
                entries.RemoveAt(userIndex);
                entries.Insert(Math.Min(targetIndex, entries.Count), user);
            }
        }
        return new(board, oldRank, newRank);
    }
}
