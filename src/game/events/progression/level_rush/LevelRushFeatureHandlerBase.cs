using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// Level rush's and the sprint's feature type handler: the two differ only in their type, metadata, configuration and
/// the steps of their metadata's upgrade.
/// </summary>
public abstract class LevelRushFeatureHandlerBase<TMetaData, TConfig>(
    IFeatureManager featureManager,
    IConfigGetter<TConfig> configGetter,
    IUserSettings userSettings,
    ILevelRushNotificationProvider notificationProvider
) : ILevelRushCommonFeatureHandler, IFeatureTypeHandler<LevelRushInstanceCustomData, TMetaData, FeatureTypeCustomData>
    where TMetaData : FeatureMetaData, ILevelRushEventMetaData
    where TConfig : ILevelRushEventConfig
{
    public abstract string FeatureType { get; }

    public bool AllowMultipleFeatureInstances => false;

    public abstract int MetaDataVersion { get; }

    public TConfig Config => configGetter.Get();

    public FeatureNotificationSettings? FeatureNotificationSettings => Config.FeatureNotificationSettings;

    public LevelRushInstanceCustomData? CustomData =>
        featureManager.GetActivatedFeature(this)?.GetCustomInstanceData() as LevelRushInstanceCustomData;

    /// <summary>Written by the feature manager into every instance that the device starts by itself.</summary>
    public bool IsLocalFeature => featureManager.GetActivatedFeature(this)?.FeatureData.IsLocal == true;

    public TMetaData? MetaData =>
        featureManager.GetActivatedFeature(this) is { } instance
            ? featureManager.GetFeatureInstanceMetaData<TMetaData>(instance.FeatureData)
            : null;

    public bool IsFeatureActive() => featureManager.HasActiveFeature(this);

    public string ActiveInstanceId => featureManager.GetActivatedFeature(this)?.Id ?? "";

    /// <summary>A local instance always takes the configuration's; a scheduled one its own, when it has any.</summary>
    public List<LevelRushReward> GetRewards()
    {
        var configured = Config.Rewards ?? [];
        if (IsLocalFeature)
            return configured;
        return MetaData?.Rewards is { Count: > 0 } own ? own : configured;
    }

    public abstract Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion);

    public LevelRushInstanceCustomData NewFeatureInstanceCustomData(FeatureData featureData) => new();

    public FeatureTypeCustomData NewFeatureTypeCustomData() => new();

    /// <summary>Wins and claims only grow: the larger of each is kept.</summary>
    public void MergeFeatureInstanceStates(
        LevelRushInstanceCustomData toMerge,
        LevelRushInstanceCustomData current,
        LevelRushInstanceCustomData cloud
    )
    {
        toMerge.LatestRewardClaimed = Math.Max(current.LatestRewardClaimed, cloud.LatestRewardClaimed);
        toMerge.Progress = Math.Max(current.Progress, cloud.Progress);
    }

    public void MergeFeatureTypeState(
        FeatureTypeCustomData toMerge,
        FeatureTypeCustomData current,
        FeatureTypeCustomData cloud
    ) { }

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

    public string GetNotificationText(TimeSpan timeBeforeEnd, ActivatedFeatureInstanceData instanceData) =>
        notificationProvider.GetTextForNotification(timeBeforeEnd, instanceData);
}
