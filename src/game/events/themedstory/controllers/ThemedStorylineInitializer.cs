using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Localization;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>Readies a themed storyline when it is entered.</summary>
public interface IThemedStorylineInitializer
{
    void InitializeStory(string storylineId);
}

/// <summary>Initialises the storyline's progress, loads its day's texts and lets the story show its new tasks.</summary>
public sealed class ThemedStorylineInitializer(
    IStorylineProgressionCollection storylines,
    IStoryEventNotifier eventNotifier,
    ILocalizationChapterBundleLoader chapterTexts
) : IThemedStorylineInitializer
{
    public void InitializeStory(string storylineId)
    {
        var progression = storylines.GetStorylineByIdentifier(storylineId);
        progression.Initialize();
        chapterTexts.LoadForChapter(storylineId, progression.CurrentChapter);
        eventNotifier.NotifyNewTasksUnlocked();
    }
}
