using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Pending;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 24: opens the game.</summary>
    private void LoadFirstScreen()
    {
        // >> AppTrackingConsentPresenter

        Result<IFlowStack>().Push(new PendingMapFlow(mainLevels.MainLevelsManager, Result<IUIController>())); // >> the boot presentation flow in its place

        // >> DefaultCommandHandlers
    }
}
