using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>Plays the levels of the instance's sequence one after another: a win adds its points to the pending run
/// and offers to commit it or go on, a level lost after a move loses the run; the board follows either way.</summary>
public sealed class EndgameTournamentPlayFlow(
    IPlayFlowFactory playFlowFactory,
    IEndgameTournamentProgression progression,
    IEndgameTournamentLevelGoalController goalController,
    IEndgameTournamentControllerFactory controllerFactory,
    IEndgameTournamentAnalytics analytics,
    IEndgameTournamentTextProvider textProvider,
    IViewPresenter viewPresenter
) : IFlow, IPlayFlowContext
{
    /// <summary>The part of the game that events name while this flow is on top.</summary>
    public const string AnalyticsContext = "endgametournament";

    public bool ConsumesNormalLives => true;

    public bool AllowRetries => false;

    public bool SkipLevelStartView => false;

    public string GetLevelDescriptionForEndUser() => textProvider.GetLocalizedLevelStartTitle();

    /// <summary>Set once a sequence with no level was met.</summary>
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
            var attempt = core.FinalLevelAttempt!;
            if (attempt.DidPlayAndFail)
                EndgameTournamentRunLoss.LoseLevel(progression, analytics, progress, attempt.LevelSession.SessionId);
            else if (core.FinalPostLevelAction != PostLevelPlayedAction.Exit)
                continue;
            else if (attempt.FinalEndState == LevelEndState.Abandoned)
                yield break;
            var board = controllerFactory.BuildMapViewController(viewPresenter);
            yield return board;
            if (!board.WillPlayLevelNext)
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
        yield return controllerFactory.BuildLevelCompleteController(viewPresenter).Run(levelAttempt, chosenAction);
    }
}
