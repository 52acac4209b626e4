/*
 * Decides when a themed storyline is finished and has the completion model record it. Two paths
 * lead to the same check: the first initialization of the storylines checks every setup silently,
 * and a task's end checks only the active storyline and then raises the event.
 */
using CorvaneModules.RurezeStory;

namespace CorvaneModules.ThemedStoryEvent.Story;

/// <summary>Records a themed storyline as complete when its last day is done, at a task's end or at boot.</summary>
public sealed class ThemedStorylineCompletionChecker : IThemedStorylineCompletionEvents
{
    private readonly IThemedStoryOrchestrator orchestrator;
    private readonly IStorylineProgressionCollection storylines;
    private readonly IThemedStorylineCompletionModel completionModel;
    private readonly IThemedStoryFeatureSetupCollection featureSetups;

    public ThemedStorylineCompletionChecker(
        IThemedStoryOrchestrator orchestrator,
        IStorylineProgressionCollection storylines,
        IThemedStorylineCompletionModel completionModel,
        IThemedStoryFeatureSetupCollection featureSetups,
        IStoryEvents storyEvents
    )
    {
        (this.orchestrator, this.storylines, this.completionModel, this.featureSetups) = (
            orchestrator,
            storylines,
            completionModel,
            featureSetups
        );
        storyEvents.TaskEnded += OnTaskEnded;
        storylines.StorylinesInitialized += OnStorylinesInitialized;
    }

    public event Action<string> StorylineCompleted = _ => { };

    /// <summary>Progress restored from another device is recorded too, once, without the event.</summary>
    private void OnStorylinesInitialized()
    {
        // Unsubscribing first keeps the full check to a single run, even if the storylines are
        // initialized again.
        storylines.StorylinesInitialized -= OnStorylinesInitialized;
        foreach (var setup in featureSetups.GetAllFeatureSetups())
            CheckStorylineCompletion(setup);
    }

    private void OnTaskEnded(ITaskInfo task)
    {
        // Tasks of the main story, or of a themed storyline that is not active, stop here.
        if (orchestrator.GetActiveFeatureSetup() is not { } setup || task.StorylineId != setup.StorylineId)
            return;
        // The check answers whether the storyline is complete, not whether it has just become so;
        // the record is saved before listeners hear of it.
        if (CheckStorylineCompletion(setup))
            StorylineCompleted(setup.StorylineId);
    }

    public bool CheckStorylineCompletion(IThemedStoryFeatureSetup setup)
    {
        // A setup without a matching progression counts as unfinished, and nothing is recorded.
        if (storylines.GetAllStorylines().Find(s => s.StorylineId == setup.StorylineId) is not { } progression)
            return false;
        var chapters = setup.ChapterCount;
        // With 5 chapters, chapter 6 is complete at any progress, chapter 5 only once its progress
        // reaches 1, and chapter 4 not even then.
        var complete =
            progression.CurrentChapter > chapters
            || (progression.CurrentChapter == chapters && progression.GetChapterProgressionNormalized() >= 1f);
        if (complete)
            completionModel.SetThemedStorylineComplete(setup.StorylineId);
        return complete;
    }
}
