/*
 * Builds the hot streak from the level play of stage 5 and the main levels of stage 7, with its
 * notifications and analytics created on the spot. It returns the system together with its context
 * checker, so the caller can use the checker without asking the system for it.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.RurezeGame.HotStreakRureze;
using CorvaneModules.UserSettings;

namespace Moravel.Booting;

internal sealed partial class Stage11Aftermath
{
    /// <summary>The hot streak, last of the stage; its handler is registered with the others in stage 17.</summary>
    private (IHotStreakRurezeSystem System, IHotStreakContextChecker ContextChecker) LoadHotStreak()
    {
        // The builder and the returned tuple share this instance, so whoever receives the tuple
        // asks the same checker as the hot streak itself. It reads the context through level
        // play's getter.
        var contextChecker = new HotStreakContextChecker(levelPlay.LevelPlaying.PlayFlowContextGetter);
        var hotStreak = new HotStreakRurezeSystemBuilder(
            Result<IFeatureManager>(),
            storyAndMap.MainLevels.MainLevelsManager,
            levelPlay.PlayFlowEvents,
            levelPlay.PlayLevel.PlayLevelFactory,
            levelPlay.Boosters.Model,
            levelPlay.Boosters.FlowFactory,
            Result<IConfigurationManager>(),
            Result<IPlacementRunnableRegistry>(),
            Result<IUserSettings>(),
            levelPlay.PlayLevel.QuitConsequencesController,
            Result<IUIViewManager>(),
            Result<IButtonAreaModel>(),
            new HotStreakNotificationProvider(),
            levelPlay.LevelPlaying.UncompletedLevelAttempts,
            contextChecker,
            Result<IInventoryManager>(),
            new HotStreakAnalytics(Result<IAnalytics>())
        ).Build();
        return (hotStreak, contextChecker);
    }
}
