using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Whether the level being started is one whose win the double stars pay: only main levels are.</summary>
public interface IDoubleStarsContextChecker
{
    void SetContext(IPlayFlowContext playFlowContext);

    bool IsBlockedByCurrentContext();
}

/// <inheritdoc/>
public sealed class DoubleStarsContextChecker : IDoubleStarsContextChecker
{
    // That of the last flow made; it is not cleared when the flow ends.
    private IPlayFlowContext? currentContext;

    public void SetContext(IPlayFlowContext playFlowContext) => currentContext = playFlowContext;

    public bool IsBlockedByCurrentContext() => currentContext is not IMainLevelPlayFlowContext;
}

/// <summary>Tells the checker the context of every new play flow.</summary>
public sealed class DoubleStarsContextListener
{
    public DoubleStarsContextListener(IPlayFlowEvents playFlowEvents, IDoubleStarsContextChecker checker) =>
        playFlowEvents.PlayFlowCreated += flow => checker.SetContext(flow.PlayFlowContext);
}
