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
    /// Every race by its row: level rush, then the sprint and the further races of its rules over the same context
    /// checker and the bootstrapper's reward flows; their handlers are registered with the others in stage 17, and their
    /// activations go to the level screens' selectors there.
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
        var levelRush = new LevelRushRurezeSystemBuilder(services, LevelRushKind.LevelRush.Notification).Build();
        List<LevelRushRow> rows =
        [
            new(LevelRushKind.LevelRush, levelRush.LevelRushFeatureHandler, levelRush.Activation),
        ];
        // The sprint, then each further race of its rules, by the sprint's builder made with its row.
        foreach (var kind in LevelRushKind.All.Skip(1))
        {
            var race = new VuvizuSprintSystemBuilder(services, kind.Notification) { Kind = kind }.Build();
            rows.Add(new(kind, race.VuvizuSprintFeatureHandler, race.Activation));
        }
        foreach (var row in rows)
            _ = new LevelRushResourceInstantiatorController(Result<IFeatureManager>(), row.Handler);
        return new(rows, contextChecker);
    }
}

/// <summary>Every race, level rush first and the sprint second, with the checker of which levels count for all.</summary>
internal sealed record LevelRushes(IReadOnlyList<LevelRushRow> Rows, ILevelRushContextChecker ContextChecker);

/// <summary>One race as stage 17 takes it: its handler for the feature manager, and its activation for its areas.</summary>
internal sealed record LevelRushRow(
    LevelRushKind Kind,
    ILevelRushCommonFeatureHandler Handler,
    IFeatureActivation Activation
);
