/*
 * Answers the date, level and reward questions of a daily cycle and changes the stored day on
 * request. Days count from 1, and the length of the default reward list is the length of the
 * cycle; 0 is the resting value after a finished cycle, from which the next step leads to day 1.
 * The methods that change the day touch only the state object, and Save is what stamps the login
 * date and asks for the settings to be stored, so the day must be set before Save.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.UserSettings;

namespace CorvaneModules.DailyRewardCommon;

/// <summary>Answers what day of the cycle it is, whether the player may claim, and what a day gives.</summary>
public interface IDailyReward
{
    bool AlreadyLoggedInToday(DateTime dateTime);
    bool InvalidDay(DateTime dateTime);
    bool LoggedInYesterday(DateTime dateTime);
    bool IsValidCurrentDay();
    bool IsLastDay();
    void Save(DateTime date);
    DailyRewardConfig.DailyRewards GetRewards(int day);
    void ResetOnLastDay();
    void ResetToFirstDay();
    void AddToCurrentDay();
    void SetCurrentDay(int day);
    bool HasRequiredLevel();
    int GetCurrentDay();
    int GetNumberOfDays();
    bool Enabled();
}

/// <inheritdoc/>
/// <remarks>Keeps nothing itself: each question reads the configuration and the saved state anew.</remarks>
public sealed class DailyReward(
    IUserSettings userSettings,
    IConfigGetter<DailyRewardConfig> config,
    IUserSettingsGetter<PersistableState> state,
    IMainLevels mainLevels
) : IDailyReward
{
    /// <summary>
    /// The limit itself is excluded: after a claim on Monday at 20:00, Wednesday at 19:59 continues
    /// the cycle and Wednesday at 20:00 does not.
    /// </summary>
    private static readonly TimeSpan ContinuesWithin = TimeSpan.FromDays(2);

    private PersistableState State => state.Get();
    private DailyRewardConfig Config => config.Get();

    /// <summary>
    /// Only dates count, so a claim at 23:55 does not block one at 00:05.
    /// </summary>
    public bool AlreadyLoggedInToday(DateTime dateTime) => dateTime.Date == State.LastLoggedIn.Date;

    /// <summary>
    /// True when the given date lies before the last login, as after the clock has been set back.
    /// </summary>
    public bool InvalidDay(DateTime dateTime) => dateTime.Date < State.LastLoggedIn.Date;

    // Not a pure calendar test: a claim late one evening still counts two calendar days on, if within 48 hours.
    public bool LoggedInYesterday(DateTime dateTime) =>
        !AlreadyLoggedInToday(dateTime)
        && dateTime.Date > State.LastLoggedIn.Date
        && dateTime - State.LastLoggedIn < ContinuesWithin;

    /// <summary>
    /// Checks the upper end only: in a cycle of 7, day 7 passes and 8 does not, while 0 passes too.
    /// </summary>
    public bool IsValidCurrentDay() => GetNumberOfDays() >= State.CurrentDay;

    public bool IsLastDay() => State.CurrentDay == GetNumberOfDays();

    public bool ExceedsLastDay() => State.CurrentDay > GetNumberOfDays();

    public void Save(DateTime date)
    {
        State.LastLoggedIn = date;
        userSettings.SaveLocalSettings();
    }

    public DailyRewardConfig.DailyRewards GetRewards(int day)
    {
        // A segment's rewards win; the default list serves when no segment fits or the fitting one
        // has no entry for this day.
        if (GetSegmentedRewards(day) is { } segmented)
            return segmented;
        var rewards = Config.Rewards;
        // A day past the end, or an empty list, gives an empty reward object instead of null. A
        // day below 1 is read as day 1.
        return rewards.Count == 0 || rewards.Count < day ? new() : rewards[Math.Max(day, 1) - 1];
    }

    /// <summary>The rewards of the segment with the smallest bound that still covers the levels the player has left.</summary>
    public DailyRewardConfig.DailyRewards? GetSegmentedRewards(int day)
    {
        var segments = Config.LevelSegments;
        if (segments.Count == 0)
            return null;
        // With bounds 10, 50 and 100 and 30 levels left, the segment of 50 is taken; with 120 left
        // none covers the player and the result is null.
        var left = MainProgressionLevelsLeft();
        var segment = segments
            .OrderBy(candidate => candidate.MainProgressionLevelsLeft)
            .FirstOrDefault(candidate => candidate.MainProgressionLevelsLeft >= left);
        // A segment shorter than the cycle is allowed: for days beyond its list this gives null,
        // and GetRewards falls back to the default.
        return segment is null || day < 1 || segment.Rewards.Count < day ? null : segment.Rewards[day - 1];
    }

    public void ResetOnLastDay()
    {
        // Becomes 0 rather than 1 because AddToCurrentDay comes before the next day is shown:
        // after day 7 of 7, the step from 0 gives day 1.
        if (State.CurrentDay >= GetNumberOfDays())
            State.CurrentDay = 0;
    }

    public void ResetToFirstDay() => State.CurrentDay = 1;

    /// <summary>
    /// Does not wrap round, so the caller has to test IsValidCurrentDay afterwards and reset if the
    /// day has passed the end.
    /// </summary>
    public void AddToCurrentDay() => State.CurrentDay++;

    public void SetCurrentDay(int day) => State.CurrentDay = day;

    /// <summary>
    /// A player at the last available level qualifies even if the configured level is higher than
    /// can be reached.
    /// </summary>
    public bool HasRequiredLevel() => CurrentLevel() >= Config.LevelRequired || IsAtMaxLevels();

    public int GetCurrentDay() => State.CurrentDay;

    public int GetNumberOfDays() => Config.Rewards.Count;

    public bool Enabled() => Config.FeatureEnabled;

    public int CurrentLevel() => mainLevels.GetHumanNumberFromLevelIndex(mainLevels.GetFarthestUnlockedLevelIndex());

    public bool IsAtMaxLevels() => mainLevels.GetFarthestUnlockedLevelIndex() >= mainLevels.MaxAvailableLevel;

    /// <summary>
    /// At the top this is 0, so the segment with the smallest bound that is not negative is chosen.
    /// </summary>
    public int MainProgressionLevelsLeft() => IsAtMaxLevels() ? 0 : mainLevels.MaxAvailableLevel - CurrentLevel();
}
