using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.RuntimeTools;

namespace CorvaneModules.LevelCalendar;

/// <summary>The outcome of one showing: the day whose gift is to be given now, and whether play was pressed.</summary>
public sealed class LevelCalendarClosingResult
{
    public IVisualDay? rewardedVisualDay;

    public IRewardInfo? dayRewardInfo;

    public bool playButtonClicked;
}

/// <summary>Shows the calendar once.</summary>
public interface ILevelCalendarViewController
{
    bool PlayButtonClicked();

    /// <summary>True when a change of the full screen released the calendar before the player closed it, or before
    /// it closed by itself to hand a waiting gift on.</summary>
    bool Released { get; }

    /// <param name="previousRewardedDayIndex">The day whose gift was handed out just before, or -1.</param>
    IEnumerator ShowView(
        IViewPresenter viewPresenter,
        int previousRewardedDayIndex,
        EnumeratorResult<LevelCalendarClosingResult> result
    );
}

/// <summary>
/// One showing of the calendar: builds the days, plays what the player has not seen yet (the gift just given, days that
/// came due, progress towards the next day), then closes by itself to hand a waiting gift to the rewards flow, or waits
/// for close or play.
/// </summary>
public sealed class LevelCalendarViewController(
    ILevelCalendar levelCalendar,
    ILevelCalendarActivation activation,
    ILevelCalendarControllerFactory controllerFactory,
    ILevelCalendarAssetFactory assetFactory,
    ICurrentDateGetter currentDateGetter,
    ILevelCalendarSpotlightController spotlightController
) : ILevelCalendarViewController
{
    private readonly Fiber infoViewFiber = new();
    private ILevelCalendarView? view;
    private IVisualDay? nextVisualDayToComplete;
    private bool viewClicked;
    private bool playButtonClicked;

    public bool PlayButtonClicked() => playButtonClicked;

    public bool Released { get; private set; }

    public IEnumerator ShowView(
        IViewPresenter viewPresenter,
        int previousRewardedDayIndex,
        EnumeratorResult<LevelCalendarClosingResult> result
    )
    {
        var closing = result.value = new LevelCalendarClosingResult();
        viewClicked = false;
        if (assetFactory.CreateLevelCalendarView() is not { } shown)
            yield break;
        view = shown;
        var showing = viewPresenter.ShowViewInstance(shown);
        shown.Initialize();
        UpdateTimer();
        new UISafeTimer(shown.SceneObject, UpdateTimer, 1).Run();

        var (waiting, currentUnlockedDayIndex, previousRewardedDay) = SetUpVisualDays(shown, previousRewardedDayIndex);
        if (shown.LevelCalendarSpotlight is { } spotlight)
            spotlightController.UpdateSpotlight(spotlight);
        if (previousRewardedDay is not null)
            yield return previousRewardedDay.PlayRewardGivenEffect();

        var lastUnlockedDayIndex = levelCalendar.GetLastUnlockedDayIndex();
        var daysCameDue = currentUnlockedDayIndex >= 0 && lastUnlockedDayIndex < currentUnlockedDayIndex;
        if (daysCameDue)
            yield return shown.PrepareUnlockedDays(lastUnlockedDayIndex + 1, currentUnlockedDayIndex);

        if (
            waiting.FirstOrDefault(day => levelCalendar.AnyRewardsDefinedForDay(day.DayViewState!.DayIndex)) is { } gift
        )
        {
            closing.dayRewardInfo = levelCalendar.GetDayRewards(gift.DayViewState!.DayIndex);
            closing.rewardedVisualDay = gift;
            yield return gift.PlayNextToGiveEffect();
            yield return gift.PlayRewardReadyEffect();
            Released = showing.ClosingResult is not null;
            shown.CloseView();
            closing.playButtonClicked = playButtonClicked;
            yield break;
        }

        if (nextVisualDayToComplete is { } next)
        {
            yield return next.PlayProgression(levelCalendar.GetCompletedLevelsCount());
            yield return next.PlayNextToGiveEffect();
        }
        if (daysCameDue)
        {
            levelCalendar.SetLastUnlockedDayIndex(currentUnlockedDayIndex);
            yield return shown.AnimateUnlockedDays(lastUnlockedDayIndex + 1, currentUnlockedDayIndex);
        }

        shown.OnCloseViewClicked += OnCloseClicked;
        shown.ShowInfoView += OnInfoClicked;
        shown.OnPlayButtonClicked += OnPlayClicked;
        // A last gift whose items the busy shop has not bought yet keeps the calendar until a later showing: ended now,
        // a kill before the purchase came round would take the record of what it owes along with it.
        if (IsFinished() && levelCalendar.GetDaysOwedItems().Count == 0)
        {
            activation.Deactivate();
            viewClicked = true;
        }
        // A change of screen releases the calendar without a tap: it is then closed as surely.
        while (!viewClicked && showing.ClosingResult is null)
            yield return null;
        Released = !viewClicked;
        shown.OnCloseViewClicked -= OnCloseClicked;
        shown.ShowInfoView -= OnInfoClicked;
        shown.OnPlayButtonClicked -= OnPlayClicked;
        shown.CloseView();
        closing.playButtonClicked = playButtonClicked;
    }

    private (List<IVisualDay> Waiting, int CurrentUnlockedDayIndex, IVisualDay? PreviousRewarded) SetUpVisualDays(
        ILevelCalendarView shown,
        int previousRewardedDayIndex
    )
    {
        var days = levelCalendar.GetDays();
        var lastCompleted = levelCalendar.GetLastCompletedDate();
        List<IVisualDay> waiting = [];
        var currentUnlockedDayIndex = -1;
        IVisualDay? previousRewarded = null;
        nextVisualDayToComplete = null;
        for (var index = 0; index < days.Count; index++)
        {
            var day = days[index];
            var state = new DayViewState(
                day,
                index,
                levelCalendar.GetDayState(day.Date),
                levelCalendar.IsRewardAvailableOnDay(index),
                levelCalendar.AnyRewardsDefinedForDay(index)
            );
            if (assetFactory.CreateVisualDay() is not { } visualDay)
                continue;
            visualDay.AddDayViewState(state);
            shown.AddVisualDay(visualDay);
            if (nextVisualDayToComplete is null && day.Date.Date > lastCompleted.Date)
                nextVisualDayToComplete = visualDay;
            if (state.IsReadyAsReward)
                waiting.Add(visualDay);
            if (state.State == DayState.Available)
                currentUnlockedDayIndex = index;
            if (index == previousRewardedDayIndex)
                previousRewarded = visualDay;
            visualDay.Initialize(currentDateGetter);
            visualDay.Clicked += OnDayClicked;
        }
        shown.FinalizeLayout();
        return (waiting, currentUnlockedDayIndex, previousRewarded);
    }

    private bool IsFinished() => IsFinished(levelCalendar);

    /// <summary>The last day is open: the calendar is over. A calendar without days never is. Days are compared by
    /// their date: the opened day is stored with the time of day it was served with.</summary>
    public static bool IsFinished(ILevelCalendar calendar)
    {
        var days = calendar.GetDays();
        return days.Count > 0 && days[^1].Date.Date == calendar.GetLastCompletedDate().Date;
    }

    private void OnCloseClicked() => viewClicked = true;

    private void OnPlayClicked() => (viewClicked, playButtonClicked) = (true, true);

    private void OnInfoClicked()
    {
        if (levelCalendar.Id is { Length: > 0 } period)
            infoViewFiber.Start(controllerFactory.CreateInfoViewController(period).Run());
    }

    private void OnDayClicked(IVisualDay visualDay)
    {
        if (viewClicked || visualDay.DayViewState is not { } state)
            return;
        switch (state.State)
        {
            case DayState.Available:
                visualDay.ShowAvailableToolTip(LevelsStillToWin(state.DayIndex), visualDay == nextVisualDayToComplete);
                break;
            case DayState.Unavailable:
                var span = state.Day.Date.Date - currentDateGetter.GetCurrentDate();
                visualDay.ShowUnavailableToolTip((int)span.TotalDays);
                break;
        }
    }

    private int LevelsStillToWin(int dayIndex)
    {
        var days = levelCalendar.GetDays();
        var lastCompleted = levelCalendar.GetLastCompletedDate().Date;
        var required = 0;
        for (var i = 0; i <= dayIndex && i < days.Count; i++)
            if (days[i].Date.Date > lastCompleted)
                required += days[i].RequiredCompletedLevels;
        return Math.Max(0, required - levelCalendar.GetCompletedLevelsCount());
    }

    private void UpdateTimer()
    {
        if (view is null || !activation.IsActive() || !levelCalendar.HasData)
            return;
        var now = currentDateGetter.GetCurrentDate();
        if ((levelCalendar.GetEndingClockTime() - now).TotalDays < 1)
        {
            view.SetInfoText(L.Get("Ends in:"));
            view.SetTimeLeft(levelCalendar.GetTimeLeft());
            return;
        }
        view.SetInfoText(L.Get("Next gift in:"));
        view.SetTimeLeft(
            L.FormatSecondsAsColumnSeparated(
                (int)(now.Date.AddDays(1) - now).TotalSeconds,
                L.Get("Ended"),
                TimeFormatOptions.None
            )
        );
    }
}
