namespace CorvaneModules.PuzzleGames.GameCore;

/// <summary>A screen-level activity, such as the map, a level or the shop, that runs while it is on the flow stack.</summary>
public interface IFlow : IFiberRunnable;

/// <summary>A flow that is told by plain calls when it gains or loses the top of the stack.</summary>
public interface INotifiedFlow : IFlow
{
    void Enter(IFlow? previousFlow);
    void Leave(IFlow? nextFlow);
}

/// <summary>A flow that animates when it gains or loses the top of the stack; the change waits for it.</summary>
public interface IFlowWithTransitions : IFlow
{
    IEnumerator Enter(IFlow? oldFlow);
    IEnumerator Leave(IFlow? newFlow);
    void LeaveInstantly();
}
