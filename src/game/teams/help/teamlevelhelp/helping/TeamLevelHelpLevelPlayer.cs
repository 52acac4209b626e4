using CorvaneModules.LevelHelps;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// Plays a teammate's level once through the help's level player, with the attempt on record from its first move and
/// its win on record as the board is won.
/// </summary>
public sealed class TeamLevelHelpLevelPlayer(
    TeamLevelHelpData data,
    PendingOpenTeamViewState pendingOpenTeamView,
    ILevelPlayer levelPlayer,
    IConfigGetter<TeamLevelHelpsConfig> configGetter,
    IPersistedAttemptHandler persistedAttempts
)
{
    /// <param name="DidPlay">The level was started: a move was made, or it was won.</param>
    public sealed record PlayLevelResult(bool DidPlay, bool Succeeded);

    public IEnumerator PlayLevel(EnumeratorResult<PlayLevelResult> result)
    {
        result.value = new(false, false);
        var info = new LevelHelpRequestInfo(
            data.Requester.Name ?? "",
            data.Requester.Avatar ?? Avatar.Null,
            data.LevelIndex,
            configGetter.Get().HelperReward
        );
        levelPlayer.FirstMoveMade += OnFirstMoveMade;
        levelPlayer.LevelWon += OnLevelWon;
        yield return new Fiber.OnExit(() =>
        {
            levelPlayer.FirstMoveMade -= OnFirstMoveMade;
            levelPlayer.LevelWon -= OnLevelWon;
        });
        var played = new EnumeratorResult<LevelHelpResult>();
        yield return levelPlayer.PlayLevel(info, played);
        if (played.value is not { DidStartLevel: true } outcome)
            yield break;
        persistedAttempts.NotifyAttemptEnded(data.RequestId, outcome.DidCompleteLevel);
        pendingOpenTeamView.PendingOpenTeamView = true;
        result.value = new(true, outcome.DidCompleteLevel);
    }

    private void OnFirstMoveMade() => persistedAttempts.NotifyAttemptStarted(data.RequestId);

    // The win is on record as the board is won: a kill on the views that follow it reports a won attempt.
    private void OnLevelWon() => persistedAttempts.NotifyAttemptEnded(data.RequestId, passed: true);
}
