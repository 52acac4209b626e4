using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>The hot streak's feature type handler.</summary>
public interface IHotStreakFeatureHandler
    : IFeatureTypeHandler<HotStreakInstanceCustomData, HotStreakMetaData, HotStreakTypeCustomData>;

/// <summary>The game's text of the notification before an instance ends.</summary>
public interface IHotStreakProvider
{
    string GetTextForNotification(TimeSpan timeLeft, ActivatedFeatureInstanceData instance);
}

/// <inheritdoc cref="IHotStreakFeatureHandler"/>
[FeatureHandlerDescription(
    "🌡 Hot Streak",
    "Now supports meta data with no defined tiers - will use tiers defined in config"
)]
[MainMapFeature]
public sealed class HotStreakFeatureHandler(
    IHotStreakProvider provider,
    IUserSettings userSettings,
    IConfigGetter<HotStreakConfig> configGetter
) : IHotStreakFeatureHandler, IFeatureNotifications
{
    public const string FEATURE_TYPE_ID = "hot-streak";

    public string FeatureType => FEATURE_TYPE_ID;

    public bool AllowMultipleFeatureInstances => false;

    public int MetaDataVersion => 3;

    public FeatureNotificationSettings? FeatureNotificationSettings => configGetter.Get().FeatureNotificationSettings;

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

    /// <summary>Version 2 only added the "MinimumLevelsRemaining" rule; version 3 only allows an empty tier list.</summary>
    public Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
    {
        switch (fromVersion)
        {
            case 1:
                metaData["MinimumLevelsRemaining"] = 20;
                return metaData;
            case 2:
                return metaData;
            default:
                throw new NotSupportedException($"Hot streak metadata of version {fromVersion} cannot be upgraded.");
        }
    }

    public HotStreakInstanceCustomData NewFeatureInstanceCustomData(FeatureData featureData) => new();

    public HotStreakTypeCustomData NewFeatureTypeCustomData() => new();

    public void MergeFeatureInstanceStates(
        HotStreakInstanceCustomData toMerge,
        HotStreakInstanceCustomData current,
        HotStreakInstanceCustomData cloud
    ) => toMerge.Progress = Math.Max(current.Progress, cloud.Progress);

    public void MergeFeatureTypeState(
        HotStreakTypeCustomData toMerge,
        HotStreakTypeCustomData current,
        HotStreakTypeCustomData cloud
    ) => toMerge.HasEverStartedLocalFeature = current.HasEverStartedLocalFeature || cloud.HasEverStartedLocalFeature;

    public string GetNotificationText(TimeSpan timeBeforeEnd, ActivatedFeatureInstanceData instanceData) =>
        provider.GetTextForNotification(timeBeforeEnd, instanceData);
}
