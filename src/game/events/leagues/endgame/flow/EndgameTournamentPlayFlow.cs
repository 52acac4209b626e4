using CorvaneModules.Localization;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using Orvelind.Engine;

namespace CorvaneModules.EndgameTournament;

/// <summary>Plays the levels of the instance's sequence one after another: a win adds its points to the pending run,
/// a level lost after a move loses the run.</summary>
public sealed class EndgameTournamentPlayFlow(
    IPlayFlowFactory playFlowFactory,
    IEndgameTournamentProgression progression,
    IEndgameTournamentLevelGoalController goalController,
    Func<ILevelAttempt, IEnumerator>? levelComplete = null
) : IFlow, ICoinAftermathPlayFlowContext
{
    public bool ConsumesNormalLives => true;

    public bool AllowRetries => false;

    public bool SkipLevelStartView => false;

    public string GetLevelDescriptionForEndUser() => L.Get("Tournament Level");

    /// <summary>Set once a sequence with no level was met, for the map view to say so.</summary>
    public bool NoLevelAvailable { get; private set; }

    public IEnumerator Run()
    {
        if (!progression.LevelSequenceCalculationStarted)
            progression.StartCalculatingLevelSequence();
        if (progression.LevelSequence is not { Count: > 0 } sequence)
        {
            NoLevelAvailable = true;
            Log.Warning("EndgameTournament", () => "No level to play: none of the released levels passes the filters.");
            yield break;
        }
        while (true)
        {
            var level = sequence.GetLevelProxyInSequence(progression.GetLevelsPlayed());
            Log.Info(
                "EndgameTournament",
                () => $"Plays level {level.HumanNumber}, {progression.GetLevelsPlayed() + 1} of the sequence"
            );
            var core = playFlowFactory.CreateCorePlayFlow(level, this);
            goalController.CreateGoalOnPlayFlow(core);
            yield return core;
            var progress = goalController.GetProgressThisLevelAttempt();
            goalController.Reset();
            if (core.CancelledAtFirstBoosterSelection)
                yield break;
            if (core.FinalLevelAttempt is { DidPlayAndFail: true })
            {
                LoseRun(progress);
                yield break;
            }
            if (core.FinalPostLevelAction != PostLevelPlayedAction.Exit)
                continue;
            yield break;
        }
    }

    public void OnExit() => goalController.Reset();

    public IEnumerator ShowVictoryScreenAndChooseAction(
        ILevelAttempt levelAttempt,
        EnumeratorResult<PostLevelPlayedAction> chosenAction
    )
    {
        var progress = goalController.GetProgressThisLevelAttempt();
        progression.IncrementLevelsPlayed();
        progression.AddPendingProgress(progress);
        chosenAction.value = PostLevelPlayedAction.Exit;
        if (levelComplete is not null)
            yield return levelComplete(levelAttempt);
    }

    private void LoseRun(int progressThisAttempt)
    {
        progression.IncrementLevelsPlayed();
        if (progressThisAttempt + progression.GetPendingProgress() > 0)
            progression.LosePendingProgress();
        progression.ResetLevelsPlayedSinceScoreEvent();
    }
}
