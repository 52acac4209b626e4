using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>The entry into level play for every feature that wants a level played.</summary>
public interface IPlayFlowFactory
{
    /// <summary>Makes and announces a flow; the caller runs it.</summary>
    ICorePlayFlow CreateCorePlayFlow(ILevelProxy proxy, IPlayFlowContext playFlowContext);
}

/// <inheritdoc/>
public sealed class PlayFlowFactory(
    IFullScreenManager fullScreenManager,
    IControllerFactory controllerFactory,
    IPlayLevelImplementationFactory playLevelImplementationFactory,
    IPlayFlowEventEmitter playFlowEventEmitter
) : IPlayFlowFactory
{
    public ICorePlayFlow CreateCorePlayFlow(ILevelProxy proxy, IPlayFlowContext playFlowContext)
    {
        var flow = new CorePlayFlow(
            fullScreenManager,
            playLevelImplementationFactory,
            proxy,
            playFlowContext,
            controllerFactory
        );
        playFlowEventEmitter.EmitPlayFlowCreated(flow);
        return flow;
    }
}
