using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.LevelRush;
using Reporter = CorvaneModules.VuvizuSprint.Analytics.AnalyticsReporter;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>What the sprint offers the boot load: its handler for the feature manager, and its activation.</summary>
public sealed record VuvizuSprintSystem(
    ILevelRushCommonFeatureHandler VuvizuSprintFeatureHandler,
    IFeatureActivation Activation
) : ISystem;

/// <summary>Builds the sprint at boot right after level rush, from level rush's pieces over the sprint's own.</summary>
public sealed class VuvizuSprintSystemBuilder(
    LevelRushServices services,
    ILevelRushNotificationProvider notificationProvider
) : SystemBuilder<VuvizuSprintSystem>
{
    public const string AnalyticsTag = "VuvizuSprintReward";

    public override VuvizuSprintSystem Build()
    {
        var configGetter = new ConfigGetter<VuvizuSprintConfig>(services.ConfigurationManager);
        var featureHandler = new VuvizuSprintFeatureHandler(
            services.FeatureManager,
            configGetter,
            services.UserSettings,
            notificationProvider
        );
        var reporter = new Reporter(featureHandler, services.Analytics);
        var activation = new VuvizuSprintActivation(
            featureHandler,
            services.FeatureManager,
            services.UserSettings,
            services.MainLevels,
            configGetter
        );
        var progression = new LevelRushProgression(
            featureHandler,
            services.InventoryManager,
            services.MainLevels,
            services.UserSettings,
            reporter,
            AnalyticsTag
        );
        services.WireEvent(
            new(
                activation,
                featureHandler,
                progression,
                new VuvizuAssetFactory(new AssetModelRureze()),
                AnalyticsTag,
                "VuvizuSprint",
                "VuvizuSprintPlacement",
                view => view.AnimateProgress<VuvizuSprintProgressDisplay>()
            ),
            tooltips =>
            {
                _ = new VuvizuSprintProgressDisplayController(progression, services.InventoryManager, tooltips);
                _ = new VuvizuSprintTimeLabelController(activation);
            }
        );
        return new VuvizuSprintSystem(featureHandler, activation);
    }
}
