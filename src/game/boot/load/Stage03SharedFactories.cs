using BootPresentation;
using BootPresentation.Assets;
using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.DefaultRewardFlows;
using CorvaneModules.EffectPoolModule;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LocalNotifications;
using CorvaneModules.MainLevels;
using CorvaneModules.MenuTutorial;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewTutorials;
using CorvaneModules.VisualTransactions;
using Moravel.CustomRewardFlows;
using Moravel.Lives;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    private MainProgressionModel mainProgression = null!;
    private MenuTutorialSystem menuTutorials = null!;
    private ITutorialPersistence tutorialPersistence = null!;
    private ViewBackButtonListener backButtonListener = null!;
    private IBootPresentationFlowFactory bootPresentationFlowFactory = null!;

    /// <summary>Made here for the modules before the audio module; given its switches in stage 7.</summary>
    private AudioToggle audioToggle = null!;

    /// <summary>Shows granted items flying from a grid into their counters.</summary>
    public IRewardFlowFactory DefaultRewardFlows { get; private set; } = null!;

    /// <summary>Shows granted items behind a gift that the player taps open.</summary>
    public IRewardFlowFactory GiftRewardFlows { get; private set; } = null!;

    /// <summary>The game's own reward flows: items fly into their counters, a gift may be doubled up.</summary>
    public IRewardFlowFactory BasicRewardFlows { get; private set; } = null!;

    /// <summary>Pops small rewards up over the view on top, one after another.</summary>
    public IRewardFlowFactory QuickRewardFlows { get; private set; } = null!;

    /// <summary>Stage 3: the factories and models that nearly every later stage hands on.</summary>
    private void LoadSharedFactories()
    {
        audioToggle = new();

        backButtonListener = ViewBackButtonListener.Create(Result<IUIController>());

        bootPresentationFlowFactory = new BootPresentationFlowFactory(
            Result<IUIController>(),
            Result<IFullScreenManager>(),
            new AssetsModel(),
            Result<IAnalytics>(),
            Result<IFlowStack>(),
            backButtonListener
        );

        _ = new LocalLivesNotification(Result<IScheduler>(), Result<ILivesManager>());

        DefaultRewardFlows = new DefaultRewardFlowFactory(Result<IRewardsFactory>(), Result<IInventoryManager>());
        GiftRewardFlows = new DefaultGiftRewardFlowFactory(Result<IRewardsFactory>());

        BasicRewardFlows = new BasicRewardFlowFactory(Result<ICustomRewardControllerFactory>());
        Code.GameUI.SendLifeRewardConsoleCommands.Attach(Result<IUIViewManager>());

        // The season pass shows its small rewards through it, once it exists.
        QuickRewardFlows = new Moravel.QuickRewardFlows.QuickRewardFlowFactory(
            Result<IEffectPool>(),
            Result<IUIViewManager>(),
            new InventoryDisplayHelper(Result<IInventoryManager>())
        );

        _ = new ContentManifestVersionLabelLifecycleHandler(Result<IManifestAnalyticsData>());

        mainProgression = new(Result<IUserSettings>());

        menuTutorials = MenuTutorialSystemBuilder.Build(Result<IUIController>(), Result<IUserSettings>());
        tutorialPersistence = Result<ITutorialPersistence>();
    }
}
