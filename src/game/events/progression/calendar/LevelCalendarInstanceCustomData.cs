using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.LevelCalendar;

/// <summary>The progress of one calendar, stored with its instance and saved with the local settings.</summary>
public sealed class LevelCalendarInstanceCustomData : FeatureInstanceCustomData
{
    [JsonSerializable("lcs")]
    public bool PeriodInfoShownOnce { get; set; }

    /// <summary>The stored date of the last opened day, time of day included.</summary>
    [JsonSerializable("lcd")]
    public DateTime LastCompletedDate { get; set; } = DateTime.MinValue;

    /// <summary>Indexes of opened days whose gift has not been given yet.</summary>
    [JsonSerializable("lcr")]
    public List<int> RewardsToGiveIndexes { get; set; } = [];

    /// <summary>Won levels counted towards the next day.</summary>
    [JsonSerializable("lccl")]
    public int CompletedLevels { get; set; }

    /// <summary>The last day whose unlocking the view has played.</summary>
    [JsonSerializable("lcud")]
    public int LastUnlockedDayIndex { get; set; } = -1;

    /// <summary>
    /// Days whose special prize and season points were already bought, so that a gift left before its tap does not buy
    /// them again at the next visit, nor a merge with a copy on which the day still owed them or waited. A day stays
    /// in the list once its gift is given; saves from before that kept waiting days only.
    /// </summary>
    [JsonSerializable("lcib")]
    public List<int> ItemsBoughtIndexes { get; set; } = [];

    /// <summary>
    /// Given days whose special prize and season points were not bought yet: the shop was still busy with another
    /// purchase at the gift's tap. A game killed before that purchase came round buys them at the next visit.
    /// </summary>
    [JsonSerializable("lcio")]
    public List<int> ItemsOwedIndexes { get; set; } = [];

    /// <summary>
    /// Days whose gift was given, on this copy or on one merged into it. The copy that opened the later day wins a
    /// merge with its gifts still to give, and one of them may be a day that the other device gave already: these days
    /// are taken off after the merge, so that a gift is given once across devices. Saves from before it kept none.
    /// </summary>
    [JsonSerializable("lcg")]
    public List<int> GivenIndexes { get; set; } = [];
}
