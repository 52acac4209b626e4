/*
 * Wires the bonus prop theme together from the services it is given. One activation and one
 * configuration getter are shared by the unlocker, the retroactive unlocker and the controller, so
 * all of them judge the same instance by the same settings. Only the unlocker is handed out; the
 * rest works through the full-screen callback.
 */
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;

namespace Moravel.Props;

/// <summary>The bonus prop theme, whose unlocker the map asks when a prop is chosen.</summary>
public sealed record BonusPropThemeSystem(BonusPropThemeUnlocker Unlocker) : ISystem;

/// <summary>Builds the bonus prop theme and registers its handler with the feature manager.</summary>
public sealed class BonusPropThemeSystemBuilder(
    CorvaneModules.FeatureManager.IFeatureManager featureManager,
    IUserSettings userSettings,
    IFullScreenManager fullScreenManager,
    IPropsModel propsModel,
    IRurezeAssetLoader assetLoader,
    IStorylineProgressionCollection storylines,
    IConfigurationGetterFactory configuration
) : SystemBuilder<BonusPropThemeSystem>
{
    public override BonusPropThemeSystem Build()
    {
        var config = configuration.GetConfiguration<BonusPropThemeConfig>();
        var handler = new BonusPropThemeFeatureHandler(userSettings);
        var activation = new BonusPropThemeActivation(featureManager, handler, config);
        // Comes before the controller is built, so that the handler is known to the manager by the
        // time a full-screen change asks about the feature.
        featureManager.RegisterFeatureHandler(handler);
        var unlocker = new BonusPropThemeUnlocker(activation, propsModel, assetLoader, config);
        var retroactive = new BonusPropThemeRetroactiveUnlocker(
            activation,
            unlocker,
            storylines,
            userSettings,
            assetLoader,
            config
        );
        // Needs no variable: its constructor registers a callback with the full-screen manager,
        // and that callback holds on to the controller.
        _ = new BonusPropThemeController(activation, retroactive, config, fullScreenManager);
        return new(unlocker);
    }
}
