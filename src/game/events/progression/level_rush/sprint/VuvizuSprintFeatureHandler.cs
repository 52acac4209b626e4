using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>The sprint's feature type handler: level rush's, over the sprint's type, metadata and configuration.</summary>
[FeatureHandlerDescription("🏁 Bumblebee Sprint", "Add support for doubling up rewards")]
[MainMapFeature]
public sealed class VuvizuSprintFeatureHandler(
    IFeatureManager featureManager,
    IConfigGetter<VuvizuSprintConfig> configGetter,
    IUserSettings userSettings,
    ILevelRushNotificationProvider notificationProvider
)
    : LevelRushFeatureHandlerBase<VuvizuSprintMetaData, VuvizuSprintConfig>(
        featureManager,
        configGetter,
        userSettings,
        notificationProvider
    )
{
    public const string FEATURE_TYPE_ID = "vuvizu-sprint";

    public override string FeatureType => FEATURE_TYPE_ID;

    public override int MetaDataVersion => 3;

    protected override string MetaDataName => "Sprint";
}
