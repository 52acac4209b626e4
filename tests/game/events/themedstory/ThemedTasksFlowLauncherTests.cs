using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Levels;
using CorvaneModules.ThemedStoryEvent.Story;
using Orvelind.Game.Tests.Story;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>
/// When the fair's task list opens: from its buttons while no list is open and the fair goes on, with the fair's info
/// in its place after the introduction, never for another storyline's task, and a level only while the fair goes on.
/// </summary>
public sealed class ThemedTasksFlowLauncherTests
{
    private readonly List<IFlow> pushed = [];
    private readonly ThemedStoryFeatureSetup setup = ThemedStoryStateTests.Setup("Christmas");
    private bool listOpen;
    private bool eventOver;
    private bool firstRealTaskActive;
    private int browseStarted;
    private int levelsStarted;
    private int infos;
    private Action<ITaskInfo> taskEnded = delegate { };
    private Action<string> storylineCompleted = delegate { };
    private Action playLevel = delegate { };

    private ThemedTasksFlowLauncher Launcher()
    {
        var list = Stub<IThemedBrowseTasksFlow>.Create(("add_PlayLevelClicked", args => playLevel = (Action)args[0]!));
        var flows = Stub<IThemedTasksFlowFactory>.Create(("Build", _ => list));
        var rules = Stub<IFeatureRulesFactory>.Create(
            ("Build", _ => Stub<IFeatureRules>.Create(("BrowseTasksFactory", _ => flows)))
        );
        var progression = Stub<IStorylineProgression>.Create(
            ("StorylineId", _ => "Christmas"),
            ("IsTaskCompleted", _ => true),
            ("IsFirstNonIntroTaskActive", _ => firstRealTaskActive)
        );
        var launcher = new ThemedTasksFlowLauncher(
            rules,
            Stub<IStoryEvents>.Create(("add_TaskEnded", args => taskEnded = (Action<ITaskInfo>)args[0]!)),
            Stub<IStoryEventNotifier>.Create(("NotifyBrowseTasksStarted", _ => browseStarted++)),
            Stub<IFlowStack>.Create(
                ("IsFlowInStack", _ => listOpen),
                (
                    "Push",
                    args =>
                    {
                        pushed.Add((IFlow)args[0]!);
                        return null;
                    }
                )
            ),
            Stub<IThemedStoryOrchestrator>.Create(
                ("GetActiveFeatureSetup", _ => setup),
                ("GetActiveStorylineProgression", _ => progression)
            ),
            Stub<IBrowseTasksAssetFactory>.Create(),
            Stub<IThemedStoryLevelPlayer>.Create(("StartNextLevel", _ => levelsStarted++)),
            Stub<IThemedStoryControllerFactory>.Create(("BuildInfoFlow", _ => Stub<IFlow>.Create())),
            Stub<IEndFlowLauncher>.Create(("TryEndFeature", _ => eventOver)),
            Stub<IThemedStorylineCompletionEvents>.Create(
                ("add_StorylineCompleted", args => storylineCompleted = (Action<string>)args[0]!)
            )
        );
        launcher.InfoFlowStarted += () => infos++;
        return launcher;
    }

    private static ITaskInfo Task(string storylineId) => Stub<ITaskInfo>.Create(("StorylineId", _ => storylineId));

    [Fact]
    public void TheListOpensOnceAndNotWhileAnotherListIsOpenOrTheEventIsOver()
    {
        var launcher = Launcher();
        launcher.StartThemedTasksFlow();
        Assert.Equal((1, 1), (pushed.Count, browseStarted));
        Assert.IsAssignableFrom<IThemedBrowseTasksFlow>(pushed[0]);

        listOpen = true;
        launcher.StartThemedTasksFlow();
        listOpen = false;
        eventOver = true;
        launcher.StartThemedTasksFlow();
        storylineCompleted("Christmas");
        Assert.Equal((1, 1), (pushed.Count, browseStarted));
    }

    [Fact]
    public void PlayingALevelFromTheListStartsOneOnlyWhileTheEventGoesOn()
    {
        Launcher().StartThemedTasksFlow();
        playLevel();
        eventOver = true;
        playLevel();
        Assert.Equal(1, levelsStarted);
    }

    [Fact]
    public void TheIntroductionsEndShowsTheInfoWhileOtherTaskEndsOpenNothing()
    {
        _ = Launcher();
        taskEnded(Task("Main"));
        taskEnded(Task("Christmas"));
        Assert.Empty(pushed);

        firstRealTaskActive = true;
        taskEnded(Task("Main"));
        Assert.Empty(pushed);
        taskEnded(Task("Christmas"));
        Assert.Single(pushed);
        Assert.IsNotAssignableFrom<IBrowseTasksFlow>(pushed[0]);
        Assert.Equal(1, infos);
    }

    [Fact]
    public void CompletingTheStorylineOpensTheListToShowIt()
    {
        _ = Launcher();
        storylineCompleted("Christmas");
        Assert.Single(pushed);
        Assert.IsAssignableFrom<IThemedBrowseTasksFlow>(pushed[0]);
    }
}
