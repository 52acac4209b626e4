using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.LevelRush.Analytics;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.VuvizuSprint.Analytics;
using Reporter = CorvaneModules.VuvizuSprint.Analytics.AnalyticsReporter;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>What the sprint offers the boot load: its handler for the feature manager, and its activation.</summary>
public sealed record VuvizuSprintSystem(
    ILevelRushCommonFeatureHandler VuvizuSprintFeatureHandler,
    IFeatureActivation Activation
) : ISystem;

/// <summary>
/// Builds the sprint at boot right after level rush, from level rush's pieces over the sprint's own; made with the row
/// of a further race of its rules (<see cref="Kind"/>), it builds that race over its own section of the sprint's record,
/// under the row's type and names, with the shared components that name their race.
/// </summary>
public sealed class VuvizuSprintSystemBuilder(
    LevelRushServices services,
    ILevelRushNotificationProvider notificationProvider
) : SystemBuilder<VuvizuSprintSystem>
{
    public const string AnalyticsTag = "VuvizuSprintReward";

    public LevelRushKind Kind { get; init; } = LevelRushKind.Sprint;

    public override VuvizuSprintSystem Build()
    {
        // A further race reads its own section of the sprint's record, so that each is switched and set apart.
        var configGetter = new ConfigGetter<VuvizuSprintConfig>(
            services.ConfigurationManager,
            Kind.IsFurther ? Kind.Section : null
        );
        var featureHandler = new VuvizuSprintFeatureHandler(
            services.FeatureManager,
            configGetter,
            services.UserSettings,
            notificationProvider
        )
        {
            Kind = Kind,
        };
        IAnalyticsReporter reporter = Kind.IsFurther
            ? new RaceAnalyticsReporter(Kind.Name, featureHandler, services.Analytics)
            : new Reporter(featureHandler, services.Analytics);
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
            Kind.RewardTag
        );
        services.WireEvent(
            new(
                activation,
                featureHandler,
                progression,
                new VuvizuAssetFactory(new AssetModelRureze(Kind)),
                Kind.RewardTag,
                Kind.PreferenceDomain,
                Kind.Placement,
                Kind.IsFurther ? AnimateOwnDisplay : view => view.AnimateProgress<VuvizuSprintProgressDisplay>()
            ),
            tooltips =>
            {
                if (Kind.IsFurther)
                {
                    _ = new RaceProgressDisplayController(Kind, progression, services.InventoryManager, tooltips);
                    _ = new RaceTimeLabelController(Kind, activation);
                    return;
                }
                _ = new VuvizuSprintProgressDisplayController(progression, services.InventoryManager, tooltips);
                _ = new VuvizuSprintTimeLabelController(activation);
            }
        );
        return new VuvizuSprintSystem(featureHandler, activation);
    }

    // A further race's meter among the others of its type that the view holds.
    private IEnumerator AnimateOwnDisplay(ILevelCompletedView view)
    {
        if (
            view.GetComponentsInView<RaceProgressDisplay>().FirstOrDefault(display => display.Race == Kind.Name) is
            { } own
        )
            yield return own.AnimateProgress();
    }
}
