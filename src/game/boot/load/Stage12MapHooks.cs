using Code.GameUI.PlayButton;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Placements;
using Moravel.Map;
using Moravel.Pending;
using Moravel.Wardrobes;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 12: what happens when the map comes to rest.</summary>
    private void LoadMapHooks()
    {
        // >> themed story services (pending)
        new PendingPremiumPropUnlocker().UnlockPreviouslyPurchasedProps(); // >> PremiumPropUnlocker over the themed story's offers

        // >> PushTagProvider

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
    }
}
