using CorvaneModules.BriskUi;
using CorvaneModules.MainLevels;

namespace CorvaneModules.ThemedStoryEvent.Levels;

/// <summary>Plays a level for the themed task list's "play a level".</summary>
public interface IThemedStoryLevelPlayer
{
    void StartNextLevel();
}

/// <summary>
/// The next main level while any is left; after the last, a level of the end-of-content tournament, one start at a
/// time: a second request while one starts is dropped.
/// </summary>
public sealed class ThemedStoryLevelPlayer(
    IMainLevelsManager mainLevelsManager,
    Func<IViewPresenter, IEnumerator> tryToStartEndOfContentLevel,
    IViewPresenter viewPresenter
) : IThemedStoryLevelPlayer
{
    private readonly Fiber endOfContentFiber = new();

    public void StartNextLevel()
    {
        if (!mainLevelsManager.AllLevelsCompleted())
            mainLevelsManager.StartNextLevel();
        else if (endOfContentFiber.IsTerminated)
            endOfContentFiber.Start(tryToStartEndOfContentLevel(viewPresenter));
    }
}
