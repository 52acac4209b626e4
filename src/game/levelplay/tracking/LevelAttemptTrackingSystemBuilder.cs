/*
 * Connects attempt tracking to its services. Build creates a LevelAttemptsTracker and exposes it
 * only as ILevelAttemptsTracker. The tracker subscribes to game events in its constructor, so each
 * Build call adds another set of subscriptions.
 */
using CorvaneModules.Foundation;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.UserSettings;

namespace CorvaneModules.LevelAttemptTracking;

/// <summary>What attempt tracking offers to other modules.</summary>
public sealed record LevelAttemptTrackingSystem(ILevelAttemptsTracker LevelAttemptsTracker) : ISystem;

/// <summary>Builds the attempts tracker.</summary>
public sealed class LevelAttemptTrackingSystemBuilder(
    IPlayFlowEvents playFlowEvents,
    IUserSettings userSettings,
    IMainProgressionModel mainProgressionModel
) : SystemBuilder<LevelAttemptTrackingSystem>
{
    public override LevelAttemptTrackingSystem Build() =>
        new(new LevelAttemptsTracker(playFlowEvents, userSettings, mainProgressionModel));
}
