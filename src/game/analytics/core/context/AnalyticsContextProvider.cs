using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.GameCore.Analytics;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.Analytics;

/// <summary>Names the part of the game that the player is in, for the context of every basic event.</summary>
/// <remarks>
/// The player is in the main game unless the flow that has just come to the top belongs to a feature that has
/// registered a context of its own; the first registration that matches wins.
/// </remarks>
public sealed class AnalyticsContextProvider : IAnalyticsContextProvider
{
    public const string Main = "main";

    private readonly List<(Type FlowType, string Context)> flowContexts = [];
    private string? context;

    public AnalyticsContextProvider(IFlowStack flowStack, IStoryEvents storyEvents)
    {
        flowStack.Changed += (newFlow, _) => Recompute(newFlow);
        storyEvents.TaskStarted += _ => Recompute(null);
        storyEvents.TaskEnded += _ => Recompute(null);
    }

    /// <summary>Null until the flows first change or a task first starts or ends.</summary>
    public string? CreateContextString() => context;

    /// <summary>Gives events the context <paramref name="flowContext"/> while a flow of that type is the newest.</summary>
    public void RegisterFlowContext<TFlow>(string flowContext) => flowContexts.Add((typeof(TFlow), flowContext));

    private void Recompute(IFlow? newFlow) =>
        context = newFlow is null
            ? Main
            : flowContexts.FirstOrDefault(rule => rule.FlowType.IsInstanceOfType(newFlow)).Context ?? Main;
}
