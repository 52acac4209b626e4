using CorvaneModules.RurezeStory;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Knows which themed storyline runs or waits to be entered, and moves the event along.</summary>
public interface IThemedStoryOrchestrator
{
    event Action<string> StoryActivated;

    /// <summary>With the storyline that was active; null when none was.</summary>
    event Action<string?> StoryDeactivated;

    string? GetActiveStorylineId();

    string? GetActiveOrPendingStorylineId();

    IThemedStoryFeatureSetup? GetActiveFeatureSetup();

    IStorylineProgression? GetActiveStorylineProgression();

    void ActivateStoryline(string storylineId);

    bool HasActiveStoryline();

    void TryAdvanceFeatureStep();

    void DeactivateStorylineAndFeature();
}
