using CorvaneModules.MenuTutorial;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 8: when the first menu tutorials are due.</summary>
    private void LoadMenuTutorialConditions()
    {
        // >> IntroCompleted
        var mainStoryline = Story.StorylineProgressionCollection.GetMainStorylineProgression();
        var conditions = menuTutorials.ConditionRegistry;
        conditions.AddCondition(new FirstLevelCompleted(mainStoryline, mainProgression));
        conditions.AddCondition(new NoLevelWonYet(mainProgression));
    }
}
