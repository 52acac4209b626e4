using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.DefaultRewardFlows;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.EndOfContentForRureze;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameItemAssets;
using CorvaneModules.GameItems;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LocationHub;
using CorvaneModules.MapPets;
using CorvaneModules.PetInventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.SocialConfiguration;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;
using Moravel.GameUI;
using Moravel.LevelPlay;
using Moravel.Pending;
using Moravel.Pets;
using Moravel.Props;
using Moravel.Story.ThemedStory;

namespace Moravel.Booting;

internal sealed partial class Stage13HubAndPets
{
    /// <summary>The props that a themed story's offer unlocks, and why a themed chapter waits.</summary>
    private void LoadThemedStoryProps()
    {
        var themedStories = mapHooks.ThemedStories;
        _ = new PremiumPropUnlocker(
            storyAndMap.Props.Model,
            Result<IRurezeAssetLoader>(),
            themedStories,
            storyAndMap.Story.StorylineProgressionCollection,
            themedStories
        );
        _ = new ThemedChapterLimitReasonLabelController(
            mapHooks.ThemedStorylineSetups,
            storyAndMap.Story.StorylineProgressionCollection
        );
    }
}
