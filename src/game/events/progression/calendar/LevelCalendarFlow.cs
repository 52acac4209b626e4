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

    /// <summary>True when a change of the full screen released one of the visit's views, which ended the visit there.</summary>
    bool Released { get; }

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

    public bool Released { get; private set; }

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
            // A view that a change of the full screen released ends the visit: the next would open over the level or
            // the other map.
            if (levelCalendar.ShowInfoPopupFirst())
            {
                var popup = controllerFactory.CreatePopupInfoViewController(periodId);
                yield return popup.ShowInfoView();
                Released = popup.Released;
                if (Released)
                    yield break;
            }
            var info = controllerFactory.CreateInfoViewController(periodId);
            yield return info.Run();
            Released = info.Released;
            if (Released)
                yield break;
        }
        var previousRewardedDayIndex = -1;
        while (true)
        {
            var viewController = controllerFactory.CreateLevelCalendarViewController(periodId);
            var result = new EnumeratorResult<LevelCalendarClosingResult>();
            flowSubscriber?.OnLevelCalendarViewWasShown();
            yield return viewController.ShowView(presenter, previousRewardedDayIndex, result);
            // Released so, a waiting gift is not handed out over the new screen: it waits for the next visit.
            Released = viewController.Released;
            if (Released)
                break;
            playButtonClicked = result.value?.playButtonClicked ?? false;
            var rewardedVisualDay = result.value?.rewardedVisualDay;
            if (result.value?.dayRewardInfo is { } gift && rewardedVisualDay is not null)
            {
                var rewards = controllerFactory.CreateRewardsFlow(periodId, rewardedVisualDay, gift);
                yield return rewards.Run();
                // Released so, the calendar does not open again over the new screen.
                Released = rewards.Released;
                if (Released)
                    break;
            }
            if (rewardedVisualDay?.DayViewState is not { } rewarded)
                break;
            previousRewardedDayIndex = rewarded.DayIndex;
        }
        if (!activation.IsActive())
            cachedAreaButtonControllers.Remove(periodId);
        if (playButtonClicked && !Released)
            playNextLevelHandler.PlayNextLevel();
    }
}
