using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.UserSettings;

namespace CorvaneModules.LevelCalendar;

/// <summary>The calendar's feature type handler, with the progress of the running calendar.</summary>
public interface ILevelCalendarFeatureHandler
    : IFeatureTypeHandler<LevelCalendarInstanceCustomData, LevelCalendarMetaData, FeatureTypeCustomData>
{
    /// <summary>The activated instance's progress; none without one.</summary>
    LevelCalendarInstanceCustomData? CustomData { get; }
}

/// <inheritdoc cref="ILevelCalendarFeatureHandler"/>
[FeatureHandlerDescription("📅 Level Calendar", "Special Rewards. Removed secondary rewards")]
[MainMapFeature]
public sealed class LevelCalendarFeatureHandler(IUserSettings userSettings, IFeatureManager featureManager)
    : ScheduledFeatureHandlerBase<LevelCalendarInstanceCustomData, LevelCalendarMetaData, FeatureTypeCustomData>(
        userSettings
    ),
        ILevelCalendarFeatureHandler
{
    public const string FEATURE_TYPE_ID = "level-calendar";

    private const string DaysKey = "Days";

    public override string FeatureType => FEATURE_TYPE_ID;

    public override int MetaDataVersion => 3;

    public LevelCalendarInstanceCustomData? CustomData =>
        featureManager.GetActivatedFeature(this)?.GetCustomInstanceData() as LevelCalendarInstanceCustomData;

    /// <summary>Version 2 gave every day a count of wins to open it, version 3 renamed its gift.</summary>
    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
    {
        switch ((fromVersion, toVersion))
        {
            case (0, 1):
                return metaData;
            case (1, 2):
                foreach (var day in DaysOf(metaData))
                    day["requiredCompletedLevels"] = 1;
                return metaData;
            case (2, 3):
                foreach (var day in DaysOf(metaData))
                    day["dayRewards"] = day["PrimaryRewards"];
                return metaData;
            default:
                return null;
        }
    }

    /// <summary>
    /// The copy that opened the later day wins. Gifts still to give and wins counted come with the winner, since they
    /// belong to its last opened day, less the days whose gift either copy gave; on the same day a gift given on either
    /// copy stays given, and the larger count of wins stands. A day's game items bought on either copy stay bought, and a given day's owed on either stay owed until
    /// either bought them.
    /// </summary>
    public override void MergeFeatureInstanceStates(
        LevelCalendarInstanceCustomData toMerge,
        LevelCalendarInstanceCustomData current,
        LevelCalendarInstanceCustomData cloud
    )
    {
        if (current is null || cloud is null)
            return;
        var winner = current.LastCompletedDate > cloud.LastCompletedDate ? current : cloud;
        toMerge.LastCompletedDate = winner.LastCompletedDate;
        toMerge.PeriodInfoShownOnce = winner.PeriodInfoShownOnce;
        toMerge.LastUnlockedDayIndex = winner.LastUnlockedDayIndex;
        if (current.LastCompletedDate == cloud.LastCompletedDate)
        {
            toMerge.RewardsToGiveIndexes = [.. current.RewardsToGiveIndexes.Where(cloud.RewardsToGiveIndexes.Contains)];
            toMerge.CompletedLevels = Math.Max(current.CompletedLevels, cloud.CompletedLevels);
        }
        else
        {
            toMerge.RewardsToGiveIndexes = [.. winner.RewardsToGiveIndexes];
            toMerge.CompletedLevels = winner.CompletedLevels;
        }
        // A gift given on either copy stays given, also where the other copy opened a later day with it still waiting.
        toMerge.GivenIndexes = [.. (current.GivenIndexes ?? []).Union(cloud.GivenIndexes ?? [])];
        toMerge.RewardsToGiveIndexes.RemoveAll(toMerge.GivenIndexes.Contains);
        // A day's game items bought on either copy stay bought, its gift waiting or given.
        toMerge.ItemsBoughtIndexes = [.. current.ItemsBoughtIndexes.Union(cloud.ItemsBoughtIndexes)];
        // A given day owed its game items on either copy stays owed, unless it waits again, where its tap buys them,
        // or either copy bought them: on one device, the cloud's copy may still owe a day that this one has bought since.
        toMerge.ItemsOwedIndexes =
        [
            .. current
                .ItemsOwedIndexes.Union(cloud.ItemsOwedIndexes)
                .Where(day => !toMerge.RewardsToGiveIndexes.Contains(day) && !toMerge.ItemsBoughtIndexes.Contains(day)),
        ];
    }

    private static IEnumerable<IDictionary> DaysOf(Hashtable metaData) =>
        metaData[DaysKey] is IList days ? days.OfType<IDictionary>() : [];
}
