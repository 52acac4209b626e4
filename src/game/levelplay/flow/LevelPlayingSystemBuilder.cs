/*
 * Wires the level play services together and adds their analytics. Build makes one PlayFlowEvents
 * object and shares it: the flow factory emits each new flow through it, and the record of
 * interrupted attempts and the context getter are built on the same object. The returned system
 * carries that object out, so that BuildAnalytics and other features can be given it and hear of
 * the same flows.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AppCenterCrashes;
using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>What level play offers to other modules.</summary>
public sealed record LevelPlayingSystem(
    IPlayFlowFactory PlayFlowFactory,
    IPlayFlowEvents PlayFlowEvents,
    IUncompletedLevelAttempts UncompletedLevelAttempts,
    IPlayFlowContextGetter PlayFlowContextGetter
) : ISystem;

/// <summary>Builds level play; the record of interrupted attempts is the first to hook into every flow.</summary>
public sealed class LevelPlayingSystemBuilder(
    ILivesManager livesManager,
    IFullScreenManager fullScreenManager,
    IPlayLevelImplementationFactory playLevelImplementationFactory,
    IViewPresenter viewPresenter,
    IApplicationLifeCycleEvents applicationLifeCycleEvents,
    ICrashReporter crashReporter,
    IDeviceTier deviceTier,
    IButtonAreaModel? buttons = null
) : SystemBuilder<LevelPlayingSystem>
{
    public static void BuildAnalytics(
        IAnalytics analytics,
        IMainProgressionForAnalytics mainProgression,
        IPlayFlowEvents playFlowEvents,
        IExternalAnalytics externalAnalytics
    )
    {
        analytics.RegisterDecorator(new BasicEventDecorator(playFlowEvents));
        analytics.RegisterDecorator(new BasicMissionEventBaseDecorator(mainProgression));
        // The instance is dropped here, so whatever it does has to be set going by its
        // constructor.
        _ = new LevelEventsLogger(analytics, playFlowEvents, mainProgression, externalAnalytics);
    }

    public override LevelPlayingSystem Build()
    {
        // Without a button model the asset factory still works; its step that copies the start
        // view's buttons then does nothing.
        var controllerFactory = new ControllerFactory(
            new AssetFactory(buttons),
            livesManager,
            viewPresenter,
            deviceTier
        );
        var events = new PlayFlowEvents();
        var factory = new PlayFlowFactory(fullScreenManager, controllerFactory, playLevelImplementationFactory, events);
        var storage = LocalStorageJSONObject.Signed<UncompletedLevelAttemptData>(
            "UncompletedLevelAttempts",
            "UncompletedLevelAttempt"
        );
        var uncompletedAttempts = new UncompletedLevelAttempts(
            storage,
            events,
            applicationLifeCycleEvents,
            crashReporter
        );
        // Comes before the context getter subscribes in its constructor and before the events
        // leave this method, so no other subscriber can get ahead of the record.
        uncompletedAttempts.Initialize();
        return new(factory, events, uncompletedAttempts, new PlayFlowContextGetter(events));
    }
}
