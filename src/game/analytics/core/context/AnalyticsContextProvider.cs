using System.Globalization;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.GameCore.Analytics;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Map;

namespace CorvaneModules.Analytics;

/// <summary>Names the part of the game that the player is in, for the context of every basic event.</summary>
/// <remarks>
/// A themed story event comes first: while its storyline is active and its zone or its task list is among the flows,
/// or the task being played belongs to it, the player is in that event. Otherwise the player is in the main game
/// unless the flow that has just come to the top belongs to a feature that has registered a context of its own; the
/// first registration that matches wins.
/// </remarks>
public sealed class AnalyticsContextProvider : IAnalyticsContextProvider
{
    public const string Main = "main";
    public const string ThemedStoryEventFormat = "{0}-themed-story-event";
    public const string UnknownStoryline = "unknown";

    private readonly IFlowStack flowStack;
    private readonly IThemedStoryOrchestrator themedStory;
    private readonly List<(Type FlowType, string Context)> flowContexts = [];
    private ITaskInfo? runningTask;
    private string? context;

    public AnalyticsContextProvider(
        IFlowStack flowStack,
        IThemedStoryOrchestrator themedStory,
        IStoryEvents storyEvents
    )
    {
        (this.flowStack, this.themedStory) = (flowStack, themedStory);
        flowStack.Changed += (newFlow, _) => Recompute(newFlow);
        storyEvents.TaskStarted += task =>
        {
            runningTask = task;
            Recompute(null);
        };
        storyEvents.TaskEnded += _ =>
        {
            runningTask = null;
            Recompute(null);
        };
    }

    /// <summary>Null until the flows first change or a task first starts or ends.</summary>
    public string? CreateContextString() => context;

    /// <summary>Gives events the context <paramref name="flowContext"/> while a flow of that type is the newest.</summary>
    public void RegisterFlowContext<TFlow>(string flowContext) => flowContexts.Add((typeof(TFlow), flowContext));

    private void Recompute(IFlow? newFlow)
    {
        if (IsInThemedStory())
            context = ThemedContext();
        else if (newFlow is null)
            context = Main;
        else
            context = flowContexts.FirstOrDefault(rule => rule.FlowType.IsInstanceOfType(newFlow)).Context ?? Main;
    }

    private bool IsInThemedStory()
    {
        if (!themedStory.HasActiveStoryline())
            return false;
        if (flowStack.IsFlowInStack<ThemeMapState>() || flowStack.IsFlowInStack<ThemedBrowseTasksFlow>())
            return true;
        return runningTask is not null
            && themedStory.GetActiveStorylineProgression() is { } progression
            && runningTask.StorylineId == progression.StorylineId;
    }

    private string ThemedContext()
    {
        var storylineId =
            flowStack.Find<ThemeMapState>()?.StorylineId
            ?? themedStory.GetActiveFeatureSetup()?.StorylineId
            ?? UnknownStoryline;
        return string.Format(CultureInfo.InvariantCulture, ThemedStoryEventFormat, storylineId).ToLowerInvariant();
    }
}
