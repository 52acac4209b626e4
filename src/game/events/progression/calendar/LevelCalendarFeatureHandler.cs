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
    : ILevelCalendarFeatureHandler
{
    public const string FEATURE_TYPE_ID = "level-calendar";

    private const string DaysKey = "Days";

    public string FeatureType => FEATURE_TYPE_ID;

    public bool AllowMultipleFeatureInstances => false;

    public int MetaDataVersion => 3;

    public LevelCalendarInstanceCustomData? CustomData =>
        featureManager.GetActivatedFeature(this)?.GetCustomInstanceData() as LevelCalendarInstanceCustomData;

    /// <summary>Marks the instance as spent, so that the next deactivation check ends it.</summary>
    public void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData)
    {
        if (activatedFeatureInstanceData.FeatureInstanceActivationData is { } activation)
            activation.ActivationServerTimeStamp = -1;
        // The stamp alone ends only an instance with a longest duration; one that runs to its end date would go on.
        activatedFeatureInstanceData.FeatureData.SetEndUnixTime(1);
        userSettings.SaveLocalSettings();
    }

    public void FadeToBlack() { }

    /// <summary>Version 2 gave every day a count of wins to open it, version 3 renamed its gift.</summary>
    public Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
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

    public LevelCalendarInstanceCustomData NewFeatureInstanceCustomData(FeatureData featureData) => new();

    public FeatureTypeCustomData NewFeatureTypeCustomData() => new();

    /// <summary>
    /// The copy that opened the later day wins. Gifts still to give and wins counted come with the winner, since they
    /// belong to its last opened day; on the same day a gift given on either copy stays given, and the larger count of
    /// wins stands.
    /// </summary>
    public void MergeFeatureInstanceStates(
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
    }

    public void MergeFeatureTypeState(
        FeatureTypeCustomData toMerge,
        FeatureTypeCustomData current,
        FeatureTypeCustomData cloud
    ) { }

    private static IEnumerable<IDictionary> DaysOf(Hashtable metaData) =>
        metaData[DaysKey] is IList days ? days.OfType<IDictionary>() : [];
}
