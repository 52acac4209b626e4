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

        // Later, a side button of the garden plays the intro again.
        var flows = Result<IFlowStack>();
        Result<CorvaneModules.SideMapButtons.ISideMapButtonControllerProviderRegistry>()
            .Register(
                new IntroReplayButtonProvider(
                    Result<IUIController>(),
                    flows,
                    Story.StorylineProgressionCollection.GetMainStorylineProgression
                )
            );
        flows.Push(bootPresentationFlow);

        _ = new DefaultCommandHandlers(
            Result<IInventoryManager>(),
            mainProgression,
            Story.StoryProgressCheaterFactory,
            Boosters.Model,
            Boosters.UnlockModel,
            Result<ITimeTracker>()
        );
    }
}
