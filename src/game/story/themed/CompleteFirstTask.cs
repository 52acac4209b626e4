using CorvaneModules.MainLevels;
using CorvaneModules.ViewTutorials;
using Moravel.Props;

namespace Moravel.Story;

/// <summary>A view tutorial's condition, which says whether the tutorial may start now.</summary>
public interface ITutorialCondition
{
    bool CanRun();
}

/// <summary>
/// The first-time tutorial that asks for the first task: only before any level is won, after the intro tutorial, and
/// once the first prop, the mailbox, has a look of the player's choosing.
/// </summary>
[TutorialConditionId(ConditionId)]
public sealed class CompleteFirstTask(
    ITutorialPersistence tutorialPersistence,
    IMainProgressionModel mainProgression,
    IPropsModel propsModel
) : ITutorialCondition, ITutorialConditionAbTest
{
    public const string ConditionId = "CompleteFirstTask";
    public const string IntroTutorialId = "IntroComplete";
    public const string FirstPropId = "MkjlvYuHwUOy5ENc";

    public bool DisableByAbTest { get; set; }

    public bool CanRun() =>
        !DisableByAbTest
        && mainProgression.Progress == 0
        && tutorialPersistence.HasCompletedTutorial(IntroTutorialId)
        && propsModel.GetPropSkin(FirstPropId) > 1;
}
