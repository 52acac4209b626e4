using CorvaneModules.ThemedStoryEvent;
using Moravel.Wardrobes;

/// <summary>
/// A finished storyline's condition holds for good; an unfinished one's only while its storyline runs or waits to be
/// entered.
/// </summary>
public sealed class ThemedStoryWardrobeConditionLogic(
    IThemedStorylineCompletionModel completion,
    IThemedStoryOrchestrator orchestrator
) : WardrobeConditionLogic<ThemedStoryWardrobeCondition>
{
    protected override bool IsActive(ThemedStoryWardrobeCondition condition) =>
        condition.completed
            ? completion.IsThemedStorylineComplete(condition.themeId)
            : orchestrator.GetActiveOrPendingStorylineId() == condition.themeId;
}
