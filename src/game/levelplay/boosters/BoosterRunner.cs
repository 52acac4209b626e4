/*
 * Starts the flows that put chosen boosters to work on the board. Pre-game choices are listed when
 * a level attempt starts and run from the game's TutorialCompleted hook; in-game choices run when
 * the flow factory reports a new flow between the start and the end of play. Both go through
 * RunBoosters, which keeps BoostersRunning and runningBoosters in step. ListenToPlayLevelFacade
 * must be called for the list to be taken at the level's start.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.GameCore.Boosters;

public interface IBoosterRunner
{
    void ListenToPlayLevelFacade(IPlayFlowEvents playFlowEvents);
}

/// <summary>Runs the pre-game boosters once an attempt's tutorial is over, and an in-game booster as soon as it is chosen.</summary>
public sealed class BoosterRunner : IBoosterRunner
{
    private readonly IBoosterImplementation boosterImplementation;
    private readonly IBoosterFlowFactory boosterFlowFactory;
    private readonly IBoosterModel model;
    private readonly IBoosterButtonsListener boosterButtonsListener;
    /// <summary>
    /// The boosters of the current run; OnNewFlowAvailable leaves these selected when it undoes a
    /// later choice.
    /// </summary>
    private readonly HashSet<Booster> runningBoosters = [];

    private IPlayLevelImplementation? currentGame;
    private List<BoosterRunInfo>? selectedPreGameBoosters;

    public BoosterRunner(
        IPlayLevelFactory playLevelFactory,
        IBoosterImplementation boosterImplementation,
        IBoosterFlowFactory boosterFlowFactory,
        IBoosterModel model,
        IBoosterButtonsListener boosterButtonsListener
    )
    {
        (this.boosterImplementation, this.boosterFlowFactory, this.model, this.boosterButtonsListener) = (
            boosterImplementation,
            boosterFlowFactory,
            model,
            boosterButtonsListener
        );
        playLevelFactory.NewGameStarted += OnNewGameStarted;
    }

    public enum BoosterGroup
    {
        PreGame = 0,
        InGame = 1,
    }

    /// <summary>Whether a run of boosters exists, pre-game or in-game.</summary>
    public bool BoostersRunning { get; private set; }

    public void ListenToPlayLevelFacade(IPlayFlowEvents playFlowEvents) =>
        playFlowEvents.PlayFlowCreated += flow => flow.LevelStartedHook.Register(LevelStarted);

    private IEnumerator? LevelStarted(ILevelAttempt attempt)
    {
        // The list is built at once, so a later DeselectAll, as in OnNewGameStarted, can't empty
        // it.
        selectedPreGameBoosters = FindSelectedBoosters(BoosterGroup.PreGame);
        return null;
    }

    private void OnNewGameStarted(IPlayLevelImplementation game)
    {
        game.TutorialCompleted.Register(RunPreGameBoosters);
        game.GamePlayStarted += OnGamePlayStarted;
        game.GamePlayEnded += OnGamePlayEnded;
        currentGame = game;
        model.DeselectAll();
    }

    private void OnGamePlayStarted(IPlayLevelImplementation game)
    {
        // Removing the handler first keeps it subscribed once even if play starts again without an
        // end; a second subscription would handle one choice twice.
        boosterFlowFactory.NewFlowAvailable -= OnNewFlowAvailable;
        boosterFlowFactory.NewFlowAvailable += OnNewFlowAvailable;
        currentGame = game;
        boosterImplementation.BoardCreated(game.Board, model, boosterButtonsListener);
    }

    private void OnGamePlayEnded(IPlayLevelImplementation game)
    {
        boosterFlowFactory.NewFlowAvailable -= OnNewFlowAvailable;
        currentGame = null;
    }

    private IEnumerator RunPreGameBoosters(IPlayLevelImplementation game)
    {
        // Reads the present selection only if LevelStarted has left no list.
        selectedPreGameBoosters ??= FindSelectedBoosters(BoosterGroup.PreGame);
        return RunBoosters(game, selectedPreGameBoosters);
    }

    /// <summary>
    /// Picks the selected boosters of one group: PreGame takes those whose MetaData.PreGame is
    /// true, InGame those where it is false. Whether a booster is free is read here, as the list is
    /// built.
    /// </summary>
    private List<BoosterRunInfo> FindSelectedBoosters(BoosterGroup group) =>
        [
            .. model
                .Boosters.Where(booster =>
                    booster.Selected && booster.MetaData.PreGame == (group == BoosterGroup.PreGame)
                )
                .Select(booster => new BoosterRunInfo(booster, booster.ShouldBeFree() || booster.IsUnlimited)),
        ];

    private void OnNewFlowAvailable()
    {
        if (currentGame is null)
            return;
        if (BoostersRunning)
        {
            // The new choice is undone, but the booster at work goes on, and is paid for when it works.
            DeselectAllBut(runningBoosters);
            return;
        }
        // RunBoosters is an iterator, so its body, and with it BoostersRunning, waits until the
        // game steps it. If the game refuses the logic, the selection is dropped so that no
        // booster stays chosen with nothing running.
        if (!currentGame.PushLogic(RunBoosters(currentGame, FindSelectedBoosters(BoosterGroup.InGame))))
            model.DeselectAll();
    }

    private void DeselectAllBut(HashSet<Booster> kept)
    {
        foreach (var booster in model.Boosters)
            if (!kept.Contains(booster))
                booster.Selected = false;
    }

    private IEnumerator RunBoosters(IPlayLevelImplementation game, List<BoosterRunInfo> boosters)
    {
        BoostersRunning = true;
        runningBoosters.Clear();
        foreach (var info in boosters)
            runningBoosters.Add(info.Booster);
        // Set up before the flow starts, so that an aborted run also clears the flag; left set, it
        // would make OnNewFlowAvailable undo later in-game choices.
        yield return new Fiber.OnExit(() =>
        {
            BoostersRunning = false;
            runningBoosters.Clear();
        });
        yield return boosterFlowFactory.CreateFlow().Execute(game.Board, boosters);
    }
}
