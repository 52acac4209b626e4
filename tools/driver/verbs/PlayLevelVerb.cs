using Code.GameUI;
using CorvaneModules.BriskUi;
using Match3.Logic;
using Match3.Visuals;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Levels;

namespace Orvelind.Tools.Driver;

/// <summary>Lets the bot tap the board on screen, until the level is decided or it has made so many moves.</summary>
public sealed class PlayLevelVerb : IDriverVerb
{
    public string Usage => "play-level [MOVES] [badly]";

    /// <summary>The board of the level being played, if any.</summary>
    public static GameBoard? FindBoard() =>
        SceneLoop.FindAll<GameBoard>().LastOrDefault(board => board.VisualLevelSimulation is not null);

    /// <param name="badly">Takes the taps that do least, to run out of moves.</param>
    public static void Play(GameDriver driver, int moves = int.MaxValue, bool badly = false)
    {
        driver.WaitUntil(() => FindBoard() is { IsPieceClickingEnabled: true }, "a level to begin");
        var board = FindBoard()!;
        var bot = new Bot(SharedRandom.Range(0, int.MaxValue), badly);
        for (var move = 0; move < moves; move++)
        {
            Point? cell = null;
            driver.WaitUntil(
                () =>
                    IsDecided(board)
                    || TutorialAwaitsTap(board) is not null
                    || (TakesTaps(board) && (cell = bot.ChooseTap(board.Simulation)) is not null),
                "the board to take a tap"
            );
            if (cell is null && TutorialAwaitsTap(board) is { } tutorialTap)
            {
                // A player reads the tutorial's word and taps on; that is no move.
                driver.Tap(tutorialTap);
                move--;
                continue;
            }
            if (cell is not { } target)
                return;

            var before = board.MovesUsed;
            driver.WaitUntil(() => IsUncovered(board, OnScreen(board, target)), $"cell {target} to be uncovered");
            driver.Tap(OnScreen(board, target));
            if (board.MovesUsed == before)
                throw new DriverException($"The tap on cell {target} made no move.");
        }
    }

    public void Run(GameDriver driver, ScriptLine line)
    {
        var badly = line.Words is [.., "badly"];
        var words = badly ? line.Words[..^1] : line.Words;
        if (words.Length > 1)
            throw new DriverException($"Expected: {Usage}");
        Play(driver, words is [var moves] ? (int)ScriptLine.Number(moves) : int.MaxValue, badly);
    }

    private static Vector2 OnScreen(GameBoard board, Point cell) =>
        board.MainCamera?.WorldToScreen(board.VisualLevelSimulation.WorldPositionFromLocation(cell)).XY()
        ?? throw new DriverException("The board is on no screen.");

    private static bool IsUncovered(GameBoard board, Vector2 point) =>
        !UICamera.InputDisabled
        && UICamera.Raycast(point.WithZ(0), out var hit)
        && hit.Collider.SceneObject == board.InputArea.SceneObject;

    /// <summary>
    /// Where to tap to go on, while a tutorial step waits: anywhere when it only wants its word read, else where it points,
    /// at a booster's button or at the piece to tap.
    /// </summary>
    public static Vector2? TutorialAwaitsTap(GameBoard board)
    {
        if (!board.IsTutorialRunning || UICamera.InputDisabled)
            return null;
        var view = SceneLoop.FindAll<TutorialStepView>().LastOrDefault(view => view is { IsClosing: false });
        if (view is null)
            return null;
        if (view.DismissAreaButton is { Enabled: true } button && button.SceneObject.ActiveInHierarchy)
        {
            var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
            return UICamera.Raycast(middle.WithZ(0), out var hit) && hit.Collider.SceneObject == button.SceneObject
                ? middle
                : null;
        }
        return PointedAt(view.BoosterButtonArrow?.SceneObject) ?? PointedAt(view.Finger);
    }

    private static Vector2? PointedAt(SceneObject? pointer) =>
        pointer is { ActiveInHierarchy: true }
            ? ScreenReader.Locate(pointer.Name, pointer, pointer.Transform.Position)?.Point
            : null;

    private static bool TakesTaps(GameBoard board) =>
        board is { IsPieceClickingEnabled: true, IsBoardInteractable: true };

    private static bool IsDecided(GameBoard board) =>
        board.MovesLeft <= 0 || board.Simulation.GetResult() != LevelSimulationBase.SimulationResult.Running;
}
