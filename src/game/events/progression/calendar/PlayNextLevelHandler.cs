using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.MainLevels;

namespace CorvaneModules.LevelCalendar;

/// <summary>What the calendar's play button starts.</summary>
public interface IPlayNextLevelHandler
{
    void PlayNextLevel();
}

/// <summary>The next main level; once every main level is won, the end-of-content tournament's level instead.</summary>
public sealed class PlayNextLevelHandler(
    IMainLevelsManager mainLevelsManager,
    IAttemptsTournamentEOCMapViewHelper endOfContentHelper,
    IViewPresenter viewPresenter
) : IPlayNextLevelHandler
{
    private readonly Fiber fiber = new();

    public void PlayNextLevel()
    {
        if (!mainLevelsManager.AllLevelsCompleted())
        {
            mainLevelsManager.StartNextLevel();
            return;
        }
        if (fiber.IsTerminated)
            fiber.Start(endOfContentHelper.TryToStartLevel(viewPresenter));
    }
}
