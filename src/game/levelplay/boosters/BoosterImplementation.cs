using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.GameCore.Boosters;

/// <summary>What a game supplies: the boosters' effects on its board.</summary>
public interface IBoosterImplementation
{
    /// <summary>Performs one booster, and sets the result to whether it took effect.</summary>
    IEnumerator Execute(
        GameBoardBase gameBoard,
        BoosterMetaData boosterMetaData,
        IBoosterMaskOverlay overlay,
        EnumeratorResult<bool> succeededResult
    );

    /// <summary>Whether the player chooses a target for the booster.</summary>
    bool RequiresSelection(BoosterMetaData boosterMetaData);

    /// <summary>Called when play of an attempt starts.</summary>
    void BoardCreated(GameBoardBase gameBoard, IBoosterModel boosterModel, IBoosterButtonsListener boosterButtons);

    /// <summary>Called the moment the player's target is accepted, before the effect plays.</summary>
    Action? BoosterActivated { set; }

    bool AllowFreePregameBoostersOnUnlock { get; }
    bool AllowUnlimitedFreeIngameBoostersOnUnlock { get; }
}

/// <summary>The base of a game's booster implementation, over its own board and metadata types.</summary>
public abstract class BoosterImplementation<TGameBoard, TMetaData> : IBoosterImplementation
    where TGameBoard : GameBoardBase
    where TMetaData : BoosterMetaData
{
    private Action? boosterActivated;

    public Action? BoosterActivated
    {
        set => boosterActivated = value;
    }

    public virtual bool AllowFreePregameBoostersOnUnlock => false;
    public virtual bool AllowUnlimitedFreeIngameBoostersOnUnlock => false;

    IEnumerator IBoosterImplementation.Execute(
        GameBoardBase gameBoard,
        BoosterMetaData boosterMetaData,
        IBoosterMaskOverlay overlay,
        EnumeratorResult<bool> succeededResult
    ) => Execute((TGameBoard)gameBoard, (TMetaData)boosterMetaData, overlay, succeededResult);

    bool IBoosterImplementation.RequiresSelection(BoosterMetaData boosterMetaData) =>
        RequiresSelection((TMetaData)boosterMetaData);

    void IBoosterImplementation.BoardCreated(
        GameBoardBase gameBoard,
        IBoosterModel boosterModel,
        IBoosterButtonsListener boosterButtons
    ) => BoardCreated((TGameBoard)gameBoard, boosterModel, boosterButtons);

    protected abstract IEnumerator Execute(
        TGameBoard gameBoard,
        TMetaData boosterMetaData,
        IBoosterMaskOverlay overlay,
        EnumeratorResult<bool> succeededResult
    );

    protected abstract bool RequiresSelection(TMetaData boosterMetaData);

    protected abstract void BoardCreated(
        TGameBoard gameBoard,
        IBoosterModel boosterModel,
        IBoosterButtonsListener boosterButtons
    );

    protected void InvokeBoosterActivated() => boosterActivated?.Invoke();
}
