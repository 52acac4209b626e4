/*
 * Adds three conditions to the tutorial condition registry from stage 3, the one that the wardrobe
 * was also built with. It needs stage 7 for the main storyline, which two conditions read together
 * with the main progression; the third reads the progression alone.
 */
using BootPresentation;
using CorvaneModules.MenuTutorial;

namespace Moravel.Booting;

/// <summary>Stage 8: when the first menu tutorials are due.</summary>
internal sealed class Stage08MenuTutorialConditions(
    Boot boot,
    Stage03SharedFactories.Built shared,
    Stage07StoryAndMap.Built storyAndMap
) : BootStage(boot)
{
    public void Load()
    {
        var mainProgression = shared.MainProgression;
        var mainStoryline = storyAndMap.Story.StorylineProgressionCollection.GetMainStorylineProgression();
        var conditions = shared.MenuTutorials.ConditionRegistry;
        conditions.AddCondition(new IntroCompleted(mainStoryline, mainProgression));
        conditions.AddCondition(new FirstLevelCompleted(mainStoryline, mainProgression));
        conditions.AddCondition(new NoLevelWonYet(mainProgression));
    }
}
