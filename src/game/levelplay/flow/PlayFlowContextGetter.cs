namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Tells whether a level is being played, and as what kind of play.</summary>
public interface IPlayFlowContextGetter
{
    bool HasContext();

    IPlayFlowContext? GetContext();
}

/// <summary>Follows the newest play flow from its creation to its end.</summary>
public sealed class PlayFlowContextGetter : IPlayFlowContextGetter
{
    private ICorePlayFlow? currentFlow;

    public PlayFlowContextGetter(IPlayFlowEvents playFlowEvents) => playFlowEvents.PlayFlowCreated += Follow;

    public bool HasContext() => currentFlow is not null;

    public IPlayFlowContext? GetContext() => currentFlow?.PlayFlowContext;

    private void Follow(ICorePlayFlow flow)
    {
        currentFlow = flow;
        flow.PlayFlowEnded += () =>
        {
            if (currentFlow == flow)
                currentFlow = null;
        };
    }
}
