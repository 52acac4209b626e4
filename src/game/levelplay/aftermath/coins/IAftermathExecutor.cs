using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>The board side of an aftermath: what it is worth, and playing it out.</summary>
public interface IAftermathExecutor
{
    IEnumerator ExecuteAftermath(IAftermathController controller, GameBoardBase gameBoard);

    void InterruptAftermath();

    /// <summary>A new result: <paramref name="baseResult"/>'s amount and the coins of the play-out.</summary>
    IAftermathResult GetFinalResult(IAftermathResult baseResult, GameBoardBase gameBoard);

    Vector3 GetAftermathCollectedRewardPosition(GameBoardBase gameBoard);

    bool AftermathHasRewardsPhase(GameBoardBase gameBoard);

    void InitializeAftermathRewardsPhase(IAftermathController controller, GameBoardBase gameBoard);

    void FinalizeAftermathRewardsPhase(IAftermathController controller, GameBoardBase gameBoard);
}

public interface IAftermathExecutorFactory
{
    IAftermathExecutor Create();
}

/// <summary>An executor for one class of board; a board of another class is a cast error.</summary>
public abstract class CoinsAftermathBase<TGameBoard> : IAftermathExecutor
    where TGameBoard : GameBoardBase
{
    public IEnumerator ExecuteAftermath(IAftermathController controller, GameBoardBase gameBoard) =>
        Aftermath(controller, (TGameBoard)gameBoard);

    public void InterruptAftermath() => Interrupt();

    public IAftermathResult GetFinalResult(IAftermathResult baseResult, GameBoardBase gameBoard) =>
        GetFinalCoinsResult(baseResult, (TGameBoard)gameBoard);

    public Vector3 GetAftermathCollectedRewardPosition(GameBoardBase gameBoard) =>
        GetCollectedRewardPosition((TGameBoard)gameBoard);

    public bool AftermathHasRewardsPhase(GameBoardBase gameBoard) => HasRewardsPhase((TGameBoard)gameBoard);

    public void InitializeAftermathRewardsPhase(IAftermathController controller, GameBoardBase gameBoard) =>
        InitializeRewardsPhase(controller, (TGameBoard)gameBoard);

    public void FinalizeAftermathRewardsPhase(IAftermathController controller, GameBoardBase gameBoard) =>
        FinalizeRewardsPhase(controller, (TGameBoard)gameBoard);

    protected abstract IEnumerator Aftermath(IAftermathController controller, TGameBoard board);

    protected abstract void Interrupt();

    protected abstract IAftermathResult GetFinalCoinsResult(IAftermathResult baseResult, TGameBoard board);

    protected virtual Vector3 GetCollectedRewardPosition(TGameBoard board) => Vector3.Zero;

    protected virtual bool HasRewardsPhase(TGameBoard board) => false;

    protected virtual void InitializeRewardsPhase(IAftermathController controller, TGameBoard board) { }

    protected virtual void FinalizeRewardsPhase(IAftermathController controller, TGameBoard board) { }
}
