namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 19: the game's A/B tests and the tutorials that they switch.</summary>
    private void LoadAbTestsAndTutorials()
    {
        // >> VisualHintsAbTestSystemBuilder

        // >> ViewTutorialsPlacement

        // >> intro tutorial conditions, IntroTutorialsAbTestSystemBuilder

        // >> MonetizationPlacementViewLimitAbTestSystemBuilder

        // >> OrvelindLiveProfiling
    }
}
