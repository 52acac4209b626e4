/*
 * Assembles one playable help from its request: the level index becomes a proxy into the main
 * level database, the proxy and the request make the play flow context, and HelpLevelFlow wraps
 * the core flow built from proxy and context.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.LevelHelps;

/// <summary>Makes the flow of one help.</summary>
public interface IFlowFactory
{
    IHelpLevelFlow CreateHelpLevelFlow(LevelHelpRequestInfo levelHelpRequestInfo);
}

/// <inheritdoc/>
public sealed class FlowFactory(
    IPlayFlowFactory playFlowFactory,
    IPlayFlowContextFactory playFlowContextFactory,
    ILevelDatabaseCollection levelDatabaseCollection
) : IFlowFactory
{
    /// <summary>Always the main levels, whatever the request names: only those are asked for help.</summary>
    public IHelpLevelFlow CreateHelpLevelFlow(LevelHelpRequestInfo levelHelpRequestInfo)
    {
        var root =
            levelDatabaseCollection.GetLevelDatabase<MainLevelDatabase>(MapIdentifier.Main)
            ?? throw new InvalidOperationException("The main level database is missing");
        // The context and the core flow get this same proxy, so the title's number belongs to the
        // level played.
        var proxy = new LevelProxy(root, levelHelpRequestInfo.LevelIndex);
        var context = playFlowContextFactory.CreatePlayFlowContext(levelHelpRequestInfo, proxy);
        return new HelpLevelFlow(playFlowFactory.CreateCorePlayFlow(proxy, context));
    }
}
