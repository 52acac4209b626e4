using CorvaneModules.BriskUi;
using CorvaneModules.MainLevels;
using CorvaneModules.MenuTutorial;
using CorvaneModules.RurezeStory;
using CorvaneModules.ViewTutorials;
using Moravel.Story;

namespace BootPresentation;

/// <summary>The moment right after the intro: no level won yet, the first intro seen, and the first day under way.</summary>
public static class IntroState
{
    public static bool JustCompleted(IStorylineProgression mainStoryline, IMainProgressionModel mainProgression) =>
        mainProgression.Progress == 0 && mainStoryline.FirstIntroCompleted && mainStoryline.CurrentChapter == 1;
}

/// <summary>The menu tutorial right after the intro, which points at the new-task bubble.</summary>
public sealed class IntroCompleted(IStorylineProgression mainStoryline, IMainProgressionModel mainProgression)
    : IMenuTutorialCondition
{
    /// <summary>The bubble is a copy of its template, which the engine names after it.</summary>
    public const string NewTaskButtonPath = "NewTasks/NewTaskBubble(Clone)/Button";

    public bool IsTutorialActive => IntroState.JustCompleted(mainStoryline, mainProgression);

    public IEnumerator ViewWillAppear(ITutorialContext context)
    {
        yield break;
    }

    public IEnumerator ViewDidAppear(ITutorialContext context)
    {
        if (context.StepIndex == 0 && FindObject(context.View, NewTaskButtonPath)?.Get<UIButton>() is { } button)
            context.SetButton(button);
        yield break;
    }

    public void Stopped() { }

    /// <summary>Below the tutorial's view first, then from any root of the scene.</summary>
    private static SceneObject? FindObject(IUIView? view, string path)
    {
        if (view is Component { SceneObject: var viewObject } && viewObject.Transform.Find(path) is { } inView)
            return inView.SceneObject;
        var slash = path.IndexOf('/');
        foreach (var root in SceneLoop.Roots)
        {
            if (root.Name == path[..slash] && root.Transform.Find(path[(slash + 1)..]) is { } fromRoot)
                return fromRoot.SceneObject;
            if (root.Transform.Find(path) is { } belowRoot)
                return belowRoot.SceneObject;
        }
        return null;
    }
}

/// <summary>The view tutorials right after the intro, one for each way into the game that the intro tutorials test tries.</summary>
public abstract class IntroConditionBase(IStorylineProgression mainStoryline, IMainProgressionModel mainProgression)
    : ITutorialCondition,
        ITutorialConditionAbTest
{
    public bool DisableByAbTest { get; set; }

    public bool CanRun() => !DisableByAbTest && IntroState.JustCompleted(mainStoryline, mainProgression);
}

/// <summary>After the intro, for the control group.</summary>
[TutorialConditionId(ConditionId)]
public sealed class CompleteIntro(IStorylineProgression mainStoryline, IMainProgressionModel mainProgression)
    : IntroConditionBase(mainStoryline, mainProgression)
{
    public const string ConditionId = "CompleteIntro";
}

/// <summary>After the intro, for the group that plays a level before the first task.</summary>
[TutorialConditionId(ConditionId)]
public sealed class CompleteIntroPlayLevelFirst(
    IStorylineProgression mainStoryline,
    IMainProgressionModel mainProgression
) : IntroConditionBase(mainStoryline, mainProgression)
{
    public const string ConditionId = "CompleteIntroPlayLevelFirst";
}

/// <summary>After the intro, for the group that starts with a star.</summary>
[TutorialConditionId(ConditionId)]
public sealed class CompleteIntroWithStar(IStorylineProgression mainStoryline, IMainProgressionModel mainProgression)
    : IntroConditionBase(mainStoryline, mainProgression)
{
    public const string ConditionId = "CompleteIntroWithStar";
}
