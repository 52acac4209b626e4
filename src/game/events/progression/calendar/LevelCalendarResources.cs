namespace CorvaneModules.LevelCalendar;

/// <summary>Names the period a calendar bundle belongs to, for whoever looks inside the bundle.</summary>
[Authored]
public sealed class LevelCalendarAssetBundlePeriodInfo : Asset
{
    private string periodId = "";

    public string PeriodId => periodId;
}

/// <summary>The periods that the game brings a look for; the schedule names the period of each calendar.</summary>
[Authored]
public sealed class LevelCalendarDatabase : Asset
{
    private List<LevelCalendarData> calendars = [];

    public List<string> GetPeriodIds() => [.. calendars.Select(calendar => calendar.periodId)];
}

/// <summary>One period of the database.</summary>
[Authored]
public sealed class LevelCalendarData
{
    public string periodId = "";
}
