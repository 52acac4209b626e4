using Code.GameUI.PlayButton;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PushNotifications;
using Moravel.Map;
using Moravel.Pending;
using Moravel.Wardrobes;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>What the location hub asks of the themed story events.</summary>
    private PendingThemedStoryHubServices themedStories = null!;

    /// <summary>The themed story event's setups, for the chapter limit's reason.</summary>
    private PendingThemedStorylineSetups themedStorylineSetups = null!;

    /// <summary>Stage 12: what happens when the map comes to rest.</summary>
    private void LoadMapHooks()
    {
        // >> the beginners luck and the attempts tournaments
        // >> the themed story event: ThemedStoryEventSystemBuilder, with its setups and the hub's services
        themedStories = new PendingThemedStoryHubServices();
        themedStorylineSetups = new PendingThemedStorylineSetups();

        // No themed story is under way until the themed story events exist.
        Result<IPushNotification>()
            .RegisterTagsProvider(
                new PushTagProvider(
                    mainProgression,
                    Story.StorylineProgressionCollection.GetMainStorylineProgression(),
                    () => null
                )
            );

        var wardrobeConditions = Wardrobe.ConditionLogicRepository;
        var storylines = Story.StorylineProgressionCollection;
        wardrobeConditions.AddConditionLogic(new WardrobeStorylineConditionLogic(storylines));
        // >> the themed story's wardrobe condition logic
        wardrobeConditions.AddConditionLogic(new WardrobeStorylineAndOutfitUnlockedConditionLogic(storylines));
        wardrobeConditions.AddConditionLogic(new HideOutfitUntilUnlockedConditionLogic());
        // >> the special offers' wardrobe condition logic

        _ = new MapIdlePlacementInvoker(
            MapSystem.MainMapStateFactory,
            Result<IPlacementRunner>(),
            menuTutorials.Model,
            Story.Events,
            Result<IAnalytics>()
        );

        _ = new PlayLevelButtonAnimationsInvoker(
            MapSystem.MainMapStateFactory,
            mainLevels.MainLevelsManager,
            Result<IInventoryManager>(),
            nextLevelProvider
        );

        _ = new LevelStartPreparer(MapSystem.MainMapStateFactory, nextLevelProvider);
    }
}
