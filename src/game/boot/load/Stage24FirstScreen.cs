namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 24: opens the game.</summary>
    private void LoadFirstScreen()
    {
        // >> AppTrackingConsentPresenter

        // >> push the boot presentation flow

        // >> DefaultCommandHandlers
    }
}
