using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Controllers;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// Ties the event's feature instance to its storyline. It keeps nothing of its own: the active storyline is stored in
/// the instance's data, so it lives, saves and merges with the instance.
/// </summary>
public sealed class ThemedStoryOrchestrator(
    IThemedStoryActivation activation,
    IThemedFeatureStorylineSelector selector,
    IThemedStoryFeatureSetupCollection featureSetups,
    IStorylineProgressionCollection storylines,
    IThemedStorylineInitializer storylineInitializer,
    IThemedStoryDeactivationChecker deactivationChecker
) : IThemedStoryOrchestrator
{
    public event Action<string> StoryActivated = _ => { };

    public event Action<string?> StoryDeactivated = _ => { };

    public string? GetActiveStorylineId() =>
        activation.HasActiveFeature() ? activation.GetInstanceCustomData()?.ActiveStorylineId : null;

    public string? GetActiveOrPendingStorylineId()
    {
        if (GetActiveStorylineId() is { Length: > 0 } active)
            return active;
        return activation.HasActiveFeature() || activation.HasPendingFeature()
            ? selector.GetNextStorylineToStart()
            : null;
    }

    public IThemedStoryFeatureSetup? GetActiveFeatureSetup() =>
        GetActiveStorylineId() is { } id ? featureSetups.GetFeatureSetupForStorylineId(id) : null;

    public IStorylineProgression? GetActiveStorylineProgression() =>
        GetActiveStorylineId() is { Length: > 0 } id ? storylines.GetStorylineByIdentifier(id) : null;

    public bool HasActiveStoryline() => !string.IsNullOrEmpty(GetActiveStorylineId());

    /// <remarks>
    /// Activates the available instance first when none runs. When it has gone meanwhile (its window closed while the
    /// player downloaded), nothing is written and nothing is raised: the caller sees no active storyline.
    /// </remarks>
    public void ActivateStoryline(string storylineId)
    {
        if (!activation.HasActiveFeature())
            activation.ActivateFeature();
        if (activation.GetInstanceCustomData() is not { } data)
        {
            Log.Warning("ThemedStory", () => $"The storyline {storylineId} was not entered: no instance is active.");
            return;
        }
        data.ActiveStorylineId = storylineId;
        storylineInitializer.InitializeStory(storylineId);
        StoryActivated(storylineId);
    }

    public void TryAdvanceFeatureStep()
    {
        // The end of the event belongs to the end flow.
        if (activation.ShouldDeactivateFeature())
            return;
        if (!deactivationChecker.ShouldActiveStoryDeactivate(GetActiveFeatureSetup()))
            return;
        var ended = GetActiveStorylineId();
        if (activation.GetInstanceCustomData() is { } data)
            data.ActiveStorylineId = null;
        StoryDeactivated(ended);
        if (string.IsNullOrEmpty(selector.GetNextStorylineToStart()))
            activation.DeactivateFeature();
    }

    public void DeactivateStorylineAndFeature()
    {
        if (!activation.HasActiveFeature())
            return;
        var ended = GetActiveStorylineId();
        activation.DeactivateFeature();
        StoryDeactivated(ended);
    }
}
