using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Brings a league view's standings up to date and plays what the view is about: the pending run's row moves
/// from the rank the player saw last to its new one, the rocket and its outline climb with it, the group goals fill
/// from the total seen last to the bucket's total now, and the goals reached are given one by one. What it showed is
/// remembered, so that the next opening moves on from there.</summary>
public interface IOneLifeLeagueLeaderboardController
{
    void InitializeDisplay(OneLifeLeagueLeaderboardDisplay display);

    void InitializeGroupGoalDisplay(OneLifeLeagueGroupGoalDisplay groupGoalDisplay);

    void InitializeStatusDisplay(TournamentStatusDisplay statusDisplay);

    IEnumerator UpdateAndAnimateLeaderboard(
        OneLifeLeagueLeaderboardDisplay display,
        TournamentStatusDisplay statusDisplay,
        EnumeratorResult<ITournamentStateRequest> request
    );

    /// <param name="groupGoalDisplay">None for a view without group goals.</param>
    /// <param name="request">Receives the request sent, so that the caller can read its error.</param>
    IEnumerator UpdateAndAnimateLeaderboard(
        OneLifeLeagueLeaderboardDisplay display,
        TournamentStatusDisplay statusDisplay,
        OneLifeLeagueGroupGoalDisplay? groupGoalDisplay,
        EnumeratorResult<ITournamentStateRequest> request
    );

    /// <summary>The standings as shown, the player's rows placed; none before they have loaded.</summary>
    ITournamentLeaderboard? ShownLeaderboard { get; }

    /// <summary>Holds all input while the standings load and move.</summary>
    IInputBlocker InputBlocker { get; }

    event Action<ITournamentLeaderboard> LeaderboardLoaded;
}

