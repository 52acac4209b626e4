/*
 * Drives a real ThemedTasksFlowLauncher through the events it subscribes to and records the flows
 * it pushes. Launcher() catches the launcher's handlers in delegate fields, and the tests raise an
 * event by calling the matching field. The boolean fields are read at the moment the launcher
 * asks, so a test can flip them after building it. xUnit makes a new instance for each test, so
 * counts and switches start afresh.
 */
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Levels;
using CorvaneModules.ThemedStoryEvent.Story;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>
/// When the fair's task list opens: from its buttons while no list is open and the fair goes on, with the fair's info
/// in its place after the introduction, never for another storyline's task, and a level only while the fair goes on.
/// </summary>
public sealed class ThemedTasksFlowLauncherTests
{
    /// <summary>
    /// Pushed flows are only kept here, never run, so a test sees what was opened but not what it
    /// would do.
    /// </summary>
    private readonly List<IFlow> pushed = [];
    private readonly ThemedStoryFeatureSetup setup = ThemedStoryStateTests.Setup("Christmas");
    private bool listOpen;
    private bool eventOver;
    private bool firstRealTaskActive;
    private int browseStarted;
    private int levelsStarted;
    private int infos;
    /// <summary>
    /// These three begin as empty delegates, so raising an event before the launcher has subscribed
    /// does nothing instead of throwing.
    /// </summary>
    private Action<ITaskInfo> taskEnded = delegate { };
    private Action<string> storylineCompleted = delegate { };
    private Action playLevel = delegate { };

    private ThemedTasksFlowLauncher Launcher()
    {
        // An event is subscribed to through its add_ accessor, which is how the handler is caught.
        // It is assigned, not combined, so a later subscription replaces the earlier one.
        var list = Fake<IThemedBrowseTasksFlow>.Of(
            new() { ["add_PlayLevelClicked"] = args => playLevel = (Action)args[0]! }
        );
        var flows = Fake<IThemedTasksFlowFactory>.Of(new() { ["Build"] = _ => list });
        // The launcher reaches its list in three steps: the rules built for the setup, their
        // BrowseTasksFactory, and the list that factory builds.
        var rules = Fake<IFeatureRulesFactory>.Of(
            new() { ["Build"] = _ => Fake<IFeatureRules>.Of(new() { ["BrowseTasksFactory"] = _ => flows }) }
        );
        var progression = Fake<IStorylineProgression>.Of(
            new()
            {
                ["StorylineId"] = _ => "Christmas",
                ["IsTaskCompleted"] = _ => true,
                ["IsFirstNonIntroTaskActive"] = _ => firstRealTaskActive,
            }
        );
        var launcher = new ThemedTasksFlowLauncher(
            rules,
            Fake<IStoryEvents>.Of(new() { ["add_TaskEnded"] = args => taskEnded = (Action<ITaskInfo>)args[0]! }),
            Fake<IStoryEventNotifier>.Of(new() { ["NotifyBrowseTasksStarted"] = _ => browseStarted++ }),
            Fake<IFlowStack>.Of(
                new()
                {
                    ["IsFlowInStack"] = _ => listOpen,
                    ["Push"] = args =>
                    {
                        pushed.Add((IFlow)args[0]!);
                        return null;
                    },
                }
            ),
            Fake<IThemedStoryOrchestrator>.Of(
                new() { ["GetActiveFeatureSetup"] = _ => setup, ["GetActiveStorylineProgression"] = _ => progression }
            ),
            Fake<IBrowseTasksAssetFactory>.Of(),
            Fake<IThemedStoryLevelPlayer>.Of(new() { ["StartNextLevel"] = _ => levelsStarted++ }),
            Fake<IThemedStoryControllerFactory>.Of(new() { ["BuildInfoFlow"] = _ => Fake<IFlow>.Of() }),
            Fake<IEndFlowLauncher>.Of(new() { ["TryEndFeature"] = _ => eventOver }),
            Fake<IThemedStorylineCompletionEvents>.Of(
                new() { ["add_StorylineCompleted"] = args => storylineCompleted = (Action<string>)args[0]! }
            )
        );
        launcher.InfoFlowStarted += () => infos++;
        return launcher;
    }

    /// <summary>
    /// A task here knows only its storyline, which is what tells the fair's tasks from those of the
    /// main story.
    /// </summary>
    private static ITaskInfo Task(string storylineId) =>
        Fake<ITaskInfo>.Of(new() { ["StorylineId"] = _ => storylineId });

    [Fact]
    public void TheListOpensOnceAndNotWhileAnotherListIsOpenOrTheEventIsOver()
    {
        var launcher = Launcher();
        launcher.StartThemedTasksFlow();
        Assert.Equal((1, 1), (pushed.Count, browseStarted));
        Assert.IsAssignableFrom<IThemedBrowseTasksFlow>(pushed[0]);

        listOpen = true;
        launcher.StartThemedTasksFlow();
        // The list is closed again first, so that only the event's end can be the reason for the
        // next refusal.
        listOpen = false;
        eventOver = true;
        launcher.StartThemedTasksFlow();
        // Completing the storyline would open the list too, and must be refused in the same way
        // once the event is over.
        storylineCompleted("Christmas");
        Assert.Equal((1, 1), (pushed.Count, browseStarted));
    }

    [Fact]
    public void PlayingALevelFromTheListStartsOneOnlyWhileTheEventGoesOn()
    {
        Launcher().StartThemedTasksFlow();
        playLevel();
        // The list was opened while the fair went on, so the check has to be made at the click,
        // not at the opening.
        eventOver = true;
        playLevel();
        Assert.Equal(1, levelsStarted);
    }

    [Fact]
    public void TheIntroductionsEndShowsTheInfoWhileOtherTaskEndsOpenNothing()
    {
        // The launcher subscribes while it is being built, so the instance itself is not needed.
        _ = Launcher();
        taskEnded(Task("Main"));
        taskEnded(Task("Christmas"));
        Assert.Empty(pushed);

        // From here the introduction counts as done. The end of a Main task must still open
        // nothing; only the fair's own task does.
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
