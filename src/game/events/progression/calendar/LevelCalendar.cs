using CorvaneModules.LiveConfiguration;
using CorvaneModules.Localization;
using CorvaneModules.UserSettings;

namespace CorvaneModules.LevelCalendar;

/// <summary>
/// The running calendar's days and progress, and the rules that count wins and open days. Everything else of the
/// calendar reads and changes its progress through this.
/// </summary>
public interface ILevelCalendar
{
    /// <summary>Both the metadata and the progress exist; most operations expect it.</summary>
    bool HasData { get; }

    /// <summary>The period id, which also names its bundle.</summary>
    string? Id { get; }

    bool IsEnabled();

    bool ShowInfoPopupFirst();

    List<Day> GetDays();

    DayState GetDayState(DateTime date);

    DateTime GetLastCompletedDate();

    DateTime GetStartDate();

    DateTime GetEndDate();

    /// <summary>00:00 of the day after the last day.</summary>
    DateTime GetEndingClockTime();

    /// <summary>Counts one won level.</summary>
    void SetNextAvailableDayToCompleted();

    bool AreRewardsAvailable();

    bool IsRewardAvailableOnDay(int dayIndex);

    bool AnyRewardsDefinedForDay(int dayIndex);

    int GetLevelRequirement();

    /// <summary>
    /// Takes the day from the waiting gifts and saves; a day whose game items were not bought yet owes them.
    /// </summary>
    void SetDayRewardAsGiven(int dayIndex);

    /// <summary>The running calendar's instance, which a purchase that completes later is recorded for.</summary>
    string InstanceId { get; }

    /// <summary>The day's special prize and season points were bought already, its gift waiting or given.</summary>
    bool WereDayItemsBought(int dayIndex);

    /// <summary>
    /// Records, and saves, that the day's game items were bought for the calendar of <paramref name="instanceId"/>;
    /// nothing when another calendar runs by then, or none.
    /// </summary>
    void SetDayItemsAsBought(string instanceId, int dayIndex);

    /// <summary>Given days whose special prize and season points were never bought, with their gifts.</summary>
    IReadOnlyList<(int DayIndex, IRewardInfo Gift)> GetDaysOwedItems();

    bool InfoWasShownOnce();

    void SetInfoAsShownOnce();

    IRewardInfo GetDayRewards(int dayIndex);

    int GetLastUnlockedDayIndex();

    void SetLastUnlockedDayIndex(int index);

    int GetCompletedLevelsCount();

    List<string> GetSpecialRewardsIds();

    string GetTimeLeft();

    /// <summary>Opens the next day when its wins are in.</summary>
    void CheckForAvailableRewards();
}

