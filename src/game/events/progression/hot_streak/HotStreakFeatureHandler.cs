/*
 * Connects the hot streak to the scheduled feature system: it names the feature type, upgrades
 * older metadata, merges local state with the cloud's and supplies notification settings and text.
 * The settings come from the live configuration, while the wording is left to the game's
 * IHotStreakProvider. The handler holds no streak state itself; the merge methods write their
 * result into the object passed as toMerge.
 */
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
)
    : ScheduledFeatureHandlerBase<HotStreakInstanceCustomData, HotStreakMetaData, HotStreakTypeCustomData>(
        userSettings
    ),
        IHotStreakFeatureHandler,
        IFeatureNotifications
{
    public const string FEATURE_TYPE_ID = "hot-streak";

    public override string FeatureType => FEATURE_TYPE_ID;

    /// <summary>
    /// Raise this together with a new case in UpgradeMetaData, which throws for any version it has
    /// no case for.
    /// </summary>
    public override int MetaDataVersion => 3;

    /// <summary>
    /// Reads the configuration on each access, so no older copy is kept here.
    /// </summary>
    public FeatureNotificationSettings? FeatureNotificationSettings => configGetter.Get().FeatureNotificationSettings;

    /// <summary>Version 2 only added the "MinimumLevelsRemaining" rule; version 3 only allows an empty tier list.</summary>
    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
    {
        // toVersion is not consulted. Version 1 data needs only the added key to fit version 3 as
        // well, because the step from 2 to 3 alters no data.
        switch (fromVersion)
        {
            case 1:
                // Changes the table passed in, replacing any value already under this key.
                metaData["MinimumLevelsRemaining"] = 20;
                return metaData;
            case 2:
                return metaData;
            default:
                throw new NotSupportedException($"Hot streak metadata of version {fromVersion} cannot be upgraded.");
        }
    }

    /// <summary>
    /// The higher progress wins whichever side has it: 4 here and 6 in the cloud merge to 6.
    /// </summary>
    public override void MergeFeatureInstanceStates(
        HotStreakInstanceCustomData toMerge,
        HotStreakInstanceCustomData current,
        HotStreakInstanceCustomData cloud
    ) => toMerge.Progress = Math.Max(current.Progress, cloud.Progress);

    /// <summary>
    /// Once either side has the flag set, the merged state keeps it set.
    /// </summary>
    public override void MergeFeatureTypeState(
        HotStreakTypeCustomData toMerge,
        HotStreakTypeCustomData current,
        HotStreakTypeCustomData cloud
    ) => toMerge.HasEverStartedLocalFeature = current.HasEverStartedLocalFeature || cloud.HasEverStartedLocalFeature;

    public string GetNotificationText(TimeSpan timeBeforeEnd, ActivatedFeatureInstanceData instanceData) =>
        provider.GetTextForNotification(timeBeforeEnd, instanceData);
}
