/*
 * Runs an attempt: the tutorial, the taps, the end and the continue. PlayLevel brings the board
 * in, polls FindEnd once a frame while taps reach the simulation, then plays the closing
 * animations. A continue only adds moves, so PlayLevel has to run again to take further taps. The
 * outcome stays in levelEndResult, which is also what gets written to the played level's result.
 * Routines that listen for taps subscribe on entry and unsubscribe on leaving or exit, so that a
 * routine pushed on top has the input to itself.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;
using Match3.Logic;
using Match3.Visuals;
using Moravel.AbTests;
using static Match3.Logic.LevelSimulationBase;

namespace Code.GameUI;

// From the first tap to the end of play.
public sealed partial class GameBoard
{
    private const int MovesPerContinue = 5;
    private const float SecondsAfterEnd = 0.4f;

    /// <summary>
    /// Set by the cheats and noticed by FindEnd at its next poll, so a cheat ends the level by the
    /// normal path.
    /// </summary>
    private CheatedState cheatState;
    private LevelEndResult levelEndResult;
    private bool boardFadedIn;

    private enum CheatedState
    {
        None,
        Complete,
        Fail,
    }

    /// <summary>
    /// False before Initialize too, since the pattern fails on a null simulation.
    /// </summary>
    public override bool IsBoardInteractable =>
        VisualLevelSimulation is { IsRunning: false } && Simulation.GetResult() == SimulationResult.Running;

    /// <summary>Whether taps go to the pieces at present, rather than to a booster or to nothing.</summary>
    public bool IsPieceClickingEnabled { get; private set; }

    public void EnablePieceClicking()
    {
        // Removing a handler that is not there does nothing, so this keeps TapPiece subscribed
        // once however often enabling is repeated; twice would simulate a tap twice.
        DisablePieceClicking();
        InputArea.TouchDown += TapPiece;
        IsPieceClickingEnabled = true;
    }

    public void DisablePieceClicking()
    {
        InputArea.TouchDown -= TapPiece;
        IsPieceClickingEnabled = false;
    }

    public override void CheatComplete() => cheatState = CheatedState.Complete;

    public override void CheatFail() => cheatState = CheatedState.Fail;

    public override IEnumerator PlayLevel(EnumeratorResult<LevelEndResult> outResult)
    {
        // Being terminated is how a player leaves, and that can happen while the board is still sliding in.
        outResult.value = new(LevelEndState.Abandoned);
        // A cheat left from the previous run would end a continued attempt on its first poll.
        cheatState = CheatedState.None;
        yield return EnableBoard();
        yield return TakeTapsUntilEnd();
        // Handed out before the closing animations, so termination during them still leaves the
        // true result.
        outResult.value = levelEndResult;

        yield return gameBoardAnimator.DisableBeforeSimulationCompleted();
        yield return WaitForBoardAnimations();
        if (levelEndResult.State == LevelEndState.Completed)
        {
            yield return LevelComplete();
            Time.Scale = 1;
            overlayFader?.StartFadeOut();
        }
        yield return gameBoardAnimator.DisableAfterSimulationCompleted();
        // The pause overlaps the remaining animations instead of being added to them.
        yield return FiberHelper.RunParallel(FiberHelper.Wait(SecondsAfterEnd), WaitForBoardAnimations());
    }

    public override IEnumerator PlayTutorial()
    {
        // A routine keeps one exit handler, so this one undoes all that the tutorial does.
        yield return new Fiber.OnExit(() =>
        {
            DisablePieceClicking();
            DestroyTutorialFlow();
            IsTutorialOver = true;
        });
        // The filter's answer wins over the level's own flag, which counts only when no filter was
        // injected.
        var shown = tutorialFilter?.ShouldShowTutorial(session.Level) ?? Level.HasTutorial;
        if (!shown || Level.tutorial is not { steps.Count: > 0 } tutorial)
            yield break;
        yield return EnableBoard();
        yield return new Fiber.OnEnter(EnablePieceClicking);
        yield return new Fiber.OnLeave(DisablePieceClicking);
        EnablePieceClicking();

        var flow = new TutorialFlow();
        flow.Initialize(tutorial, VisualLevelSimulation, GoalCentres, MainCamera, static (_, _) => { }, null);
        flow.GetMovesPositions = GetMovesPositions;
        tutorialFlow = flow;
        TutorialStarted?.Invoke(flow);
        // The comparison stops this loop when the flow is destroyed from elsewhere, as
        // RebuildLevel does.
        while (tutorialFlow == flow && flow.Step())
            yield return null;
        DestroyTutorialFlow();
        // Holds the caller until the tutorial's last move has settled, but gives up once the
        // simulation has a result, because the board would then never become interactable.
        while (!IsBoardInteractable && Simulation.GetResult() == SimulationResult.Running)
            yield return null;
    }

    public override IEnumerator GiveContinue()
    {
        // From 0 moves left this gives 5; the session's MovesChanged then refreshes the counter
        // and the simulation.
        session.AddExtraMoves(MovesPerContinue);
        yield break;
    }

    /// <summary>Waits for one tap and gives its cell; the tap is no move.</summary>
    public IEnumerator WaitForClick(EnumeratorResult<Point> clickedLocation)
    {
        var clicked = false;
        yield return new Fiber.OnExit(StopListening);
        yield return new Fiber.OnLeave(StopListening);
        yield return new Fiber.OnEnter(Listen);
        Listen();
        while (!clicked)
            yield return null;

        void Listen()
        {
            StopListening();
            InputArea.TouchDown += Take;
        }

        void StopListening() => InputArea.TouchDown -= Take;

        void Take(InputArea.MouseButtonEvent e)
        {
            // The waiting loop looks once a frame, so a second tap before it resumes replaces the
            // first cell.
            clicked = true;
            clickedLocation.value = VisualLevelSimulation.LocationFromWorldPosition(e.Position);
        }
    }

    /// <summary>Brings the board in; the first time, its pieces also fade in while it grows, in the groups that have that.</summary>
    private IEnumerator EnableBoard()
    {
        // This method is no iterator, so the fade is decided when it is called, before the
        // returned routine runs. The test group is asked last, only when a fade is still possible.
        if (!boardFadedIn && !gameBoardAnimator.IsEnabled && LevelIntroAnimationsAbTestGroups.HasBoardFade)
        {
            boardFadedIn = true;
            gameBoardFader?.StartFade();
        }
        return gameBoardAnimator.Enable();
    }

    public IEnumerator WaitForBoardAnimations()
    {
        while (VisualLevelSimulation.AreAnimationsRunning && !SkipVisualEndState)
            yield return null;
    }

    private IEnumerator TakeTapsUntilEnd()
    {
        // A pause or a booster is pushed on top of this routine, and has the taps meanwhile.
        yield return new Fiber.OnEnter(EnablePieceClicking);
        yield return new Fiber.OnLeave(DisablePieceClicking);
        yield return new Fiber.OnExit(DisablePieceClicking);
        EnablePieceClicking();

        LevelEndResult? end;
        while ((end = FindEnd()) is null)
        {
            // Once a move is spent, leaving counts as abandoning. After a continue this also
            // replaces the earlier failure.
            if (session.MovesUsed > 0)
                levelEndResult = new(LevelEndState.Abandoned);
            yield return null;
        }
        levelEndResult = end.Value;
    }

    private LevelEndResult? FindEnd()
    {
        // The order matters. A goal reached with the last move wins although MovesLeft is 0, and a
        // board without matches fails as one that cannot be continued even when its moves have run
        // out as well.
        var result = Simulation.GetResult();
        if (result == SimulationResult.GoalComplete || cheatState == CheatedState.Complete)
            return new(LevelEndState.Completed);
        if (result == SimulationResult.NoPossibleMatches)
            return new(LevelEndState.Failed, UnableToContinue: true);
        return cheatState == CheatedState.Fail || session.MovesLeft <= 0 ? new(LevelEndState.Failed) : null;
    }

    private void TapPiece(InputArea.MouseButtonEvent e)
    {
        // UseMove goes along as a callback, so the tap itself costs nothing here; a move is spent
        // when the simulation calls back.
        if (IsBoardInteractable)
            Simulation.Simulate(VisualLevelSimulation.LocationFromWorldPosition(e.Position), UseMove);
    }

    private void UseMove()
    {
        // The session does not check this itself, and its count would drop below zero.
        if (session.MovesLeft > 0)
            session.UseMove();
    }
}
