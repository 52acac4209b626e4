using Code.GameUI;
using CorvaneModules.BriskUi;
using Match3.Logic;
using Match3.Visuals;
using Moravel.OutOfMovesQuickPurchases;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Levels;

namespace Orvelind.Tools.Driver;

/// <summary>Lets the bot tap the board on screen, until the level is decided or it has made so many moves.</summary>
public sealed class PlayLevelVerb : IDriverVerb
{
    /// <summary>How often a level played to be won buys more moves before the run gives up.</summary>
    private const int MostContinues = 6;

    private const string ContinueButton = "Buttons/PlayOn";
    private const string QuickRefillButton = "QuickRefill/Buy";
    private const string LocalStoreWords = "local test store";

    private const int BotSeedTurn = 0x5A17C0DE;
    private const int MoveSeedStep = 7919;
    private const int FrameSeedStep = 104729;

    // The frame in which the newest board was built, as its seed was drawn.
    private static int builtAt;

    public string Usage => "play-level [MOVES] [badly|win]";

    /// <summary>Notes that a board has just been built, from whose frame on its frames are counted.</summary>
    public static void BoardBuilt() => builtAt = Time.Frame;

    /// <summary>The board of the level being played, if any.</summary>
    public static GameBoard? FindBoard() =>
        SceneLoop.FindAll<GameBoard>().LastOrDefault(board => board.VisualLevelSimulation is not null);

    /// <param name="badly">Takes the taps that do least, to run out of moves.</param>
    public static void Play(GameDriver driver, int moves = int.MaxValue, bool badly = false)
    {
        driver.WaitUntil(() => FindBoard() is not null, "a level to begin");
        var board = FindBoard()!;
        // The garden stays alive behind the board, and its pets draw from the shared generator at frames of their own,
        // which whatever the garden shows more or less before the level moves: restarted after each frame from the
        // board's seed, its moves and the frames since it was built or last moved, the pieces that land at the level's
        // start (a streak's boosters) and the blasts' picks follow the level alone.
        var (moved, since) = (board.MovesUsed, board.MovesUsed == 0 ? builtAt : Time.Frame);
        void Restart(TimeSpan _)
        {
            if (board.MovesUsed != moved)
                (moved, since) = (board.MovesUsed, Time.Frame);
            SharedRandom.Seed(unchecked(board.LevelSeed + moved * MoveSeedStep + (Time.Frame - since) * FrameSeedStep));
        }
        driver.Stepped += Restart;
        try
        {
            PlayBoard(driver, board, moves, badly);
        }
        finally
        {
            driver.Stepped -= Restart;
        }
    }

    private static void PlayBoard(GameDriver driver, GameBoard board, int moves, bool badly)
    {
        driver.WaitUntil(() => board.IsPieceClickingEnabled, "a level to begin");
        // From the board's own seed rather than the shared generator, so that its whims follow the level and not the
        // frames before it; turned, so that they do not repeat the shared generator's draws of the same seed.
        var bot = new Bot(board.LevelSeed ^ BotSeedTurn, badly);
        var unmoved = 0;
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
                RestartSharedRandom(board);
                driver.Tap(tutorialTap);
                move--;
                continue;
            }
            if (cell is not { } target)
                return;

