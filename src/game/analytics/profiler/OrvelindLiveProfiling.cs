/*
 * Times one sample per level session through LiveProfilerHooks. The chain is event driven: a
 * created play flow is watched for its session start, which begins the sample with the level's
 * trigger and display name, and the destruction of the level start view ends it.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveProfiling;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace Moravel.Profiling;

/// <summary>Measures how long the level start view stays up, from the session's start to the view's end.</summary>
public sealed class OrvelindLiveProfiling
{
    private const string LevelStartView = "LevelStartView";

    private readonly IUIController uiController;

    public OrvelindLiveProfiling(IUIController uiController, IPlayFlowEvents playFlowEvents)
    {
        this.uiController = uiController;
        playFlowEvents.PlayFlowCreated += flow => flow.LevelSessionStarted += OnLevelSessionStarted;
    }

    private void OnLevelSessionStarted(ILevelSessionRunner session)
    {
        var level = session.LevelProxy;
        LiveProfilerHooks.BeginSample(LevelStartView, LiveProfilerHooks.Trigger(level), level.DisplayName, "");
        // Removing the handler before adding it leaves one subscription even when a session starts
        // while the previous view is still up.
        uiController.ViewDestroyed -= OnViewDestroyed;
        uiController.ViewDestroyed += OnViewDestroyed;
    }

    private void OnViewDestroyed(IUIView view)
    {
        if (view is not CorvaneModules.PuzzleCore.LevelPlaying.LevelStartView)
            return;
        LiveProfilerHooks.EndSample(LevelStartView, "");
        uiController.ViewDestroyed -= OnViewDestroyed;
    }
}
