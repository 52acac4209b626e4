/*
 * Describes the bonus prop theme to the feature manager: its configuration, the data of each
 * instance, a handler that binds both data types to one type id, and the activation that the rest
 * of the theme asks. The activation reads the configuration and the manager afresh on each call
 * and keeps no state of its own. Progress lives in the instance's custom data, which the
 * retroactive unlocker reads and raises. The handler has to be registered with the manager, since
 * the activation looks up the active instance through it.
 */
using ConfigSchema;
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace Moravel.Props;

/// <summary>The switch and the reach of the bonus prop theme; its schedule comes from "bonus-prop-theme" features.</summary>
[ConfigProvider("BonusPropTheme")]
public sealed class BonusPropThemeConfig
{
    /// <summary>
    /// Read again at each check rather than kept. Turned off during an instance, it stops unlocks
    /// from the next prop choice on, and the controller deactivates the instance at its next
    /// full-screen change.
    /// </summary>
    [
        JsonSerializable("Enabled"),
        ConfigSchema.Required,
        Description(
            "Whether the feature is enabled. If this is false when an active feature is running, it will end immediately."
        )
    ]
    public bool Enabled { get; set; }

    /// <summary>
    /// Inclusive, and it limits choices made during play as well as the catch-up: with 20, a choice
    /// in chapter 20 still unlocks the theme and one in chapter 21 does not.
    /// </summary>
    [
        JsonSerializable("MaximumChapterWithBonusProps"),
        ConfigSchema.Required,
        Description(
            "Controls how many chapters the retroactive unlocker should look through - this is a performance optimization."
        )
    ]
    public int MaximumChapterWithBonusProps { get; set; }
}

/// <summary>The theme whose looks an instance unlocks; its name must be a theme of the props database.</summary>
public sealed class BonusPropThemeMetaData : FeatureMetaData
{
    [JsonSerializable("theme")]
    public string Theme { get; set; } = "";
}

/// <summary>How far back an instance has unlocked the props of the main story.</summary>
public sealed class BonusPropThemeInstanceCustomData : FeatureInstanceCustomData
{
    /// <summary>The last main-story chapter that the retroactive unlock has covered.</summary>
    [JsonSerializable("ch")]
    public int MainStoryChapter { get; set; }
}

public interface IBonusPropThemeFeatureHandler
    : IFeatureTypeHandler<BonusPropThemeInstanceCustomData, BonusPropThemeMetaData, FeatureTypeCustomData>;

/// <inheritdoc/>
[FeatureHandlerDescription("🎉 Bonus Prop Theme", "First version, with theme name in meta data")]
public sealed class BonusPropThemeFeatureHandler(IUserSettings userSettings)
    : ActivationClearingFeatureHandlerBase<
        BonusPropThemeInstanceCustomData,
        BonusPropThemeMetaData,
        FeatureTypeCustomData
    >(userSettings),
        IBonusPropThemeFeatureHandler
{
    public const string FeatureTypeId = "bonus-prop-theme";

    public override string FeatureType => FeatureTypeId;

    public override int MetaDataVersion => 1;

    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) => null;

    /// <summary>
    /// Keeps the further progress: 7 in one state and 4 in the other give 7, so the next catch-up
    /// begins at chapter 8.
    /// </summary>
    public override void MergeFeatureInstanceStates(
        BonusPropThemeInstanceCustomData toMerge,
        BonusPropThemeInstanceCustomData current,
        BonusPropThemeInstanceCustomData cloud
    ) => toMerge.MainStoryChapter = Math.Max(current.MainStoryChapter, cloud.MainStoryChapter);
}

/// <summary>Starts instances only from the service's schedule, while the configuration allows them.</summary>
public sealed class BonusPropThemeActivation(
    IFeatureManager featureManager,
    IBonusPropThemeFeatureHandler handler,
    IConfigGetter<BonusPropThemeConfig> config
) : FeatureActivationBase<BonusPropThemeMetaData>(featureManager, handler)
{
    protected override int LocalFeatureDuration => 0;

    public override bool FeatureEnabled() => config.Get().Enabled;

    /// <summary>
    /// Adds no condition on the meta data, so an instance without any is accepted too;
    /// GetActiveThemeName then gives null and nothing is unlocked.
    /// </summary>
    protected override bool ShouldActivateFeatureInternal(BonusPropThemeMetaData? metaData) => true;

    protected override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex) => true;

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance) { }

    /// <summary>
    /// Null when no instance is active or when its meta data is missing; the unlocker treats both
    /// alike and leaves the prop as it is.
    /// </summary>
    public string? GetActiveThemeName() =>
        featureManager.GetActivatedFeature(featureHandler) is { } active
            ? featureManager.GetFeatureInstanceMetaData<BonusPropThemeMetaData>(active.FeatureData)?.Theme
            : null;

    /// <summary>
    /// The retroactive unlocker writes its progress into the returned object and then saves the
    /// settings, so handing out a copy here would lose that progress.
    /// </summary>
    public BonusPropThemeInstanceCustomData? GetInstanceCustomData() =>
        featureManager.GetActivatedFeature(featureHandler)?.GetCustomInstanceData() as BonusPropThemeInstanceCustomData;
}
