/*
 * Decides whether a win deserves the submit view, then takes the player through it. Run compares
 * the pending run with the best, shows the view and loads the board into it. From there it ends in
 * one of three ways: the time is up, the run can neither be submitted nor continued and is
 * compensated, or the player chooses. Only the choice to submit reaches Commit, which moves the
 * pending points on and sends them.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.OneLifeLeague;

/// <summary>After a qualified win: shows the run against the best and the board, and lets the player submit the run or
/// keep going with it.</summary>
public interface IOneLifeLeagueLevelCompleteController
{
    IEnumerator Run(ILevelAttempt attempt);
}

/// <inheritdoc cref="IOneLifeLeagueLevelCompleteController"/>
public sealed class OneLifeLeagueLevelCompleteController(
    IViewPresenter viewPresenter,
    IAssetModel assets,
    IOneLifeLeagueActivation activation,
    IOneLifeLeagueProgression progression,
    IConfigGetter<OneLifeLeagueConfig> config,
    IMainLevelsManager mainLevels,
    ILeagueTextProvider texts,
    IOneLifeLeagueLeaderboardUpdater updater,
    IOneLifeLeagueAnalytics analytics,
    IOneLifeLeagueShownProgressInfo shownProgress,
    ILeaderboardUserFactory users,
    ITournamentRewardFlow rewardFlow,
    Func<IEnumerator> profileCreationTutorial,
    IOneLifeLeagueLeaderboardController leaderboard,
    IUserImagesUpdater userImages
) : IOneLifeLeagueLevelCompleteController
{
    public const string CompensationTag = "OneLifeLeagueEndOfLevelsCompensation";

    public IEnumerator Run(ILevelAttempt attempt)
    {
        // Read once, before anything is shown, so the view, its messages and the choice below all
        // rest on the same figures.
        var (pending, best) = (progression.GetPendingLeagueProgress(), progression.GetBestProgress());
        // Strictly more than the best is needed: a pending 50 against a best of 50 can't be
        // submitted.
        var canSubmit = best < pending;
        var canContinue = !mainLevels.AllLevelsCompleted();
        var settings = config.Get();
        // A run that can't be submitted but can go on is normally passed over in silence. Below
        // the level limit the view comes up regardless: with a limit of 10, a farthest index of 8
        // gives 9 and shows it, while an index of 9 gives 10 and doesn't.
        var needed =
            canSubmit
            || !canContinue
            || activation.TournamentShouldEnd
            || mainLevels.GetFarthestUnlockedLevelIndex() + 1 < settings.LevelLimitForLimitingViews;
        if (!needed)
            yield break;
        yield return profileCreationTutorial();

        var view = assets.CreateOneLifeLeagueLevelCompleteView();
        // The warning setting is in minutes and the time left in seconds, hence the factor 60: a
        // setting of 30 warns below 1800 seconds, and only when there is something to submit.
        view.Initialize(
            texts,
            userImages,
            activation.GetMetaData()?.ObjectiveType,
            pending,
            best,
            canSubmit,
            canContinue,
            canSubmit && activation.GetSecondsLeft() < settings.MinutesLeftBeforeSubmitWarning * 60,
            activation.FeatureID,
            activation.TournamentBucketID
        );
        var state = viewPresenter.ShowViewInstance(view);
        // Checked before the board is touched, so no standings are requested for a league that is
        // over.
        if (activation.TournamentShouldEnd)
        {
            yield return TimeEnded(view, state);
            yield break;
        }
        var result = new EnumeratorResult<ITournamentStateRequest>();
        leaderboard.InitializeDisplay(view.LeaderboardDisplay);
        leaderboard.InitializeStatusDisplay(view.StatusDisplay);
        yield return leaderboard.UpdateAndAnimateLeaderboard(view.LeaderboardDisplay, view.StatusDisplay, result);
        // The reply can report the end of the submit window although the check above still passed.
        if (result.value?.Error == TournamentRequestError.SubmitWindowEnded)
        {
            yield return TimeEnded(view, state);
            yield break;
        }
        if (!canSubmit && !canContinue)
        {
            yield return Compensation(view, state);
            yield break;
        }
        // The callback answers each choice: Stay leaves the view up after a message, and TimeEnded
        // is returned when the league ran out while the player was deciding, so that nothing is
        // committed late.
        yield return LeagueLevelCompleteChoice.Run(
            view,
            state.WaitForClose,
            () => TimeEnded(view, state),
            (commit, keepGoing) =>
            {
                var close = false;
                if (keepGoing)
                {
                    if (canContinue)
                        close = true;
                    else
                        view.ShowNotEnoughLevels();
                }
                if (commit)
                {
                    if (!canSubmit)
                        view.ShowNotEnoughScore(best, pending, users.MakeFromCachedLocalUser());
                    else if (activation.TournamentShouldEnd)
                        return LeagueLevelCompleteStep.TimeEnded;
                    else
                    {
                        Commit(attempt);
                        close = true;
                    }
                }
                return close ? LeagueLevelCompleteStep.Close : LeagueLevelCompleteStep.Stay;
            }
        );
    }

    /// <summary>The view closes without waiting for the service: a failed submit stays waiting for the next update.</summary>
    private void Commit(ILevelAttempt attempt)
    {
        // Sent before CommitPendingProgress, while the pending points and the level count are
        // still those of the run being submitted.
        analytics.SendScoreCommitted(
            progression.GetPendingLeagueProgress(),
            progression.GetLevelsPlayedSinceScoreEvent(),
            attempt.LevelSession.SessionId
        );
        progression.CommitPendingProgress();
        FiberCtrl.Pool.Run(updater.Submit(new()));
        shownProgress.ClearLastShownPendingRank();
    }

    private static IEnumerator TimeEnded(OneLifeLeagueLevelCompleteView view, UIViewManager.UIViewState state)
    {
        view.ErrorContinueClicked += () => view.Close(0);
        view.ShowTimeEnded();
        yield return state.WaitForClose();
    }

    private IEnumerator Compensation(OneLifeLeagueLevelCompleteView view, UIViewManager.UIViewState state)
    {
        view.ErrorContinueClicked += () => view.Close(0);
        view.ShowNotEnoughLevelsAndScore();
        yield return state.WaitForClose();
        // Given only after the view has closed; a config without rewards gives an empty list.
        yield return rewardFlow.GiveOtherReward(config.Get().EndOfLevelsCompensationRewards ?? [], CompensationTag);
    }
}