            var before = board.MovesUsed;
            driver.WaitUntil(() => IsUncovered(board, OnScreen(board, target)), $"cell {target} to be uncovered");
            RestartSharedRandom(board);
            driver.Tap(OnScreen(board, target));
            if (board.MovesUsed != before)
            {
                unmoved = 0;
                continue;
            }
            // A piece that lands on the board at the level's start (a streak's free booster) takes no tap until it
            // has landed; a player taps again. Two taps in a row without a move are a dead board.
            if (++unmoved > 1)
                throw new DriverException($"The tap on cell {target} made no move.");
            driver.Wait(1);
            move--;
        }
    }

    public void Run(GameDriver driver, ScriptLine line)
    {
        var mode = line.Words is [.., "badly" or "win"] ? line.Words[^1] : null;
        var words = mode is null ? line.Words : line.Words[..^1];
        if (words.Length > 1)
            throw new DriverException($"Expected: {Usage}");
        var moves = words is [var given] ? (int)ScriptLine.Number(given) : int.MaxValue;
        Play(driver, moves, badly: mode == "badly");
        if (mode == "win")
            PlayOnUntilWon(driver);
    }

    /// <summary>
    /// Out of moves, buys more with the coins the player has, or with the quick refill from the store when they fall
    /// short of the continue, as a player does, and plays on, until the level is won.
    /// </summary>
    private static void PlayOnUntilWon(GameDriver driver)
    {
        for (var bought = 0; FindBoard() is { } board && IsLost(board); bought++)
        {
            if (bought == MostContinues)
                throw new DriverException($"The level is still not won after {MostContinues} continues.");
            // The view shows its continue or its quick refill once it has weighed the coins; a continue that the
            // player owns is used by itself.
            driver.WaitUntil(
                () =>
                    board.MovesLeft > 0
                    || SceneLoop.FindAll<OutOfMovesViewQuickShopHandler>().Any(handler => handler.IsReady)
                        && (
                            ScreenReader.FindTappable(ContinueButton) is not null
                            || ScreenReader.FindTappable(QuickRefillButton) is not null
                        ),
                "the out-of-moves view's Play On or quick refill"
            );
            if (board.MovesLeft <= 0)
                BuyMoves(driver, board);
            driver.WaitUntil(() => board.MovesLeft > 0 && TakesTaps(board), "the moves bought to arrive");
            Play(driver);
        }
    }

    private static void BuyMoves(GameDriver driver, GameBoard board)
    {
        if (ScreenReader.FindTappable(ContinueButton) is not null)
        {
            driver.Tap(ContinueButton);
            return;
        }
        driver.Tap(QuickRefillButton);
        // The local store asks first; the development store ends the purchase at once.
        driver.WaitUntil(
            () => ScreenReader.Find(LocalStoreWords).Count > 0 || board.MovesLeft > 0,
            "the store to ask for the quick refill"
        );
        if (ScreenReader.Find(LocalStoreWords).Count > 0)
            driver.Tap("Buy");
    }

    /// <summary>
    /// The shared generator, which the effects draw from every frame, also picks for a blast (the colour that a power
    /// takes from a rainbow flower, the piece that switches): restarted before each tap from the board's seed and its
    /// moves, a level plays out alike however many frames the player took before the tap.
    /// </summary>
    private static void RestartSharedRandom(GameBoard board) =>
        SharedRandom.Seed(unchecked(board.LevelSeed + board.MovesUsed * MoveSeedStep));

    private static bool IsLost(GameBoard board) =>
        board.MovesLeft <= 0 && board.Simulation.GetResult() != LevelSimulationBase.SimulationResult.GoalComplete;

    internal static Vector2 OnScreen(GameBoard board, Point cell) =>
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

/// <summary>Taps a piece that has no like neighbour to blast with, as a player who tries a lone piece does.</summary>
public sealed class TapLoneVerb : IDriverVerb
{
    public string Usage => "tap-lone";

    public void Run(GameDriver driver, ScriptLine line)
    {
        driver.WaitUntil(
            () => PlayLevelVerb.FindBoard() is { IsPieceClickingEnabled: true, IsBoardInteractable: true },
            "the board to take a tap"
        );
        var board = PlayLevelVerb.FindBoard()!;
        var lone = board
            .Simulation.ClickSystem.Entities.Where(piece =>
                piece.IsComponentEnabled<Matchable>() && !piece.HasComponent<Power>()
            )
            .GroupBy(piece => piece.Require<Matchable>().MatchGroup, (_, members) => members.ToList())
            .Where(group => group.Count < group[0].Require<Matchable>().MinToTriggerAttack)
            .SelectMany(group => group)
            .Select(piece => piece.Require<BoardPosition>().Position)
            .OrderBy(cell => cell.Y)
            .ThenBy(cell => cell.X)
            .Cast<Point?>()
            .FirstOrDefault();
        if (lone is not { } cell)
            throw new DriverException("No piece on the board stands alone.");
        var before = board.MovesUsed;
        driver.Tap(PlayLevelVerb.OnScreen(board, cell));
        if (board.MovesUsed != before)
            throw new DriverException($"The tap on the lone piece at {cell} made a move.");
    }
}
