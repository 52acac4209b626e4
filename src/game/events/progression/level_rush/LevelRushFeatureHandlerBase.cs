using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// Level rush's and the sprint's feature type handler: the two differ only in their type, metadata, configuration and
/// the version that their metadata has reached.
/// </summary>
public abstract class LevelRushFeatureHandlerBase<TMetaData, TConfig>(
    IFeatureManager featureManager,
    IConfigGetter<TConfig> configGetter,
    IUserSettings userSettings,
    ILevelRushNotificationProvider notificationProvider
)
    : ScheduledFeatureHandlerBase<LevelRushInstanceCustomData, TMetaData, FeatureTypeCustomData>(userSettings),
        ILevelRushCommonFeatureHandler,
        IFeatureMergeDropHandler,
        IFeatureEndedByMerge
    where TMetaData : FeatureMetaData, ILevelRushEventMetaData
    where TConfig : ILevelRushEventConfig
{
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
    public List<LevelRushReward> GetRewards() =>
        featureManager.GetActivatedFeature(this) is { } instance ? GetRewardsOf(instance) : Config.Rewards ?? [];

    public List<LevelRushReward> GetRewardsOf(ActivatedFeatureInstanceData instance)
    {
        var configured = Config.Rewards ?? [];
        if (instance.FeatureData.IsLocal)
            return configured;
        return featureManager.GetFeatureInstanceMetaData<TMetaData>(instance.FeatureData)?.Rewards is { Count: > 0 } own
            ? own
            : configured;
    }

    public LevelRushOwedGifts? OwedGifts { get; set; }

    /// <summary>
    /// An instance running here that another device ended, dropped by the merge: the gifts that its wins reached here
    /// and no claim handed out are owed on this device, as at an end here, where the merge had let them go with it.
    /// The gifts that the other device's end settled for the same instance, claimed there or written down as owed
    /// there, came in with the owed gifts' own merge, which comes first, and are not owed here again. An instance dropped for another one that runs on takes its wins
    /// and claims into that one, and owes nothing.
    /// </summary>
    public bool LocalInstanceDroppedByMerge(
        ActivatedFeatureInstanceData instance,
        FeatureTypeCustomData? typeCustomData
    )
    {
        if (
            OwedGifts is null
            || FeatureManagerPersistableState.Manager?.IsFeatureDeactivated(instance.FeatureData) != true
        )
            return false;
        OwedGifts.RecordUnclaimed(instance, GetRewardsOf(instance));
        EndedByMerge?.Invoke(instance);
        return true;
    }

    /// <summary>Raised once its owed gifts are written down, so that the info button goes with the instance.</summary>
    public event Action<ActivatedFeatureInstanceData>? EndedByMerge;

    /// <summary>Wins and claims only grow: the larger of each is kept.</summary>
    public override void MergeFeatureInstanceStates(
        LevelRushInstanceCustomData toMerge,
        LevelRushInstanceCustomData current,
        LevelRushInstanceCustomData cloud
    )
    {
        toMerge.LatestRewardClaimed = Math.Max(current.LatestRewardClaimed, cloud.LatestRewardClaimed);
        toMerge.Progress = Math.Max(current.Progress, cloud.Progress);
    }

    /// <summary>The name that a refused upgrade of the metadata gives it.</summary>
    protected abstract string MetaDataName { get; }

    /// <summary>
    /// Version 1 brought the "MinimumLevelsRemaining" rule, at 20 whatever the table held; every later step up to the
    /// kind's own version (level rush's rewards, the sprint's doubled rewards) changed nothing stored.
    /// </summary>
    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
    {
        if (toVersion == 1)
        {
            metaData["MinimumLevelsRemaining"] = 20;
            return metaData;
        }
        return toVersion >= 2 && toVersion <= MetaDataVersion
            ? metaData
            : throw new NotSupportedException($"{MetaDataName} metadata cannot be upgraded to version {toVersion}.");
    }

    public string GetNotificationText(TimeSpan timeBeforeEnd, ActivatedFeatureInstanceData instanceData) =>
        notificationProvider.GetTextForNotification(timeBeforeEnd, instanceData);
}
