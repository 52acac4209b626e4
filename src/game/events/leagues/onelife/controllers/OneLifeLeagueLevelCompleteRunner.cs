/*
 * Listens to two moments of a level and keeps the league's progression in step with them.
 * PlayFlowCreated runs first, notes the state the level starts in and hooks LevelEnded, which
 * handles failures. Victory runs after the level completed view has closed, adds the points and
 * uses those notes to decide whether the submit view follows. Both read the attempt's points from
 * the goal controller before resetting it.
 */
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Turns the end of a level into the league's score: a level played and failed loses the pending run, a won
/// main level adds its points and, for a qualified player, offers to submit the run.</summary>
public interface IOneLifeLeagueLevelCompleteRunner
{
    void RegisterLevelCompletedSequenceHandler(ILevelCompletedSequenceFactory factory);
}

/// <inheritdoc cref="IOneLifeLeagueLevelCompleteRunner"/>
public sealed class OneLifeLeagueLevelCompleteRunner : IOneLifeLeagueLevelCompleteRunner
{
    private readonly IOneLifeLeagueActivation activation;
    private readonly IOneLifeLeagueProgression progression;
    private readonly IOneLifeLeagueContextChecker contextChecker;
    private readonly IOneLifeLeagueLevelGoalController goalController;
    private readonly IOneLifeLeagueAnalytics analytics;
    private readonly IOneLifeLeagueShownProgressInfo shownProgress;
    private readonly IMainLevelsManager mainLevels;
    private readonly Func<IOneLifeLeagueLevelCompleteController> controller;
    /// <summary>
    /// Both flags are taken as the play flow is created and read in Victory, so they describe the
    /// league before the win changed it.
    /// </summary>
    private bool showCommitView;
    private bool levelsRemained;

    public OneLifeLeagueLevelCompleteRunner(
        IPlayFlowEvents playFlowEvents,
        IOneLifeLeagueActivation activation,
        IOneLifeLeagueProgression progression,
        IOneLifeLeagueContextChecker contextChecker,
        IOneLifeLeagueLevelGoalController goalController,
        IOneLifeLeagueAnalytics analytics,
        IOneLifeLeagueShownProgressInfo shownProgress,
        IMainLevelsManager mainLevels,
        Func<IOneLifeLeagueLevelCompleteController> controller
    )
    {
        (this.activation, this.progression, this.contextChecker, this.goalController) = (
            activation,
            progression,
            contextChecker,
            goalController
        );
        (this.analytics, this.shownProgress, this.mainLevels, this.controller) = (
            analytics,
            shownProgress,
            mainLevels,
            controller
        );
        playFlowEvents.PlayFlowCreated += PlayFlowCreated;
    }

    /// <summary>
    /// Call it once for a factory: a second call subscribes again, and Victory would be registered
    /// twice for each sequence.
    /// </summary>
    public void RegisterLevelCompletedSequenceHandler(ILevelCompletedSequenceFactory factory) =>
        factory.LevelCompletedSequenceCreated += sequence => sequence.AfterViewClosed.Register(Victory);

    private void PlayFlowCreated(ICorePlayFlow flow)
    {
        // A win that itself completes the qualification therefore opens no submit view; the next
        // level started as a qualified player can.
        showCommitView =
            activation.TournamentIsInProgress() && progression.HasQualified() && !contextChecker.IsBlockedByContext();
        // Asked before the level is played, so that winning the very last level still counts even
        // though it completes them all.
        levelsRemained = !mainLevels.AllLevelsCompleted();
        flow.LevelEndedHook.Register(LevelEnded);
    }

    /// <summary>Before qualifying nothing is lost: the qualifying goal keeps what it has.</summary>
    private IEnumerator? LevelEnded(ILevelAttempt attempt)
    {
        if (activation.TournamentIsInProgress() && !contextChecker.IsBlockedByContext() && attempt.DidPlayAndFail)
        {
            if (progression.HasQualified())
            {
                // Counted before the event is sent, so the failed level is included: two wins and
                // then a failure report 3 levels.
                progression.IncrementLevelsPlayed();
                // The failed attempt's points never reached the pending run, so they are added
                // here: 5 in this attempt and 40 pending report 45 lost.
                var lost = goalController.GetProgressThisLevelAttempt() + progression.GetPendingLeagueProgress();
                if (lost > 0)
                {
                    analytics.SendScoreLost(
                        lost,
                        progression.GetLevelsPlayedSinceScoreEvent(),
                        attempt.LevelSession.SessionId
                    );
                    progression.LosePendingProgress();
                    shownProgress.ClearLastShownPendingRank();
                }
                // Also reached when nothing was lost, so a failure starts the count again from the
                // next level.
                progression.ResetLevelsPlayedSinceScoreEvent();
            }
            goalController.Reset();
        }
        return null;
    }

    private IEnumerator? Victory(ILevelCompletedSequence sequence)
    {
        if (!activation.HasActiveFeature() || !levelsRemained || contextChecker.IsBlockedByContext())
            return null;
        progression.IncrementLevelsPlayed();
        // The points must be read before Reset and added before the controller runs, because the
        // submit view compares the pending run with this win included.
        progression.AddProgress(goalController.GetProgressThisLevelAttempt());
        goalController.Reset();
        return showCommitView ? controller().Run(sequence.LevelAttempt) : null;
    }
}