/// <inheritdoc cref="IOneLifeLeagueLeaderboardController"/>
/// <remarks>Made for one opening of a view. All input waits while the standings load and move, and comes back however
/// the routine ends; a failed request leaves what was remembered untouched.</remarks>
public sealed class OneLifeLeagueLeaderboardController(
    IOneLifeLeagueProgression progression,
    ITournamentGroupGoalProgression groupGoalProgression,
    IOneLifeLeagueActivation activation,
    ITournamentLeagueTiers tiers,
    IAssetModel assets,
    IOneLifeLeagueLeaderboardUpdater leaderboardUpdater,
    IInventoryDisplayHelper inventoryDisplayHelper,
    ILeaderboardUserFactory leaderboardUserFactory,
    IUserImagesUpdater userImagesUpdater,
    IOneLifeLeagueShownProgressInfo shownProgressInfo,
    IOneLifeLeagueTextProvider textProvider,
    IOneLifeLeagueLeaderboardModifier leaderboardModifier,
    bool isEndOfTournament,
    IRewardVisualizer rewardVisualizer,
    IInventoryTransactionFactory inventoryTransactionFactory,
    ITournamentLeaderboardTooltipListener leaderboardTooltipListener,
    ITournamentGroupGoalsTooltipListener groupGoalsTooltipListener,
    IOneLifeLeagueCommandHandlerHelper commandHandlerHelper
) : IOneLifeLeagueLeaderboardController
{
    public const string PendingLeaderboardEntryId = "PendingLeaderboardEntry";
    public const string GroupGoalRewardTag = "OneLifeLeagueGroupGoal";

    /// <summary>The pause before the rows, rocket and goals move, so that the player sees where they stood.</summary>
    private const float DelayBeforeAnimations = 0.4f;

    public IInputBlocker InputBlocker { get; } = new InputBlocker();

    public ITournamentLeaderboard? ShownLeaderboard { get; private set; }

    public event Action<ITournamentLeaderboard> LeaderboardLoaded = delegate { };

    /// <summary>Puts pictures on the rows, and on the other player slots of the views that show the board.</summary>
    public IUserImagesUpdater UserImages => userImagesUpdater;

    /// <summary>What one showing places: the standings as shown, and the pending run's row with the rank it starts at
    /// and the one it moves to (both -1 without a pending run).</summary>
    public sealed record LeaderboardAnimationSetup(
        ITournamentLeaderboard Leaderboard,
        int OldPendingRank,
        int NewPendingRank,
        TournamentLeaderboardEntry? PendingEntry
    );

    public void InitializeDisplay(OneLifeLeagueLeaderboardDisplay display) =>
        display.Initialize(
            progression,
            tiers,
            activation.GetMetaData(),
            inventoryDisplayHelper,
            userImagesUpdater,
            leaderboardTooltipListener
        );

    public void InitializeGroupGoalDisplay(OneLifeLeagueGroupGoalDisplay groupGoalDisplay) =>
        groupGoalDisplay.Initialize(groupGoalsTooltipListener);

    public void InitializeStatusDisplay(TournamentStatusDisplay statusDisplay)
    {
        statusDisplay.Initialize(textProvider, activation.FeatureID, activation.TournamentBucketID);
        statusDisplay.ReflectLoadingStatus(
            LoadingStatus.Loading,
            LoadingType.Leaderboard,
            TournamentRequestError.NoError
        );
    }

    public IEnumerator UpdateAndAnimateLeaderboard(
        OneLifeLeagueLeaderboardDisplay display,
        TournamentStatusDisplay statusDisplay,
        EnumeratorResult<ITournamentStateRequest> request
    ) => UpdateAndAnimateLeaderboard(display, statusDisplay, null, request);

    public IEnumerator UpdateAndAnimateLeaderboard(
        OneLifeLeagueLeaderboardDisplay display,
        TournamentStatusDisplay statusDisplay,
        OneLifeLeagueGroupGoalDisplay? groupGoalDisplay,
        EnumeratorResult<ITournamentStateRequest> request
    )
    {
        var hasPending = progression.GetPendingLeagueProgress() != 0;
        display.Initialize(
            hasPending ? shownProgressInfo.LastShownPendingLeaderboardRank : -1,
            shownProgressInfo.LastShownCommittedLeaderboardRank
        );
        display.SetListActive(false);
        statusDisplay.ReflectLoadingStatus(
            LoadingStatus.Loading,
            LoadingType.Leaderboard,
            TournamentRequestError.NoError
        );
        // The list's rows that wait out of sight, and the pinned one, are made with the reply, the list still hidden.
        LeaderboardAnimationSetup? setup = null;
        yield return InputBlocker.BlockWhileRunning(
            LeagueLeaderboardRows.ThenNextFrame(
                leaderboardUpdater.UpdateLeaderboard(request),
                () =>
                {
                    if (
                        request.value?.Error is TournamentRequestError.NoError
                        && leaderboardUpdater.MostRecentLeaderboard is not null
                    )
                    {
                        setup = MakeAnimationSetup();
                        display.ShowList(setup.Leaderboard, assets, setup.PendingEntry is not null, showLater: true);
                    }
                }
            )
        );
        var error = request.value?.Error ?? TournamentRequestError.UnknownError;
        // The join's reply names the bucket, which the error line shows.
        statusDisplay.Initialize(textProvider, activation.FeatureID, activation.TournamentBucketID);
        if (error != TournamentRequestError.NoError || leaderboardUpdater.MostRecentLeaderboard is null)
        {
            statusDisplay.ReflectLoadingStatus(LoadingStatus.Error, LoadingType.Leaderboard, error);
            yield break;
        }
        statusDisplay.ReflectLoadingStatus(LoadingStatus.Loaded, LoadingType.Leaderboard, error);
        display.SetListActive(true);
        List<IEnumerator> animations = [];
        if (setup is null)
        {
            setup = MakeAnimationSetup();
            display.ShowList(setup.Leaderboard, assets, setup.PendingEntry is not null, showLater: true);
        }
        ShownLeaderboard = setup.Leaderboard;
        LeaderboardLoaded(setup.Leaderboard);
        var newCommittedRank = setup.Leaderboard.GetUserRank();
        var newPendingRank = progression.GetPendingLeagueProgress() != 0 ? setup.NewPendingRank : -1;
        display.SetupRankAnimation(newPendingRank, newCommittedRank);
        shownProgressInfo.LastShownPendingLeaderboardRank = commandHandlerHelper.ReplayLeaderboardAnimation
            ? newPendingRank
            : setup.NewPendingRank;
        shownProgressInfo.LastShownCommittedLeaderboardRank = newCommittedRank;
        display.ShowBuiltRows();
        if (setup.PendingEntry is null)
            shownProgressInfo.LastShownPendingLeaderboardRank = -1;
        else if (setup.OldPendingRank != setup.NewPendingRank)
            animations.Add(display.AnimateRankChange(setup.NewPendingRank));
        var withGroupGoals = groupGoalDisplay is not null && groupGoalProgression.GetGoals().Count > 0;
        var total = LeagueLeaderboardRows.CommittedTotal(setup.Leaderboard);
        if (withGroupGoals)
        {
            var start = shownProgressInfo.LastShownGroupGoalProgress;
            if (
                LeagueLeaderboardRows.ShowGroupGoals(
                    groupGoalDisplay!,
                    start,
                    total,
                    groupGoalProgression,
                    inventoryDisplayHelper
                ) is
                { } fill
            )
            {
                animations.Add(fill);
                shownProgressInfo.LastShownGroupGoalProgress = total;
            }
        }
        if (animations.Count > 0)
            yield return InputBlocker.BlockWhileRunning(RunAnimations(animations));
        if (withGroupGoals)
            yield return LeagueLeaderboardRows.ClaimDueGroupRewards(
                groupGoalDisplay!,
                total,
                groupGoalProgression,
                inventoryTransactionFactory,
                rewardVisualizer,
                GroupGoalRewardTag
            );
    }

    private static IEnumerator RunAnimations(List<IEnumerator> animations)
    {
        yield return new Fiber.Wait(DelayBeforeAnimations);
        yield return FiberHelper.RunParallel(animations);
    }

    /// <summary>A copy of the newest standings (the updater's own stays as it came), the player's committed row in it
    /// and the pending run's row put where the player saw it last.</summary>
    public LeaderboardAnimationSetup MakeAnimationSetup()
    {
        var board = leaderboardUpdater.MostRecentLeaderboard!.Clone();
        leaderboardModifier.SetUserEntryType(board, EntryType.LocalUserSubmitted);
        var pendingProgress = progression.GetPendingLeagueProgress();
        TournamentLeaderboardEntry? pending = null;
        var (oldRank, newRank) = (-1, -1);
        // A committed 0 is no run at all: the pending row stands in for it, even at 0.
        if (board.GetUserScore() == 0 || (!isEndOfTournament && pendingProgress > 0))
        {
            pending = LeagueLeaderboardRows.CreatePendingEntry(
                board,
                pendingProgress,
                PendingLeaderboardEntryId,
                leaderboardUserFactory
            );
            newRank = pending.Rank;
            oldRank = shownProgressInfo.LastShownPendingLeaderboardRank is >= 1 and var last ? last : newRank;
            LeagueLeaderboardRows.InsertEntryAtRank(board, pending, oldRank);
            LeagueLeaderboardRows.RankBeside(board, pending);
        }
        if (!isEndOfTournament)
            leaderboardModifier.RemoveUserCommittedScoreIfZero(board);
        return new(board, oldRank, newRank, pending);
    }
}
