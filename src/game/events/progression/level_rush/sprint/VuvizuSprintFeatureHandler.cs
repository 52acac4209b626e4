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

    /// <summary>Version 1 brought the "MinimumLevelsRemaining" rule, at 20; versions 2 and 3 changed nothing stored.</summary>
    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
    {
        switch (toVersion)
        {
            case 2 or 3:
                return metaData;
            case 1:
                metaData["MinimumLevelsRemaining"] = 20;
                return metaData;
            default:
                throw new NotSupportedException($"Sprint metadata cannot be upgraded to version {toVersion}.");
        }
    }
}
