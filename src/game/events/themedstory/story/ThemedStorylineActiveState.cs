using CorvaneModules.RurezeStory;

namespace CorvaneModules.ThemedStoryEvent.Story;

/// <summary>A themed storyline counts as active for the story exactly while the event runs it.</summary>
public sealed class ThemedStorylineActiveState(IThemedStoryOrchestrator orchestrator, string storylineId)
    : IStorylineActiveState
{
    public bool IsStorylineActive() =>
        string.Equals(orchestrator.GetActiveStorylineId(), storylineId, StringComparison.Ordinal);
}
