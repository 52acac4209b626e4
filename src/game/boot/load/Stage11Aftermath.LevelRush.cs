using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.PuzzleGames.VuvizuSprint;
using CorvaneModules.Tooltips;
using CorvaneModules.UserSettings;

namespace Moravel.Booting;

internal sealed partial class Stage11Aftermath
{
    /// <summary>
    /// Level rush, then its sprint over the same context checker and the bootstrapper's reward flows; their handlers are
    /// registered with the others in stage 17, and their activations go to the level screens' selectors there.
    /// </summary>
    private LevelRushes LoadLevelRushes()
    {
        var contextChecker = new LevelRushContextChecker(levelPlay.LevelPlaying.PlayFlowContextGetter);
        var mainLevels = storyAndMap.MainLevels;
        var services = new LevelRushServices(
            Result<IFeatureManager>(),
            mainLevels.MainLevelsManager,
            mainLevels.LevelCompletedSequenceFactory,
            Result<IConfigurationManager>(),
            Result<IVisualInventory>(),
            Result<IUserSettings>(),
            levelPlay.PlayFlowEvents,
            Result<IPlacementRunnableRegistry>(),
            Result<IUIViewManager>(),
            Result<IButtonAreaModel>(),
            contextChecker,
            Result<IAnalytics>(),
            Result<IInventoryManager>(),
            Result<ILevelRushRurezeInitialization>(),
            Result<ITooltipListener>()
        );
        var levelRush = new LevelRushRurezeSystemBuilder(services, new LevelRushNotificationProvider()).Build();
        var sprint = new VuvizuSprintSystemBuilder(services, new VuvizuSprintNotificationProvider()).Build();
        _ = new LevelRushResourceInstantiatorController(Result<IFeatureManager>(), levelRush.LevelRushFeatureHandler);
        _ = new LevelRushResourceInstantiatorController(Result<IFeatureManager>(), sprint.VuvizuSprintFeatureHandler);
        return new(levelRush, sprint, contextChecker);
    }
}

/// <summary>Level rush and its sprint, with the checker of which levels count for both.</summary>
internal sealed record LevelRushes(
    ILevelRushRurezeSystem LevelRush,
    VuvizuSprintSystem Sprint,
    ILevelRushContextChecker ContextChecker
);
