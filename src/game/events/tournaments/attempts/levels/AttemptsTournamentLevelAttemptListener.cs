/*
 * Follows level plays and feeds their starts, wins and failures to the tournament's progression. A
 * new play flow is checked once, and Listen then attaches the hooks; the session handler stores
 * the session id that the start hook later passes on. A win is recorded first and then submitted
 * on a separate fiber, so play does not wait for the service. Subclasses change which flows count
 * by overriding PlayFlowCreatedHandler.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Turns the moments of the tournament's level plays into progression, and sends the score after a win.</summary>
/// <remarks>Whether a flow counts is decided once, when it is made; one flow keeps that choice to its end.</remarks>
public class AttemptsTournamentLevelAttemptListener
{
    private readonly IAttemptsTournamentProgression progression;
    private readonly IFiber submitFiber;
    private readonly IAttemptsTournamentLeaderboardUpdater leaderboardUpdater;
    private readonly IAttemptsTournamentAnalytics analytics;
    private string levelSessionId = "";

    public AttemptsTournamentLevelAttemptListener(
        IPlayFlowEvents playFlowEvents,
        IAttemptsTournamentProgression progression,
        IAttemptsTournamentActivation activation,
        IFiber submitFiber,
        IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
        IAttemptsTournamentAnalytics analytics,
        IAttemptsTournamentContextChecker contextChecker
    )
    {
        (this.progression, Activation, this.submitFiber, this.leaderboardUpdater, this.analytics, ContextChecker) = (
            progression,
            activation,
            submitFiber,
            leaderboardUpdater,
            analytics,
            contextChecker
        );
        // The handler is virtual, so a subclass's override is what runs for each new flow.
        playFlowEvents.PlayFlowCreated += PlayFlowCreatedHandler;
    }

    protected IAttemptsTournamentActivation Activation { get; }

    protected IAttemptsTournamentProgression Progression => progression;

    protected IAttemptsTournamentContextChecker ContextChecker { get; }

    protected virtual void PlayFlowCreatedHandler(ICorePlayFlow flow)
    {
        if (Activation.HasJoinedTournament() && ContextChecker.ShouldRunForContext(flow.PlayFlowContext))
            Listen(flow);
    }

    protected void Listen(ICorePlayFlow flow)
    {
        flow.LevelStartedHook.Register(LevelStartedHook);
        flow.LevelEndedHook.Register(LevelEndedHook);
        flow.LevelSessionStarted += SessionStarted;
    }

    protected void SessionStarted(ILevelSessionRunner session)
    {
        // Kept in a field because the start hook receives only the attempt, not the session.
        levelSessionId = session.SessionId;
        progression.UpdateCurrentLevelValues();
    }

    private IEnumerator? LevelStartedHook(ILevelAttempt attempt)
    {
        // Must come before the analytics call, which reads its level number and points from the
        // progression.
        progression.LevelStarted(attempt.LevelProxy.LevelDifficulty);
        analytics.SendLevelStarted(attempt.LevelProxy, levelSessionId);
        return null;
    }

    private IEnumerator? LevelEndedHook(ILevelAttempt attempt)
    {
        if (attempt.Completed)
        {
            // The win has to be in the progression before the submission starts, because the
            // submission sends progression.Score.
            progression.LevelCompleted(attempt.LevelProxy.LevelDifficulty);
            SubmitScore();
        }
        else if (attempt.DidPlayAndFail)
            progression.LevelAttempted();
        // No enumerator is handed back, even after a win: the submission runs on its own fiber. An
        // attempt neither completed nor played and failed changes nothing.
        return null;
    }

    public bool CanSubmit() => submitFiber.IsTerminated;

    /// <summary>One submission at a time: a win meanwhile stays marked unsubmitted for the next leaderboard update.</summary>
    public void SubmitScore()
    {
        if (CanSubmit())
            submitFiber.Start(SubmitAndClearUnsubmittedProgress());
    }

    private IEnumerator SubmitAndClearUnsubmittedProgress()
    {
        // The result holder is discarded, as the updater itself stores the error, reports it and
        // marks the progress as submitted on success. A score of 0 sends nothing.
        yield return leaderboardUpdater.SubmitScore(progression.Score, new EnumeratorResult<ITournamentRequest>());
    }
}
