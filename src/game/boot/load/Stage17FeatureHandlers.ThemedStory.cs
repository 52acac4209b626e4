/*
 * Creates the activator of the themed story's menu tutorials from the records of the shared,
 * story, map and hub stages, as one step of this stage's Load.
 */
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent.Tutorials;

namespace Moravel.Booting;

internal sealed partial class Stage17FeatureHandlers
{
    /// <summary>The themed story's menu tutorials: the seasonal ones into an event, and those of its bundle.</summary>
    private void LoadThemedStoryTutorials()
    {
        var themed = mapHooks.ThemedStory;
        // The instance is not kept and no method is called on it, so its wiring to the tutorial
        // engine and condition registry has to happen in the constructor.
        _ = new ThemedStoryTutorialActivator(
            themed.Orchestrator,
            themed.AssetBundleModelFactory,
            themed.OfferPurchaseModel,
            themed.SetupCollection,
            storyAndMap.Story.StorylineProgressionCollection,
            shared.MenuTutorials.Engine,
            shared.MenuTutorials.ConditionRegistry,
            Result<IFlowStack>(),
            hubAndPets.LocationHub.NewTaskButtonHandler,
            mapHooks.MapIdlePlacements,
            themed.AccessButton,
            themed.ThemedStoryIntroduction,
            themed.StorylineSetups
        );
    }
}
