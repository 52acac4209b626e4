/*
 * Wires level rush together by hand, in the order its pieces need each other: the configuration
 * getter, the handler that reads it, then the reporter, activation and progression over that
 * handler. Because all three share the one handler, they ask the feature manager about the same
 * activated instance.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.UserSettings;
using Reporter = CorvaneModules.LevelRush.Analytics.AnalyticsReporter;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Makes level rush's model, handler, analytics and configuration.</summary>
public sealed class LevelRushCommonSystemBuilder(
    IMainLevels mainLevels,
    IFeatureManager featureManager,
    ILevelRushNotificationProvider notificationProvider,
    IConfigurationManager configurationManager,
    IInventoryManager inventoryManager,
    IUserSettings userSettings,
    IAnalytics analytics
) : SystemBuilder<LevelRushCommonSystem>
{
    /// <summary>
    /// Matches LevelRushKind.LevelRush.RewardTag, which joins "LevelRush" and "Reward" on its own,
    /// so a change to either must be made in both.
    /// </summary>
    public const string AnalyticsTag = "LevelRushReward";

    public override LevelRushCommonSystem Build()
    {
        var configGetter = new ConfigGetter<LevelRushConfig>(configurationManager);
        // Its OwedGifts is still null here; until it is set, LocalInstanceDroppedByMerge returns
        // false and records nothing.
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
