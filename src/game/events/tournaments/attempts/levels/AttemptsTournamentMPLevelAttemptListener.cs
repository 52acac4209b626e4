/*
 * Routes each new play flow to one of two uses: ordinary tournament play once the qualification
 * reward is claimed, or filling the qualifying goal before that. It reuses the base listener's
 * hooks for the first and registers its own end hook for the second.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The main-progression listener: until the qualification reward is claimed, wins fill the qualifying goal.</summary>
public sealed class AttemptsTournamentMPLevelAttemptListener(
    IPlayFlowEvents playFlowEvents,
    IAttemptsTournamentProgression progression,
    IAttemptsTournamentActivation activation,
    IFiber submitFiber,
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
    IAttemptsTournamentAnalytics analytics,
    IAttemptsTournamentContextChecker contextChecker,
    IAttemptsTournamentQualificationProgression qualificationProgression
)
    : AttemptsTournamentLevelAttemptListener(
        playFlowEvents,
        progression,
        activation,
        submitFiber,
        leaderboardUpdater,
        analytics,
        contextChecker
    )
{
    /// <summary>
    /// The claimed reward stands where the base class checks for having joined. After the claim, a
    /// flow from another context gets no hooks at all.
    /// </summary>
    protected override void PlayFlowCreatedHandler(ICorePlayFlow flow)
    {
        if (
            qualificationProgression.HasClaimedQualificationReward()
            && ContextChecker.ShouldRunForContext(flow.PlayFlowContext)
        )
            Listen(flow);
        else if (Activation.HasActiveFeature() && !qualificationProgression.HasClaimedQualificationReward())
        {
            // Any level counts towards qualifying while the instance runs.
            flow.LevelEndedHook.Register(QualificationLevelEndedHook);
            // Still refreshes the current level values, but with no start hook registered a
            // qualifying level sends no level-started event.
            flow.LevelSessionStarted += SessionStarted;
        }
    }

    private IEnumerator? QualificationLevelEndedHook(ILevelAttempt attempt)
    {
        // A qualifying win goes only to the qualifying goal, with no LevelCompleted and no score
        // submission, while a failure still counts as a tournament attempt.
        if (attempt.Completed)
            qualificationProgression.QualificationLevelCompleted(attempt.LevelProxy.LevelDifficulty);
        else if (attempt.DidPlayAndFail)
            Progression.LevelAttempted();
        return null;
    }
}
