using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.MenuTutorial;

/// <summary>The first level is won, and its star can pay for the first task, which still waits.</summary>
public sealed class FirstLevelCompleted(
    IStorylineProgression mainStorylineProgression,
    IMainProgressionModel mainProgressionModel
) : IMenuTutorialCondition
{
    public bool IsTutorialActive =>
        mainProgressionModel.Progress == 1
        && mainStorylineProgression.IsTaskIndexActive(1)
        && mainStorylineProgression.CurrentChapter == 1;

    public IEnumerator ViewWillAppear(ITutorialContext context)
    {
        yield break;
    }

    public IEnumerator ViewDidAppear(ITutorialContext context)
    {
        yield break;
    }

    public void Stopped() { }
}
