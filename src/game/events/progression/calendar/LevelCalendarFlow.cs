using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.LevelCalendar;

/// <summary>Told each time the calendar view is about to show.</summary>
public interface ILevelCalendarFlowSubscriber
{
    void OnLevelCalendarViewWasShown();
}

/// <summary>One visit to the calendar.</summary>
public interface ILevelCalendarFlow : IFlow
{
    bool WasPlayButtonClicked();

    IEnumerator Run(IViewPresenter viewPresenter);
}

/// <summary>
/// One visit: the info views the first time, then the calendar again after each gift it hands to the rewards flow, until
/// a showing ends without one; then the next level if play was pressed.
/// </summary>
public sealed class LevelCalendarFlow(
    ILevelCalendar levelCalendar,
    ILevelCalendarActivation activation,
    ILevelCalendarControllerFactory controllerFactory,
    ICachedAreaButtonControllers cachedAreaButtonControllers,
    IViewPresenter viewPresenter,
    IPlayNextLevelHandler playNextLevelHandler,
    ILevelCalendarFlowSubscriber? flowSubscriber
) : ILevelCalendarFlow
{
    private bool playButtonClicked;

    public bool WasPlayButtonClicked() => playButtonClicked;

    public IEnumerator Run() => Run(viewPresenter);

    public void OnExit() { }

    public IEnumerator Run(IViewPresenter presenter)
    {
        if (!levelCalendar.HasData || levelCalendar.Id is not { Length: > 0 } periodId)
            yield break;
        if (!levelCalendar.InfoWasShownOnce())
        {
            // Saved before any view shows, so that a kill during them does not show them again.
            levelCalendar.SetInfoAsShownOnce();
            if (levelCalendar.ShowInfoPopupFirst())
                yield return controllerFactory.CreatePopupInfoViewController(periodId).ShowInfoView();
            yield return controllerFactory.CreateInfoViewController(periodId).Run();
        }
        var previousRewardedDayIndex = -1;
        while (true)
        {
            var viewController = controllerFactory.CreateLevelCalendarViewController(periodId);
            var result = new EnumeratorResult<LevelCalendarClosingResult>();
            flowSubscriber?.OnLevelCalendarViewWasShown();
            yield return viewController.ShowView(presenter, previousRewardedDayIndex, result);
            playButtonClicked = result.value?.playButtonClicked ?? false;
            var rewardedVisualDay = result.value?.rewardedVisualDay;
            if (result.value?.dayRewardInfo is { } gift && rewardedVisualDay is not null)
                yield return controllerFactory.CreateRewardsFlow(periodId, rewardedVisualDay, gift).Run();
            if (rewardedVisualDay?.DayViewState is not { } rewarded)
                break;
            previousRewardedDayIndex = rewarded.DayIndex;
        }
        if (!activation.IsActive())
            cachedAreaButtonControllers.Remove(periodId);
        if (playButtonClicked)
            playNextLevelHandler.PlayNextLevel();
    }
}
