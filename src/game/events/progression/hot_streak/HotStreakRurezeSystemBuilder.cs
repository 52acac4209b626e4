/*
 * Wires the hot streak together in order of dependency: the handler goes into the activation, the
 * activation into the progression, and the progression into most of the displays, flows and
 * plugins. Objects assigned to a discard are built only for what their construction sets going,
 * and the rest are handed to registries or returned. Build should run once, because a second run
 * would subscribe a second progression to the play flow events.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Boosters;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.UserSettings;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>What the hot streak offers the boot load: its handler for the feature manager, the progress after a win, and its activation.</summary>
public interface IHotStreakRurezeSystem
{
    IHotStreakFeatureHandler FeatureHandler { get; }

    IHotStreakRewardController RewardController { get; }

    /// <summary>
    /// The same object the progression asks whether an instance is active, so both agree on the
    /// running instance.
    /// </summary>
    IFeatureActivation Activation { get; }
}

/// <inheritdoc/>
public sealed record HotStreakRurezeSystem(
    IHotStreakFeatureHandler FeatureHandler,
    IHotStreakRewardController RewardController,
    IFeatureActivation Activation
) : IHotStreakRurezeSystem, ISystem;

/// <summary>Builds the hot streak once at boot; the boot load registers its handler with the others.</summary>
public sealed class HotStreakRurezeSystemBuilder(
    IFeatureManager featureManager,
    IMainLevelsManager mainLevels,
    IPlayFlowEvents playFlowEvents,
    IPlayLevelFactory playLevelFactory,
    IBoosterModel boosterModel,
    IBoosterFlowFactory boosterFlowFactory,
    IConfigurationManager configurationManager,
    IPlacementRunnableRegistry placementRegistry,
    IUserSettings userSettings,
    IQuitConsequencesController quitConsequencesController,
    IUIViewManager uiViewManager,
    IButtonAreaModel buttonAreaModel,
    IHotStreakProvider provider,
    IUncompletedLevelAttempts uncompletedLevelAttempts,
    IHotStreakContextChecker contextChecker,
    IInventoryManager inventory,
    IHotStreakAnalytics analytics
) : SystemBuilder<HotStreakRurezeSystem>
{
    public override HotStreakRurezeSystem Build()
    {
        // Shared by the info view, the reward flow, the info button and the consequence plugin.
        var assetModel = new AssetModel();
        var configGetter = new ConfigGetter<HotStreakConfig>(configurationManager);

        var featureHandler = new HotStreakFeatureHandler(provider, userSettings, configGetter);
        var activation = new HotStreakActivation(featureManager, featureHandler, mainLevels, configGetter);
        // The single counter of the streak. Another one on the same events would raise the same
        // stored count again for each win, and would keep its own PreviousProgress, so everything
        // below must receive this one.
        var progression = new HotStreakProgression(playFlowEvents, activation, contextChecker, configGetter, analytics);

        var infoViewControllerFactory = new HotStreakInfoViewControllerFactory(progression, inventory, assetModel);
        _ = new HotStreakProgressDisplayController(progression, inventory);
        _ = new HotStreakTimeLabelController(activation);

        var rewardFlowFactory = new HotStreakRewardFlowFactory(progression, inventory, uiViewManager, assetModel);
        // Given the same progression that the reward flow factory holds, so the decision to show a
        // reward and the reward shown rest on one count.
        var rewardController = new HotStreakRewardController(activation, progression, rewardFlowFactory, configGetter);

        _ = new HotStreakBoosterRunner(playLevelFactory, boosterModel, boosterFlowFactory, progression, analytics);
        _ = new HotStreakInfoButtonController(
            buttonAreaModel,
            assetModel,
            infoViewControllerFactory,
            uiViewManager,
            activation
        );
        // The plugin works from the live progression, not from a tier read now, since the streak
        // changes long after boot.
        quitConsequencesController.RegisterPlugin(new HotStreakConsequencePlugin(progression, inventory, assetModel));
        // The observer shares the counting progression, so a change it makes through it is seen at
        // once by the other holders.
        uncompletedLevelAttempts.Register(new HotStreakLevelAttemptsObserver(progression, activation, contextChecker));

        // The two texts name the stored value in the player prefs; renaming either would leave
        // values already saved under the old name unread.
        var infoViewModel = new HotStreakInfoViewModel(new PlayerPrefsSignedString("HotStreak", "HasSeenInfoView"));
        // Uses the same view controller factory as the info button, so both ways to the info view
        // show the same progression and inventory.
        placementRegistry.RegisterRunnable(
            new HotStreakPlacementRunnable(activation, infoViewModel, infoViewControllerFactory, mainLevels)
        );
        return new HotStreakRurezeSystem(featureHandler, rewardController, activation);
    }
}
