using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>One help of a teammate's level, started from the row's button.</summary>
public interface ITeamLevelHelpFlow
{
    void Run();
}

/// <summary>One help: plays the teammate's level and reports the attempt once a move was made.</summary>
public sealed class TeamLevelHelpFlow(
    TeamLevelHelpData data,
    TeamLevelHelpLevelPlayer levelPlayer,
    ITeamOperations teamOperations,
    IDialogDisplayer dialogDisplayer,
    IPersistedAttemptHandler persistedAttempts
) : ITeamLevelHelpFlow
{
    private readonly Fiber executionFiber = new();

    public void Run()
    {
        if (executionFiber.IsTerminated)
            executionFiber.Start(PlayAndReport());
    }

    private IEnumerator PlayAndReport()
    {
        var played = new EnumeratorResult<TeamLevelHelpLevelPlayer.PlayLevelResult>();
        yield return levelPlayer.PlayLevel(played);
        if (played.value is not { DidPlay: true } outcome)
            yield break;
        yield return dialogDisplayer.ShowWaitMessageUntilExit();
        var answer = new EnumeratorResult<ICloudRequestResult>();
        yield return teamOperations.SendLevelHelp(data.RequestId, outcome.Succeeded, answer);
        if (answer.value is not null)
            persistedAttempts.NotifyAnswered(data.RequestId, answer.value);
    }
}
