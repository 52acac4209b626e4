using BootPresentation;
using CorvaneModules.MenuTutorial;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 8: when the first menu tutorials are due.</summary>
    private void LoadMenuTutorialConditions()
    {
        var mainStoryline = Story.StorylineProgressionCollection.GetMainStorylineProgression();
        var conditions = menuTutorials.ConditionRegistry;
        conditions.AddCondition(new IntroCompleted(mainStoryline, mainProgression));
        conditions.AddCondition(new FirstLevelCompleted(mainStoryline, mainProgression));
        conditions.AddCondition(new NoLevelWonYet(mainProgression));
    }
}
