using CorvaneModules.AbTests;
using CorvaneModules.Placements;
using Moravel.AbTests;
using Moravel.Pending;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    private readonly PendingPiggyBank piggyBank = new();

    /// <summary>Stage 19: the game's A/B tests and the tutorials that they switch.</summary>
    private void LoadAbTestsAndTutorials()
    {
        var abTests = Result<IAbTestModel>();
        VisualHintsAbTestSystemBuilder.Build(abTests, playFlowEvents, forceLocalTest: false);

        // >> ViewTutorialsPlacement

        // >> intro tutorial conditions, IntroTutorialsAbTestSystemBuilder

        MonetizationPlacementViewLimitAbTestSystemBuilder.Build(
            abTests,
            mainLevels.MainLevelsManager,
            Result<IPlacementRunner>(),
            piggyBank // >> the piggy bank of the offers stage
        );

        // >> OrvelindLiveProfiling
    }
}
