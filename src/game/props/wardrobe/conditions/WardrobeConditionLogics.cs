/*
 * Answers whether an authored condition is met, with one logic class per kind of condition. The
 * generic base checks the kind and passes a typed condition to IsActive, and the repository holds
 * the registered logics. WardrobeConditionEvaluator asks them in order and takes the first that
 * handles the condition.
 */
using CorvaneModules.RurezeStory;

namespace Moravel.Wardrobes;

/// <summary>Decides the conditions of one kind; other modules register their own.</summary>
public interface IWardrobeConditionLogic
{
    /// <returns>Whether this logic handles the condition's kind.</returns>
    bool TryGetIsActive(IWardrobeCondition condition, out bool isActive);
}

/// <inheritdoc/>
public abstract class WardrobeConditionLogic<TCondition> : IWardrobeConditionLogic
    where TCondition : class, IWardrobeCondition
{
    /// <summary>
    /// The return value says whether the kind matched, and isActive whether the condition is met. A
    /// hidden-outfit condition gives false here for a storyline logic, so the search goes on, but
    /// true with isActive false for its own logic, which ends it.
    /// </summary>
    public bool TryGetIsActive(IWardrobeCondition condition, out bool isActive)
    {
        isActive = condition is TCondition typed && IsActive(typed);
        return condition is TCondition;
    }

    protected abstract bool IsActive(TCondition condition);
}

/// <inheritdoc/>
public sealed class WardrobeStorylineConditionLogic(IStorylineProgressionCollection storylines)
    : WardrobeConditionLogic<WardrobeStorylineCondition>
{
    protected override bool IsActive(WardrobeStorylineCondition condition)
    {
        var storyline = storylines.GetStorylineByIdentifier(condition.StorylineId);
        if (storyline.CurrentChapter < condition.Day)
            return false;
        // From day 2 on, reaching the chapter is enough. For day 1 or lower a storyline that has
        // an active state must also be active, even when it is already at chapter 5.
        return condition.Day > 1 || storyline.StorylineActiveState is not { } active || active.IsStorylineActive();
    }
}

/// <inheritdoc/>
public sealed class WardrobeStorylineAndOutfitUnlockedConditionLogic(IStorylineProgressionCollection storylines)
    : WardrobeConditionLogic<WardrobeStorylineAndOutfitUnlockedCondition>
{
    protected override bool IsActive(WardrobeStorylineAndOutfitUnlockedCondition condition)
    {
        var storyline = storylines.GetStorylineByIdentifier(condition.StorylineId);
        // With day 2, chapter 1 fails, chapter 2 needs the task done, and chapter 3 passes
        // whatever the task's state.
        return storyline.CurrentChapter > condition.Day
            || (storyline.CurrentChapter == condition.Day && storyline.IsTaskCompleted(condition.TaskId));
    }
}

/// <inheritdoc/>
public sealed class HideOutfitUntilUnlockedConditionLogic : WardrobeConditionLogic<HideOutfitUntilUnlockedCondition>
{
    /// <summary>
    /// Still needed although the answer is fixed: without a logic for this kind the evaluator would
    /// throw.
    /// </summary>
    protected override bool IsActive(HideOutfitUntilUnlockedCondition condition) => false;
}

/// <summary>Where other modules register the logics of their condition kinds.</summary>
public interface IWardrobeConditionLogicRepository
{
    /// <summary>
    /// Order matters when two logics handle one kind: the one added first decides.
    /// </summary>
    void AddConditionLogic(IWardrobeConditionLogic logic);

    IEnumerable<IWardrobeConditionLogic> Logics { get; }
}

/// <inheritdoc/>
public sealed class WardrobeConditionLogicRepository : IWardrobeConditionLogicRepository
{
    private readonly List<IWardrobeConditionLogic> logics = [];

    /// <summary>
    /// Exposes the live list, so later additions show up, but adding during an enumeration makes
    /// that enumeration throw.
    /// </summary>
    public IEnumerable<IWardrobeConditionLogic> Logics => logics;

    public void AddConditionLogic(IWardrobeConditionLogic logic) => logics.Add(logic);
}
