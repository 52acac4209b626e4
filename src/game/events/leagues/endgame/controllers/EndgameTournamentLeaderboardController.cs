using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.EndgameTournament;

/// <summary>Brings a tournament screen's standings up to date and shows them, the pending run ranked among them.</summary>
public interface IEndgameTournamentLeaderboardController
{
    void InitializeDisplay(EndgameTournamentLeaderboardDisplay display);

    void InitializeStatusDisplay(TournamentStatusDisplay statusDisplay);

    /// <param name="leaderboardShown">Receives the standings as shown, the player's rows placed.</param>
    IEnumerator AnimateLeaderboardState(
        EndgameTournamentLeaderboardDisplay display,
        TournamentStatusDisplay statusDisplay,
        EnumeratorResult<ITournamentStateRequest> request,
        EnumeratorResult<ITournamentLeaderboard> leaderboardShown
    );
}

/// <inheritdoc cref="IEndgameTournamentLeaderboardController"/>
/// <remarks>All input waits while the standings load and move, and comes back however the routine ends.</remarks>
public sealed class EndgameTournamentLeaderboardController(
    IEndgameTournamentProgression progression,
    IEndgameTournamentActivation activation,
    IAssetModel assets,
    IEndgameTournamentLeaderboardUpdater leaderboardUpdater,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IUserImagesUpdater userImagesUpdater,
    IEndgameTournamentShownProgressInfo shownProgressInfo,
    IEndgameTournamentLeaderboardModifier leaderboardModifier,
    IEndgameTournamentTextProvider textProvider
) : IEndgameTournamentLeaderboardController
{
    public const string PendingEntryId = "PendingLeaderboardEntry";

    public void InitializeDisplay(EndgameTournamentLeaderboardDisplay display) =>
        display.Initialize(progression, activation.GetMetaData(), inventoryDisplayHelper, userImagesUpdater);

    public void InitializeStatusDisplay(TournamentStatusDisplay statusDisplay)
    {
        statusDisplay.Initialize(textProvider, activation.FeatureID, activation.TournamentBucketID);
        statusDisplay.ReflectLoadingStatus(
            LoadingStatus.Loading,
            LoadingType.Leaderboard,
            TournamentRequestError.NoError
        );
    }

    public IEnumerator AnimateLeaderboardState(
        EndgameTournamentLeaderboardDisplay display,
        TournamentStatusDisplay statusDisplay,
        EnumeratorResult<ITournamentStateRequest> request,
        EnumeratorResult<ITournamentLeaderboard> leaderboardShown
    )
    {
        UICamera.DisableInput();
        yield return new Fiber.OnExit(UICamera.EnableInput);
        display.SetListVisible(false);
        yield return LeagueLeaderboardRows.ThenNextFrame(leaderboardUpdater.UpdateLeaderboard(request));
        var error = request.value?.Error ?? TournamentRequestError.UnknownError;
        if (error != TournamentRequestError.NoError || leaderboardUpdater.MostRecentLeaderboard is not { } latest)
        {
            statusDisplay.ReflectLoadingStatus(LoadingStatus.Error, LoadingType.Leaderboard, error);
            yield break;
        }
        // The join's reply names the bucket, which the error line shows.
        statusDisplay.Initialize(textProvider, activation.FeatureID, activation.TournamentBucketID);
        statusDisplay.ReflectLoadingStatus(LoadingStatus.Loaded, LoadingType.Leaderboard, error);
        var (board, oldRank, pending) = Arrange(latest);
        leaderboardShown.value = board;
        yield return display.AnimateToNewState(board, oldRank, assets, pending);
    }

    /// <summary>The standings as the player should see them: the committed run in the player's row as the service
    /// will hold it, and the pending run's row at the rank the player saw it at last.</summary>
    private (ITournamentLeaderboard Board, int OldRank, TournamentLeaderboardEntry? Pending) Arrange(
        ITournamentLeaderboard latest
    )
    {
        var board = latest.Clone();
        leaderboardModifier.SetUserEntryType(board, EntryType.LocalUserSubmitted);
        if (progression.HasLocalCommittedProgress())
            leaderboardModifier.SetUserEntryProgress(board, progression.GetLocalCommittedProgress());
        var pendingProgress = progression.GetPendingProgress();
        TournamentLeaderboardEntry? pending = null;
        var oldRank = 0;
        if (pendingProgress >= 1 || board.GetUserScore() == 0)
        {
            pending = leaderboardModifier.CreatePendingEntry(board, pendingProgress, PendingEntryId);
            oldRank = shownProgressInfo.LastShownLeaderboardRank is >= 1 and var last ? last : pending.Rank;
            leaderboardModifier.InsertEntryAtRank(board, pending, oldRank);
            LeagueLeaderboardRows.RankBeside(board, pending);
        }
        shownProgressInfo.LastShownLeaderboardRank = pending?.Rank ?? -1;
        leaderboardModifier.RemoveUserCommittedScoreIfZero(board);
        return (board, oldRank, pending);
    }
}
