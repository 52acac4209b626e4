using CorvaneModules.ThemedStoryEvent;

namespace Moravel.Pending;

/// <summary>Stands in for the themed story events in the location hub: there are none, so no location is listed.</summary>
public sealed class PendingThemedStoryHubServices
    : IThemedStoryFeatureSetupCollection,
        IThemedStorylineCompletionModel,
        IThemedStoryAvailability,
        IStoryLocationSwitch,
        IThemedStoryTeaser
{
    public IThemedStoryFeatureSetup? GetFeatureSetupForStorylineId(string storylineId) => null;

    public bool IsThemedStorylineComplete(string storylineId) => false;

    public ThemedStoryAvailabilityState GetAvailabilityState(IThemedStoryFeatureSetup? featureSetup) =>
        ThemedStoryAvailabilityState.Unavailable;

    public bool TryTransitionToMap(string storylineId, string source) => false;

    public string? GetStorylineToTease() => null;

    public int GetDaysToTeaseBeforeUnlock() => 0;
}
