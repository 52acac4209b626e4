using CorvaneModules.RurezeStory;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Whether a won level still gives a themed star.</summary>
public interface IThemedStarAwardPrerequisites
{
    bool ShouldAwardThemedStar();
}

/// <summary>
/// A themed star is given while the player holds fewer than the rest of the released storyline costs: the open tasks
/// of the current chapter and every later chapter that is released.
/// </summary>
public sealed class ThemedStarAwardPrerequisites(
    IThemedStoryOrchestrator orchestrator,
    IInventoryManager inventory,
    IAvailableChapters availableChapters
) : IThemedStarAwardPrerequisites
{
    public bool ShouldAwardThemedStar()
    {
        if (
            orchestrator.GetActiveStorylineProgression() is not { } progression
            || orchestrator.GetActiveFeatureSetup() is not { } setup
        )
            return false;
        var maxChapter = availableChapters.GetMaxAvailableChapter(progression.StorylineId);
        var owned = inventory.GetAmount(Corvane.InventoryItem.ThemedStar);
        var needed = 0;
        for (var chapter = progression.CurrentChapter + 1; chapter <= setup.ChapterCount; chapter++)
            if (maxChapter == 0 || chapter <= maxChapter)
                needed += setup.GetStarsInChapter(chapter);
        needed += progression
            .AllTasks.Where(task => !progression.IsTaskCompleted(task))
            .Sum(task => task.StarsRequired);
        return needed > owned;
    }
}

/// <summary>Loads its template only while a won level still gives a themed star.</summary>
public sealed class ThemedStarAwardLoader(
    IThemedStarAwardPrerequisites prerequisites,
    CorvaneModules.DynamicContentAreas.IAreaContentTemplateLoader loader
) : CorvaneModules.DynamicContentAreas.IAreaContentTemplateLoader
{
    public bool CanLoad() => prerequisites.ShouldAwardThemedStar() && loader.CanLoad();

    public CorvaneModules.DynamicContentAreas.AreaContentTemplate LoadContent() => loader.LoadContent();
}
