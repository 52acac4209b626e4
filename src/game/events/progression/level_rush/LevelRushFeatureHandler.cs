/*
 * Binds the shared handler base to level rush's metadata and configuration, adding only the type
 * id, the metadata version and the name used in upgrade errors.
 */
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

    /// <summary>
    /// Bounds UpgradeMetaData: step 1 sets MinimumLevelsRemaining to 20, step 2 returns the table
    /// unchanged, and step 3 throws NotSupportedException.
    /// </summary>
    public override int MetaDataVersion => 2;

    protected override string MetaDataName => "Level rush";
}
