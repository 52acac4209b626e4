using CorvaneModules.Analytics;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.PuzzleGames.GameCore.Analytics;

/// <summary>Describes, for analytics, what the player is doing.</summary>
public interface IAnalyticsContextProvider
{
    /// <summary>Null while the context is not known yet.</summary>
    string? CreateContextString();
}

/// <summary>Adds the running flows, the configuration version and the context to every basic event.</summary>
public sealed class BasicEventDecorator(
    IFlowStack flowStack,
    IConfigurationManager configurationManager,
    IAnalyticsContextProvider? contextProvider
) : IEventDecorator<BasicEvent>
{
    public void Decorate(BasicEvent basicEvent) =>
        basicEvent.SetPuzzleCoreCommonProperties(
            MakeFlowStackAsPathSafely(flowStack),
            configurationManager.GetVersion(),
            contextProvider is null ? "" : contextProvider.CreateContextString()
        );

    private static string MakeFlowStackAsPathSafely(IFlowStack flowStack)
    {
        try
        {
            return string.Join('/', flowStack.TraverseStack().OfType<IFlow>().Select(flow => flow.GetType().Name));
        }
        catch (Exception)
        {
            // The event may well be the report of whatever broke the stack.
            return "EXCEPTION";
        }
    }
}
