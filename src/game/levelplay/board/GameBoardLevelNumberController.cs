/*
 * Prepares a board using the most recent play flow, which it remembers from PlayFlowCreated. The
 * flow must therefore be announced before its board is initialized.
 */
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using Match3.Logic;

namespace Code.GameUI;

/// <summary>Readies each new board: hands it the simulation factory, and shows the number of a main level only.</summary>
public sealed class GameBoardLevelNumberController : ComponentLifecycleHandler<GameBoard>
{
    private readonly ILevelSimulationFactory levelSimulationFactory;
    private ICorePlayFlow? lastPlayFlowCreated;

    public GameBoardLevelNumberController(
        IPlayFlowEvents playFlowEvents,
        ILevelSimulationFactory levelSimulationFactory
    )
    {
        this.levelSimulationFactory = levelSimulationFactory;
        playFlowEvents.PlayFlowCreated += HandlePlayFlowCreated;
    }

    public event Action<IGameBoard> GameBoardIsReady = delegate { };

    public void HandlePlayFlowCreated(ICorePlayFlow flow) => lastPlayFlowCreated = flow;

    /// <summary>
    /// Before the first flow the null fails the type test, so the number stays hidden.
    /// </summary>
    public bool ShouldShowLevelNumber() => lastPlayFlowCreated?.PlayFlowContext is MainLevelPlayFlowContext;

    /// <summary>
    /// The factory has to arrive before the board's own Initialize, which throws without one.
    /// Listeners hear of the board last, when both are set.
    /// </summary>
    protected override void InitializeComponent(GameBoard board)
    {
        board.InjectLevelSimulationFactory(levelSimulationFactory);
        board.SetLevelNumberLabelActive(ShouldShowLevelNumber());
        GameBoardIsReady(board);
    }
}
