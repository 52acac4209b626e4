using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;
using Moravel.Story;

namespace CorvaneModules.ViewTutorials;

/// <summary>
/// The tutorials after the first won level, one for each way into the game that the intro tutorials test tries: they
/// may run while level 1 is the only one won, in chapter 1, with the given task of the main storyline active.
/// </summary>
public abstract class FirstLevelConditionBase(
    IStorylineProgression mainStorylineProgression,
    IMainProgressionModel mainProgressionModel,
    int activeTaskIndex
) : ITutorialCondition, ITutorialConditionAbTest
{
    public bool DisableByAbTest { get; set; }

    public bool CanRun() =>
        !DisableByAbTest
        && mainProgressionModel.Progress == 1
        && mainStorylineProgression.IsTaskIndexActive(activeTaskIndex)
        && mainStorylineProgression.CurrentChapter == 1;
}

/// <summary>After the first won level, with the second task active: the control group's way in.</summary>
[TutorialConditionId(ConditionId)]
public sealed class CompleteFirstLevel(
    IStorylineProgression mainStorylineProgression,
    IMainProgressionModel mainProgressionModel
) : FirstLevelConditionBase(mainStorylineProgression, mainProgressionModel, 1)
{
    public const string ConditionId = "CompleteFirstLevel";
}

/// <summary>The same test, for the group that plays a level before the first task.</summary>
[TutorialConditionId(ConditionId)]
public sealed class CompleteFirstLevelPlayLevelFirst(
    IStorylineProgression mainStorylineProgression,
    IMainProgressionModel mainProgressionModel
) : FirstLevelConditionBase(mainStorylineProgression, mainProgressionModel, 1)
{
    public const string ConditionId = "CompleteFirstLevelPlayLevelFirst";
}

/// <summary>After the first won level with the third task active, for the group that starts with a star.</summary>
[TutorialConditionId(ConditionId)]
public sealed class CompleteFirstLevelStartWithStar(
    IStorylineProgression mainStorylineProgression,
    IMainProgressionModel mainProgressionModel
) : FirstLevelConditionBase(mainStorylineProgression, mainProgressionModel, 2)
{
    public const string ConditionId = "CompleteFirstLevelStartWithStar";
}

/// <summary>Once any level is won: the tutorials of the garden's side views, which a brand-new player has yet to need.</summary>
[TutorialConditionId(ConditionId)]
public sealed class AnyLevelWon(IMainProgressionModel mainProgressionModel) : ITutorialCondition
{
    public const string ConditionId = "ViewTutorials/AnyLevelWon";

    public bool CanRun() => mainProgressionModel.Progress >= 1;
}
