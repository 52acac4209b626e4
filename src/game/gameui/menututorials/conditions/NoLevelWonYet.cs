using CorvaneModules.MainLevels;

namespace CorvaneModules.MenuTutorial;

/// <summary>A new player, who has not won a level yet.</summary>
public sealed class NoLevelWonYet(IMainProgressionModel mainProgressionModel) : IMenuTutorialCondition
{
    public bool IsTutorialActive => mainProgressionModel.Progress == 0;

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
