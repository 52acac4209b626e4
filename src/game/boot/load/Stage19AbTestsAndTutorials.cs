using CorvaneModules.AbTests;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Placements;
using Moravel.AbTests;
using Moravel.Pending;
using Moravel.Profiling;
using Moravel.Story;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    private readonly PendingPiggyBank piggyBank = new();

    /// <summary>Stage 19: the game's A/B tests and the tutorials that they switch.</summary>
    private void LoadAbTestsAndTutorials()
    {
        var abTests = Result<IAbTestModel>();
        VisualHintsAbTestSystemBuilder.Build(abTests, playFlowEvents, forceLocalTest: false);
        LevelIntroAnimationsAbTestSystemBuilder.Build(abTests);

        // >> ViewTutorialsPlacement

        // >> the intro tutorial conditions of each group, also registered with the view tutorials
        var completeFirstTask = new CompleteFirstTask(tutorialPersistence, mainProgression, Props.Model);
        IntroTutorialsAbTestSystemBuilder.Build(
            abTests,
            new IntroTutorialsConditionsAbTestRule([], [], [completeFirstTask]),
            tutorialPersistence,
            Result<IInventoryManager>()
        );

        // >> the ads' A/B test

        MonetizationPlacementViewLimitAbTestSystemBuilder.Build(
            abTests,
            mainLevels.MainLevelsManager,
            Result<IPlacementRunner>(),
            piggyBank // >> the piggy bank of the offers stage
        );

        GuaranteedUniqueCardFromCoinGachaAbTestSystemBuilder.Build(
            abTests,
            new PendingGachaSystemFeatureData() // >> the gacha's IGachaSystemFeatureDataProvider
        );

        _ = new OrvelindLiveProfiling(Result<IUIController>(), playFlowEvents);
    }
}
