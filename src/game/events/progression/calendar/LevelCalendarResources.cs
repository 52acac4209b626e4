namespace CorvaneModules.LevelCalendar;

/// <summary>Names the period a calendar bundle belongs to, for whoever looks inside the bundle.</summary>
public sealed class LevelCalendarAssetBundlePeriodInfo : Asset
{
    [Authored]
    private string periodId = "";

    public string PeriodId => periodId;
}

/// <summary>The periods that the game brings a look for; the schedule names the period of each calendar.</summary>
public sealed class LevelCalendarDatabase : Asset
{
    [Authored]
    private List<LevelCalendarData> calendars = [];

    public List<string> GetPeriodIds() => [.. calendars.Select(calendar => calendar.periodId)];
}

/// <summary>One period of the database.</summary>
public sealed class LevelCalendarData
{
    [Authored]
    public string periodId = "";
}
