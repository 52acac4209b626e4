namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>A view's extension that looks at the level being played.</summary>
public interface IGameBoardExtension
{
    void Initialize(GameBoardBase board, ILevelProxy level);
}

/// <summary>An extension that needs one particular kind of board.</summary>
public abstract class GameBoardExtension<T> : Component, IGameBoardExtension
    where T : GameBoardBase
{
    void IGameBoardExtension.Initialize(GameBoardBase board, ILevelProxy level) => Initialize((T)board, level);

    protected abstract void Initialize(T board, ILevelProxy level);
}