/// <inheritdoc cref="ILevelCalendar"/>
/// <remarks>Holds nothing itself: the activation is asked on every access, so a new or ended instance is seen at once.</remarks>
public sealed class LevelCalendar(
    ICurrentDateGetter currentDateGetter,
    IConfigGetter<LevelCalendarConfig> configGetter,
    IUserSettings userSettings,
    ILevelCalendarActivation activation
) : ILevelCalendar
{
    private LevelCalendarMetaData? MetaData => activation.GetMetaData();

    private LevelCalendarInstanceCustomData? Progress => activation.GetInstanceCustomData();

    private LevelCalendarMetaData Meta => MetaData ?? throw new InvalidOperationException("No calendar is scheduled.");

    private LevelCalendarInstanceCustomData Data =>
        Progress ?? throw new InvalidOperationException("No calendar is running.");

    public bool HasData => MetaData is not null && Progress is not null;

    public string? Id => MetaData?.Id;

    public bool IsEnabled() => configGetter.Get().Enabled;

    public bool ShowInfoPopupFirst() => Meta.ShowInfoPopupFirst;

    public List<Day> GetDays() => Meta.Days;

    public DayState GetDayState(DateTime date)
    {
        if (date.Date > currentDateGetter.GetCurrentDate().Date)
            return DayState.Unavailable;
        return date.Date <= Data.LastCompletedDate.Date ? DayState.Completed : DayState.Available;
    }

    public DateTime GetLastCompletedDate() => Data.LastCompletedDate;

    public DateTime GetStartDate()
    {
        var start = DateTime.MaxValue;
        foreach (var day in Meta.Days)
            if (day.Date < start)
                start = day.Date;
        return start;
    }

    public DateTime GetEndDate()
    {
        var end = DateTime.MinValue;
        foreach (var day in Meta.Days)
            if (day.Date > end)
                end = day.Date;
        return end;
    }

    public DateTime GetEndingClockTime() => GetEndDate().Date.AddDays(1);

    public void SetNextAvailableDayToCompleted()
    {
        // Once today's day is open, nothing more counts until the next UTC date.
        if (Data.LastCompletedDate.Date >= currentDateGetter.GetCurrentDate().Date)
            return;
        Data.CompletedLevels++;
        userSettings.SaveLocalSettings();
        CheckForAvailableRewards();
    }

    public void CheckForAvailableRewards()
    {
        var days = Meta.Days;
        if (days.Count == 0)
            return;
        var data = Data;
        // Dates alone decide, not the time of day: of two days of one date the earlier in the list comes first.
        var (candidate, earliest) = (0, (DateTime?)null);
        for (var i = 0; i < days.Count; i++)
            if (days[i].Date.Date > data.LastCompletedDate.Date && (earliest is null || days[i].Date.Date < earliest))
                (candidate, earliest) = (i, days[i].Date.Date);
        if (data.CompletedLevels < days[candidate].RequiredCompletedLevels)
            return;
        if (earliest is null)
            return;
        data.LastCompletedDate = days[candidate].Date;
        data.CompletedLevels = 0;
        AddRewardToGive(candidate);
        // Saved with the next write of the settings: the count saved before lets the next check open it again.
    }

    public bool AreRewardsAvailable() => Progress is { RewardsToGiveIndexes.Count: > 0 };

    public bool IsRewardAvailableOnDay(int dayIndex) => Progress?.RewardsToGiveIndexes.Contains(dayIndex) ?? false;

    public bool AnyRewardsDefinedForDay(int dayIndex) =>
        dayIndex >= 0 && dayIndex < Meta.Days.Count && Meta.Days[dayIndex].HasRewardsDefined;

    public int GetLevelRequirement() => Meta.LevelRequired;

    public void SetDayRewardAsGiven(int dayIndex)
    {
        var data = Data;
        if (!data.RewardsToGiveIndexes.Remove(dayIndex))
            return;
        if (!(data.GivenIndexes ??= []).Contains(dayIndex))
            data.GivenIndexes.Add(dayIndex);
        // A shop busy with another purchase may not have come round to the day's yet: the tap does not wait for it,
        // so the day owes its special prize and season points, saved with the gift given, until the purchase completes.
        if (
            !data.ItemsBoughtIndexes.Contains(dayIndex)
            && OwesItems(dayIndex)
            && !data.ItemsOwedIndexes.Contains(dayIndex)
        )
            data.ItemsOwedIndexes.Add(dayIndex);
        userSettings.SaveLocalSettings();
    }

    public string InstanceId => activation.GetFeatureId();

    public bool WereDayItemsBought(int dayIndex) => Progress?.ItemsBoughtIndexes.Contains(dayIndex) ?? false;

    public void SetDayItemsAsBought(string instanceId, int dayIndex)
    {
        // The purchase may complete after the gift's tap, after the calendar ended or once the next calendar runs,
        // whose days have the same indexes: the record goes to the calendar that bought, or nowhere.
        if (Progress is not { } data || !string.Equals(InstanceId, instanceId, StringComparison.Ordinal))
            return;
        var owed = data.ItemsOwedIndexes.Remove(dayIndex);
        // Kept once the gift is given too, so that a merge with a copy that still owed the day, or that has its gift
        // waiting again, does not buy it a second time.
        if (!data.ItemsBoughtIndexes.Contains(dayIndex))
            data.ItemsBoughtIndexes.Add(dayIndex);
        else if (!owed)
            return;
        userSettings.SaveLocalSettings();
    }

    public IReadOnlyList<(int DayIndex, IRewardInfo Gift)> GetDaysOwedItems()
    {
        if (Progress is not { } data || MetaData is not { } meta)
            return [];
        // A day that the served calendar no longer has cannot be bought: it stays owed, in case it comes back.
        return
        [
            .. data
                .ItemsOwedIndexes.Where(index => index >= 0 && index < meta.Days.Count)
                .Select(index => (index, (IRewardInfo)new RewardInfo(meta.Days[index].DayRewards))),
        ];
    }

    public bool InfoWasShownOnce() => Data.PeriodInfoShownOnce;

    public void SetInfoAsShownOnce()
    {
        Data.PeriodInfoShownOnce = true;
        userSettings.SaveLocalSettings();
    }

    public IRewardInfo GetDayRewards(int dayIndex) =>
        dayIndex >= 0 && dayIndex < Meta.Days.Count && Data.RewardsToGiveIndexes.Contains(dayIndex)
            ? new RewardInfo(Meta.Days[dayIndex].DayRewards)
            : new RewardInfo(new());

    public int GetLastUnlockedDayIndex() => Data.LastUnlockedDayIndex;

    public void SetLastUnlockedDayIndex(int index)
    {
        Data.LastUnlockedDayIndex = index;
        userSettings.SaveLocalSettings();
    }

    public int GetCompletedLevelsCount() => Data.CompletedLevels;

    public List<string> GetSpecialRewardsIds() =>
        [.. Meta.Days.Select(day => day.DayRewards.SpecialItemId).Where(id => !string.IsNullOrEmpty(id))];

    /// <summary>
    /// Days and hours, as the garden's other countdowns beside it read. The times-up text goes untranslated, as the
    /// countdown's own label translates it.
    /// </summary>
    public string GetTimeLeft() =>
        L.FormatSecondsAsColumnSeparated(
            activation.HasActiveFeature() ? activation.GetSecondsLeft() : 0,
            "Ended",
            TimeFormatOptions.DetailedDaysFormatting
        );

    private bool OwesItems(int dayIndex) =>
        dayIndex >= 0
        && dayIndex < Meta.Days.Count
        && LevelCalendarItemsHandler.GameItemsOf(new RewardInfo(Meta.Days[dayIndex].DayRewards)).Count > 0;

    private void AddRewardToGive(int dayIndex)
    {
        var days = Meta.Days;
        if (dayIndex < 0 || dayIndex >= days.Count || !days[dayIndex].HasRewardsDefined)
            return;
        if (!Data.RewardsToGiveIndexes.Contains(dayIndex))
            Data.RewardsToGiveIndexes.Add(dayIndex);
    }
}
