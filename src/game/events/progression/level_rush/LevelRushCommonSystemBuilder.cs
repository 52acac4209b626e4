using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.UserSettings;
using Reporter = CorvaneModules.LevelRush.Analytics.AnalyticsReporter;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Makes level rush's model, handler, analytics and configuration.</summary>
public static class LevelRushCommonSystemBuilder
{
    public const string AnalyticsTag = "LevelRushReward";

    public static ILevelRushCommonSystem Build(
        IMainLevels mainLevels,
        IFeatureManager featureManager,
        ILevelRushNotificationProvider notificationProvider,
        IConfigurationManager configurationManager,
        IInventoryManager inventoryManager,
        IUserSettings userSettings,
        IAnalytics analytics
    )
    {
        var configGetter = new ConfigGetter<LevelRushConfig>(configurationManager);
        var featureHandler = new LevelRushFeatureHandler(
            featureManager,
            configGetter,
            userSettings,
            notificationProvider
        );
        var reporter = new Reporter(featureHandler, analytics);
        var activation = new LevelRushActivation(
            featureHandler,
            featureManager,
            mainLevels,
            configGetter,
            userSettings
        );
        var progression = new LevelRushProgression(
            featureHandler,
            inventoryManager,
            mainLevels,
            userSettings,
            reporter,
            AnalyticsTag
        );
        return new LevelRushCommonSystem(activation, new AssetModel(), progression, featureHandler, configGetter);
    }
}
