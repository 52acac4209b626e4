/*
 * Creates the conditions that tell when the first tutorials are due and hands them to the intro's
 * A/B test. The conditions go into a registry, and the test's rule gets the same instances sorted
 * into three lists. Load supplies the test model that the builder receives at the end.
 */
using BootPresentation;
using CorvaneModules.AbTests;
using CorvaneModules.ViewTutorials;
using Moravel.AbTests;
using Moravel.Story;

namespace Moravel.Booting;

internal sealed partial class Stage19AbTestsAndTutorials
{
    /// <summary>When each first tutorial is due, by the group of the intro's A/B test that the player is in.</summary>
    private void LoadIntroTutorials(IAbTestModel abTests)
    {
        var mainProgression = shared.MainProgression;
        var tutorialPersistence = shared.TutorialPersistence;
        var mainStoryline = storyAndMap.Story.StorylineProgressionCollection.GetMainStorylineProgression();
        var completeIntro = new CompleteIntro(mainStoryline, mainProgression);
        var completeIntroPlayLevelFirst = new CompleteIntroPlayLevelFirst(mainStoryline, mainProgression);
        var completeIntroWithStar = new CompleteIntroWithStar(mainStoryline, mainProgression);
        var completeFirstLevel = new CompleteFirstLevel(mainStoryline, mainProgression);
        var completeFirstLevelPlayLevelFirst = new CompleteFirstLevelPlayLevelFirst(mainStoryline, mainProgression);
        var completeFirstLevelStartWithStar = new CompleteFirstLevelStartWithStar(mainStoryline, mainProgression);
        // Unlike the conditions above, this one takes no storyline: it is given the tutorial
        // persistence and the props model.
        var completeFirstTask = new CompleteFirstTask(tutorialPersistence, mainProgression, storyAndMap.Props.Model);
        var conditions = Result<ITutorialConditionRegistry>();
        conditions.AddCondition(completeIntro);
        conditions.AddCondition(completeFirstLevel);
        conditions.AddCondition(completeIntroPlayLevelFirst);
        conditions.AddCondition(completeFirstLevelPlayLevelFirst);
        conditions.AddCondition(completeIntroWithStar);
        conditions.AddCondition(completeFirstLevelStartWithStar);
        conditions.AddCondition(completeFirstTask);
        // Only registered, not part of the rule below, so it belongs to no list of the A/B test.
        conditions.AddCondition(new AnyLevelWon(mainProgression));
        // The three lists are told apart by position alone: the plain pair, the pair that plays a
        // level first, then the star pair with the first task's condition. Swapping two compiles
        // but gives them each other's conditions.
        new IntroTutorialsAbTestSystemBuilder(
            abTests,
            new IntroTutorialsConditionsAbTestRule(
                [completeIntro, completeFirstLevel],
                [completeIntroPlayLevelFirst, completeFirstLevelPlayLevelFirst],
                [completeIntroWithStar, completeFirstLevelStartWithStar, completeFirstTask]
            ),
            tutorialPersistence,
            Result<IInventoryManager>()
        ).Build();
    }
}
