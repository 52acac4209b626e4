using BootPresentation;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Placements;
using CorvaneModules.PlayerConsent;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.TimeTracking;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 24: opens the game.</summary>
    private void LoadFirstScreen()
    {
        // The placements configuration puts it among the unskippable ones of the map becoming idle.
        Result<IPlacementRunnableRegistry>()
            .RegisterRunnable(new AppTrackingConsentPresenter(Result<IPlayerConsentsPresenter>()));

        // A player who has completed no task watches the intro first; later, a side button plays it again.
        var flows = Result<IFlowStack>();
        Result<CorvaneModules.SideMapButtons.ISideMapButtonControllerProviderRegistry>()
            .Register(
                new IntroReplayButtonProvider(
                    Result<IUIController>(),
                    flows,
                    Story.StorylineProgressionCollection.GetMainStorylineProgression
                )
            );
        if (Story.StorylineProgressionCollection.GetMainStorylineProgression().NoTasksCompleted)
            new Fiber().Start(IntroThenMap(flows));
        else
            EnterMap(flows);

        _ = new DefaultCommandHandlers(
            Result<IInventoryManager>(),
            mainProgression,
            Story.StoryProgressCheaterFactory,
            Boosters.Model,
            Boosters.UnlockModel,
            Result<ITimeTracker>()
        );
    }

    private IEnumerator IntroThenMap(IFlowStack flows)
    {
        yield return flows.PushAndWait(
            new IntroFlow(Result<IUIController>(), Resources.Require<IntroView>(IntroFlow.IntroViewPath))
        );
        EnterMap(flows);
    }

    private void EnterMap(IFlowStack flows)
    {
        flows.TerminateAll();
        flows.Push(mainMapState);
    }
}
