using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <inheritdoc cref="ILevelRushFeatureHandler"/>
[FeatureHandlerDescription("🏁 Level Rush", "Adds support for custom reward meta data")]
[MainMapFeature]
public sealed class LevelRushFeatureHandler(
    IFeatureManager featureManager,
    IConfigGetter<LevelRushConfig> configGetter,
    IUserSettings userSettings,
    ILevelRushNotificationProvider notificationProvider
)
    : LevelRushFeatureHandlerBase<LevelRushMetaData, LevelRushConfig>(
        featureManager,
        configGetter,
        userSettings,
        notificationProvider
    ),
        ILevelRushFeatureHandler
{
    public const string FEATURE_TYPE_ID = "level-rush";

    public override string FeatureType => FEATURE_TYPE_ID;

    public override int MetaDataVersion => 2;

    /// <summary>Version 1 brought the "MinimumLevelsRemaining" rule, at 20 whatever the table held; 2 the rewards.</summary>
    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
    {
        switch (toVersion)
        {
            case 2:
                return metaData;
            case 1:
                metaData["MinimumLevelsRemaining"] = 20;
                return metaData;
            default:
                throw new NotSupportedException($"Level rush metadata cannot be upgraded to version {toVersion}.");
        }
    }
}
