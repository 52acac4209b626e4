/*
 * Adds four condition logics to the wardrobe's repository, which stage 7 created; it runs after
 * LoadThemedStory because one of them reads the themed system.
 */
using Moravel.Wardrobes;

namespace Moravel.Booting;

internal sealed partial class Stage12MapHooks
{
    /// <summary>Which outfits the wardrobe shows, by the storylines that the player has reached.</summary>
    private void LoadWardrobeConditions(CorvaneModules.ThemedStoryEvent.ThemedStoryEventSystem themedStory)
    {
        var wardrobeConditions = storyAndMap.Wardrobe.ConditionLogicRepository;
        var storylines = storyAndMap.Story.StorylineProgressionCollection;
        wardrobeConditions.AddConditionLogic(new WardrobeStorylineConditionLogic(storylines));
        // Asks the themed story's completion model and orchestrator, whereas the logics before and
        // after it share the story's storyline progression collection.
        wardrobeConditions.AddConditionLogic(
            new ThemedStoryWardrobeConditionLogic(themedStory.StorylineCompletionModel, themedStory.Orchestrator)
        );
        wardrobeConditions.AddConditionLogic(new WardrobeStorylineAndOutfitUnlockedConditionLogic(storylines));
        wardrobeConditions.AddConditionLogic(new HideOutfitUntilUnlockedConditionLogic());
    }
}
