using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>What level rush offers the boot load: its handler for the feature manager, and its activation.</summary>
public interface ILevelRushRurezeSystem
{
    IFeatureActivation Activation { get; }

    ILevelRushFeatureHandler LevelRushFeatureHandler { get; }
}

/// <inheritdoc/>
public sealed record LevelRushRurezeSystem(
    IFeatureActivation Activation,
    ILevelRushFeatureHandler LevelRushFeatureHandler
) : ILevelRushRurezeSystem, ISystem;

/// <summary>
/// Builds level rush once at boot: its activation, the silent start at level sessions, the gifts after a win, the meter
/// and countdown controllers, the info button and the map-idle placement. The pieces live on through the subscriptions
/// they make; the boot load registers the handler with the others.
/// </summary>
public sealed class LevelRushRurezeSystemBuilder(
    LevelRushServices services,
    ILevelRushNotificationProvider notificationProvider
) : SystemBuilder<LevelRushRurezeSystem>
{
    public override LevelRushRurezeSystem Build()
    {
        var common = new LevelRushCommonSystemBuilder(
            services.MainLevels,
            services.FeatureManager,
            notificationProvider,
            services.ConfigurationManager,
            services.InventoryManager,
            services.UserSettings,
            services.Analytics
        ).Build();
        var progression = common.Progression;
        var featureHandler = (LevelRushFeatureHandler)common.FeatureHandler;
        var activation = new LevelRushActivationRureze(
            featureHandler,
            services.FeatureManager,
            services.MainLevels,
            common.ConfigGetter,
            services.UserSettings
        );
        services.WireEvent(
            new(
                activation,
                featureHandler,
                progression,
                new AssetModelRureze(),
                LevelRushKind.LevelRush.RewardTag,
                LevelRushKind.LevelRush.PreferenceDomain,
                LevelRushKind.LevelRush.Placement
            ),
            tooltips =>
            {
                _ = new LevelRushProgressDisplayController(
                    progression,
                    services.InventoryManager,
                    tooltips,
                    activation,
                    featureHandler
                );
                _ = new LevelRushTimeLabelController(activation);
            }
        );
        return new LevelRushRurezeSystem(activation, featureHandler);
    }
}
