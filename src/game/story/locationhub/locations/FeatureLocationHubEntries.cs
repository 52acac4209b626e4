/*
 * Joins each themed storyline setup with its completion, its progression and the availability of
 * its feature, and makes a list entry from the result. Nothing is kept between calls: the
 * locations controller calls once to fill the tab and again each time it is opened, and gets new
 * entries with the state of that moment.
 */
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;

namespace CorvaneModules.LocationHub;

/// <summary>One entry per themed storyline location that the player has begun, is playing or has finished.</summary>
public sealed class FeatureLocationHubEntries(
    IThemedStorylineCompletionModel completionModel,
    IStorylineProgressionCollection storylineProgressionCollection,
    IThemedStoryFeatureSetupCollection featureSetupCollection,
    IThemedStoryAvailability availability,
    ILocationHubSetupCollection setupCollection
) : ILocationHubEntries
{
    public List<ILocationHubEntry> GetEntries()
    {
        List<ILocationHubEntry> entries = [];
        foreach (var setup in setupCollection.GetStoryLocationSetups())
        {
            var id = setup.storylineId;
            var complete = completionModel.IsThemedStorylineComplete(id);
            var progression = storylineProgressionCollection.GetStorylineByIdentifier(id);
            var featureSetup = featureSetupCollection.GetFeatureSetupForStorylineId(id);
            var active = progression.StorylineActiveState.IsStorylineActive();
            var state = availability.GetAvailabilityState(featureSetup);
            // An inactive, unfinished storyline is left out only while it has no completed task,
            // so one that was begun and then became inactive stays listed.
            if (!complete && !active && progression.NoTasksCompleted)
                continue;
            // Begun, inactive and unfinished with a download pending gives both
            // RequiresAssetDownload and NotCompletedButVisible; the same storyline with its
            // feature available gives only Available. A missing feature setup leaves the name
            // blank.
            entries.Add(
                new FeatureLocationHubEntry
                {
                    LocationName = featureSetup?.GetLocalizedFeatureTitleIndefinite() ?? "",
                    StoryLineId = id,
                    Setup = setup,
                    Completed = complete,
                    Active = active,
                    Available = state == ThemedStoryAvailabilityState.Available,
                    RequiresAssetDownload = state == ThemedStoryAvailabilityState.RequiresAssetDownload,
                    NotCompletedButVisible =
                        !active
                        && !complete
                        && !progression.NoTasksCompleted
                        && state != ThemedStoryAvailabilityState.Available,
                }
            );
        }
        // The latest location is listed first, before the priorities are applied.
        entries.Reverse();
        return entries;
    }
}
