namespace Match3.Logic;

/// <summary>A system that also acts once after each turn, when the board has come to rest.</summary>
public interface IPostUpdateSystem
{
    /// <param name="increasedTurnCounter">Whether a tap started an attack in this turn.</param>
    void Execute(bool increasedTurnCounter);
}
