using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.LevelCalendar;

/// <summary>
/// Counts every won level of any kind towards the calendar, once its info has been shown and the player has reached
/// its level; replays count like new levels.
/// </summary>
public sealed class LevelCalendarPlayFlowListener
{
    private readonly ILevelCalendar levelCalendar;
    private readonly IMainLevelsManager mainLevelsManager;

    public LevelCalendarPlayFlowListener(
        ILevelCalendar levelCalendar,
        IPlayFlowEvents playFlowEvents,
        IMainLevelsManager mainLevelsManager
    )
    {
        (this.levelCalendar, this.mainLevelsManager) = (levelCalendar, mainLevelsManager);
        playFlowEvents.PlayFlowCreated += flow => flow.LevelEndedHook.Register(LevelEnded);
    }

    private IEnumerator? LevelEnded(ILevelAttempt attempt)
    {
        if (!levelCalendar.IsEnabled() || !levelCalendar.HasData || !attempt.Completed)
            return null;
        if (
            mainLevelsManager.GetFarthestUnlockedHumanNumber() >= levelCalendar.GetLevelRequirement()
            && levelCalendar.InfoWasShownOnce()
        )
            levelCalendar.SetNextAvailableDayToCompleted();
        return null;
    }
}
