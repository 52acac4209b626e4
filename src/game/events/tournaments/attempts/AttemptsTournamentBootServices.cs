using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.ProfileViews;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tooltips;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.AttemptsTournament;

/// <summary>What the game hands both attempts tournaments at boot: the services their pieces use and the feature's
/// bundle; each variant's builder takes besides only what it alone needs.</summary>
public sealed record AttemptsTournamentBootServices(
    IConfigurationManager Configuration,
    IFeatureManager FeatureManager,
    IUserSettings UserSettings,
    IMainLevelsManager MainLevels,
    IPlayFlowEvents PlayFlowEvents,
    IPlayFlowContextGetter PlayFlowContextGetter,
    IUncompletedLevelAttempts UncompletedLevelAttempts,
    IRequestFactory RequestFactory,
    IAccount Account,
    IAnalytics Analytics,
    IInventoryManager Inventory,
    IPlacementRunnableRegistry Placements,
    IButtonAreaModel ButtonAreaModel,
    IUIViewManager Views,
    IFlowStack FlowStack,
    ILevelCompletedSequenceFactory LevelCompletedSequences,
    IUserImagesUpdater UserImages,
    ITooltipListener TooltipListener,
    IRewardFlowFactory RewardFlows,
    IInventoryTransactionFactory InventoryTransactions,
    IProfileCreationTutorialRunner ProfileCreationTutorialRunner,
    IAttemptsTournamentAssetBundleModelFactory Assets
);
