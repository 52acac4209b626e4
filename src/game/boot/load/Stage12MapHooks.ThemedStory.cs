using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PushNotifications;
using Moravel.Pending;

namespace Moravel.Booting;

internal sealed partial class Stage12MapHooks
{
    /// <summary>
    /// The themed story event, which the hub, the props and the push tags ask; until it exists no themed story is
    /// under way.
    /// </summary>
    private (PendingThemedStoryHubServices, PendingThemedStorylineSetups) LoadThemedStory()
    {
        var themedStories = new PendingThemedStoryHubServices();
        var themedStorylineSetups = new PendingThemedStorylineSetups();

        Result<IPushNotification>()
            .RegisterTagsProvider(
                new PushTagProvider(
                    shared.MainProgression,
                    storyAndMap.Story.StorylineProgressionCollection.GetMainStorylineProgression(),
                    () => null
                )
            );
        return (themedStories, themedStorylineSetups);
    }
}
