using ConfigSchema;

namespace CorvaneModules.LevelCalendar;

/// <summary>One dated day of a calendar: the wins that open it and the gift it gives.</summary>
public sealed class Day
{
    /// <summary>A calendar date, the same for every player: not relative to the instance's start.</summary>
    [JsonSerializable("Date")]
    public DateTime Date { get; set; }

    [
        JsonSerializable("requiredCompletedLevels"),
        Title("Required completed levels"),
        Description("Required completed levels to get the reward.")
    ]
    public int RequiredCompletedLevels { get; set; } = 1;

    [JsonSerializable("dayRewards"), Title("Day Rewards"), Description("Rewards given when completed.")]
    public RewardData DayRewards { get; set; } = new();

    /// <summary>Whether opening the day gives anything at all.</summary>
    public bool HasRewardsDefined => DayRewards.Rewards.Count > 0 || !string.IsNullOrEmpty(DayRewards.SpecialItemId);
}

/// <summary>A day's gift: inventory items, and at most one special prize.</summary>
public sealed class RewardData
{
    [JsonSerializable("specialItemId"), Title("Special Item")]
    public string SpecialItemId { get; set; } = "";

    [JsonSerializable("Rewards")]
    public List<ItemAmount> Rewards { get; set; } = [];
}

/// <summary>One day's gift as the flows hand it on.</summary>
public interface IRewardInfo
{
    RewardData Data { get; }

    string SpecialItem { get; }
}

/// <inheritdoc cref="IRewardInfo"/>
public sealed class RewardInfo(RewardData data) : IRewardInfo
{
    public RewardData Data => data;

    public string SpecialItem => data.SpecialItemId;
}

/// <summary>Where a day stands: opened, reached and waiting to open, or still in the future.</summary>
public enum DayState
{
    Completed = 0,
    Available = 1,
    Unavailable = 2,
}

/// <summary>One day as the calendar view draws it.</summary>
public sealed class DayViewState(
    Day day,
    int dayIndex,
    DayState state,
    bool isReadyAsReward,
    bool anyRewardsDefinedForDay
)
{
    public Day Day => day;

    public int DayIndex => dayIndex;

    public DayState State => state;

    /// <summary>The day's gift waits to be given.</summary>
    public bool IsReadyAsReward => isReadyAsReward;

    public bool AnyRewardsDefinedForDay => anyRewardsDefinedForDay;

    public int TotalLevelsRequiredToUnlock => day.RequiredCompletedLevels;
}
