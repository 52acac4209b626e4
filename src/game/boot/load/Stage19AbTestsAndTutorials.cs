using BootPresentation;
using CorvaneModules.AbTests;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewTutorials;
using Moravel.AbTests;
using Moravel.Pending;
using Moravel.Profiling;
using Moravel.Story;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 19: the game's A/B tests and the tutorials that they switch.</summary>
    private void LoadAbTestsAndTutorials()
    {
        var abTests = Result<IAbTestModel>();
        VisualHintsAbTestSystemBuilder.Build(abTests, playFlowEvents, forceLocalTest: false);
        LevelIntroAnimationsAbTestSystemBuilder.Build(abTests);

        Result<IPlacementRunnableRegistry>().RegisterRunnable(new ViewTutorialsPlacement(Result<ITutorials>()));

        var mainStoryline = Story.StorylineProgressionCollection.GetMainStorylineProgression();
        var completeIntro = new CompleteIntro(mainStoryline, mainProgression);
        var completeIntroPlayLevelFirst = new CompleteIntroPlayLevelFirst(mainStoryline, mainProgression);
        var completeIntroWithStar = new CompleteIntroWithStar(mainStoryline, mainProgression);
        var completeFirstLevel = new CompleteFirstLevel(mainStoryline, mainProgression);
        var completeFirstLevelPlayLevelFirst = new CompleteFirstLevelPlayLevelFirst(mainStoryline, mainProgression);
        var completeFirstLevelStartWithStar = new CompleteFirstLevelStartWithStar(mainStoryline, mainProgression);
        var completeFirstTask = new CompleteFirstTask(tutorialPersistence, mainProgression, Props.Model);
        var conditions = Result<ITutorialConditionRegistry>();
        conditions.AddCondition(completeIntro);
        conditions.AddCondition(completeFirstLevel);
        conditions.AddCondition(completeIntroPlayLevelFirst);
        conditions.AddCondition(completeFirstLevelPlayLevelFirst);
        conditions.AddCondition(completeIntroWithStar);
        conditions.AddCondition(completeFirstLevelStartWithStar);
        conditions.AddCondition(completeFirstTask);
        conditions.AddCondition(new AnyLevelWon(mainProgression));
        IntroTutorialsAbTestSystemBuilder.Build(
            abTests,
            new IntroTutorialsConditionsAbTestRule(
                [completeIntro, completeFirstLevel],
                [completeIntroPlayLevelFirst, completeFirstLevelPlayLevelFirst],
                [completeIntroWithStar, completeFirstLevelStartWithStar, completeFirstTask]
            ),
            tutorialPersistence,
            Result<IInventoryManager>()
        );

        // >> ask for review

        // The daily gift's popup, shown through the game's basic reward view.
        new CorvaneModules.DailyRewardCommon.DailyRewardSystemBuilder(
            Result<IConfigurationManager>(),
            Result<IUserSettings>(),
            mainLevels.MainLevelsManager,
            Result<IVisualInventory>(),
            Result<IInventoryManager>(),
            BasicRewardFlows,
            Result<CorvaneModules.Placements.IPlacementRunnableRegistry>(),
            "Booster"
        ).Build();

        // >> the ads, cross promotion and their A/B test

        MonetizationPlacementViewLimitAbTestSystemBuilder.Build(
            abTests,
            mainLevels.MainLevelsManager,
            Result<IPlacementRunner>(),
            piggyBank
        );

        GuaranteedUniqueCardFromCoinGachaAbTestSystemBuilder.Build(abTests, gachaFeatureData);

        _ = new OrvelindLiveProfiling(Result<IUIController>(), playFlowEvents);
    }
}
