using BootPresentation;
using BootPresentation.Assets;
using Code.Settings;
using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.DefaultRewardFlows;
using CorvaneModules.EffectPoolModule;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LocalNotifications;
using CorvaneModules.MainLevels;
using CorvaneModules.MenuTutorial;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewTutorials;
using Moravel.CustomRewardFlows;
using Moravel.Lives;

namespace Moravel.Booting;

/// <summary>Stage 3: the factories and models that nearly every later stage hands on.</summary>
internal sealed class Stage03SharedFactories(Boot boot) : BootStage(boot)
{
    /// <param name="AudioToggle">Made here for the modules before the audio module; given its switches in stage 7.</param>
    /// <param name="DefaultRewardFlows">Shows granted items flying from a grid into their counters.</param>
    /// <param name="GiftRewardFlows">Shows granted items behind a gift that the player taps open.</param>
    /// <param name="BasicRewardFlows">The game's own reward flows: items fly into their counters, a gift may be doubled up.</param>
    /// <param name="QuickRewardFlows">Pops small rewards up over the view on top, one after another.</param>
    public sealed record Built(
        AudioToggle AudioToggle,
        ViewBackButtonListener BackButtonListener,
        IBootPresentationFlowFactory BootPresentationFlowFactory,
        IRewardFlowFactory DefaultRewardFlows,
        IRewardFlowFactory GiftRewardFlows,
        IRewardFlowFactory BasicRewardFlows,
        IRewardFlowFactory QuickRewardFlows,
        MainProgressionModel MainProgression,
        MenuTutorialSystem MenuTutorials,
        ITutorialPersistence TutorialPersistence
    );

    public Built Load()
    {
        AudioToggle audioToggle = new();

        var backButtonListener = ViewBackButtonListener.Create(Result<IUIController>());

        var bootPresentationFlowFactory = new BootPresentationFlowFactory(
            Result<IUIController>(),
            Result<IFullScreenManager>(),
            new AssetsModel(),
            Result<IAnalytics>(),
            Result<IFlowStack>(),
            backButtonListener
        );

        _ = new LocalLivesNotification(Result<IScheduler>(), Result<ILivesManager>());

        var defaultRewardFlows = new DefaultRewardFlowFactory(Result<IRewardsFactory>(), Result<IInventoryManager>());
        var giftRewardFlows = new DefaultGiftRewardFlowFactory(Result<IRewardsFactory>());

        var basicRewardFlows = new BasicRewardFlowFactory(Result<ICustomRewardControllerFactory>());
        Code.GameUI.SendLifeRewardConsoleCommands.Attach(Result<IUIViewManager>());

        // The season pass shows its small rewards through it, once it exists.
        var quickRewardFlows = new Moravel.QuickRewardFlows.QuickRewardFlowFactory(
            Result<IEffectPool>(),
            Result<IUIViewManager>(),
            new InventoryDisplayHelper(Result<IInventoryManager>())
        );

        _ = new ContentManifestVersionLabelLifecycleHandler(Result<IManifestAnalyticsData>());
        LegalPages.Viewer = new LegalPageViewer(Result<IUIController>());
        // Store links and the social pages open in the game, from the game's service.
        CorvaneModules.AppStoreLauncher.StorePages.Viewer = new CorvaneModules.AppStoreLauncher.StorePageViewer(
            Result<IUIController>()
        );
        URLHelper.LocalPages = CorvaneModules.AppStoreLauncher.StorePages.TryShow;

        MainProgressionModel mainProgression = new(Result<IUserSettings>());

        var menuTutorials = new MenuTutorialSystemBuilder(Result<IUIController>(), Result<IUserSettings>()).Build();
        return new(
            audioToggle,
            backButtonListener,
            bootPresentationFlowFactory,
            defaultRewardFlows,
            giftRewardFlows,
            basicRewardFlows,
            quickRewardFlows,
            mainProgression,
            menuTutorials,
            Result<ITutorialPersistence>()
        );
    }
}
