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

        // >> the boot presentation flow, whose end does this
        var flows = Result<IFlowStack>();
        flows.TerminateAll();
        flows.Push(mainMapState);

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
