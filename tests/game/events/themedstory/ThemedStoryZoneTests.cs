using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.Data;
using Orvelind.Game.Tests.Props;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>When the fair's zone may be entered, and when a won level earns a festival star.</summary>
public sealed class ThemedStoryZoneTests
{
    [Theory]
    [InlineData("none", ThemedStoryAvailabilityState.Unavailable)]
    [InlineData("not offered", ThemedStoryAvailabilityState.Unavailable)]
    [InlineData("no configuration entry", ThemedStoryAvailabilityState.Unavailable)]
    [InlineData("main day 1", ThemedStoryAvailabilityState.RequiresStoryProgress)]
    [InlineData("configuration waits for day 3", ThemedStoryAvailabilityState.RequiresStoryProgress)]
    [InlineData("not downloaded", ThemedStoryAvailabilityState.RequiresAssetDownload)]
    [InlineData("finished, not offered", ThemedStoryAvailabilityState.Available)]
    [InlineData("ready", ThemedStoryAvailabilityState.Available)]
    public void TheZoneOpensOnlyWhenOfferedConfiguredFarEnoughAndDownloaded(
        string situation,
        ThemedStoryAvailabilityState expected
    )
    {
        var storylines = new FakeStorylines();
        storylines.States["Main"] = (situation == "main day 1" ? 1 : 2, 0f, true);
        var completion = new FakeCompletion();
        if (situation == "finished, not offered")
            completion.Completed.Add("Christmas");
        var offered = situation is not ("not offered" or "finished, not offered") ? "Christmas" : null;
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new() { ["GetActiveOrPendingStorylineId"] = _ => offered }
        );
        var config = new ThemedStoryFeatureConfig
        {
            StoryConfigs =
                situation == "no configuration entry"
                    ? []
                    :
                    [
                        new()
                        {
                            StorylineId = "Christmas",
                            MinimumChapter = situation == "configuration waits for day 3" ? 3 : 2,
                        },
                    ],
        };
        var downloads = Fake<IThemeFeatureAssetsDownloader>.Of(
            new() { ["AreAllAssetsDownloadedForFeature"] = _ => situation != "not downloaded" }
        );
        var availability = new ThemedStoryAvailability(
            orchestrator,
            completion,
            new ThemedStoryConfigGetter(new ThemedStoryStateTests.Config(config)),
            downloads,
            storylines.Progression("Main")
        );
        var setup = situation == "none" ? null : ThemedStoryStateTests.Setup("Christmas", mainChapter: 2);
        Assert.Equal(expected, availability.GetAvailabilityState(setup));
    }

    [Fact]
    public void AWinEarnsAStarOnlyWhileTheDaysUnboughtTasksCostMoreThanIsHeld()
    {
        var tasks = new[] { Task("a", 2), Task("b", 3), Task("c", 4) };
        var completed = new HashSet<ITaskInfo> { tasks[2] };
        var progression = Fake<IStorylineProgression>.Of(
            new()
            {
                ["get_AllTasks"] = _ => tasks.ToList(),
                ["IsTaskCompleted"] = args => args![0] is ITaskInfo task && completed.Contains(task),
            }
        );
        string? active = "Christmas";
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new()
            {
                ["HasActiveStoryline"] = _ => active != null,
                ["GetActiveStorylineProgression"] = _ => active != null ? progression : null,
            }
        );
        var held = 3;
        var inventory = Fake<IInventoryManager>.Of(
            new() { ["GetAmount"] = _ => held, ["Add"] = args => held += (int)args![1]! }
        );
        var farthest = 10;
        Action<int, bool> progressChanged = (_, _) => { };
        var levels = Fake<IMainLevelsManager>.Of(
            new()
            {
                ["GetFarthestUnlockedLevelIndex"] = _ => farthest,
                ["add_ProgressChanged"] = args => progressChanged += (Action<int, bool>)args![0]!,
            }
        );
        var awarder = new ThemedStarAwarder(orchestrator, inventory, levels);
        Assert.Equal(5, awarder.StarsStillNeeded());

        void Win() => progressChanged(++farthest, false);
        Win();
        Win();
        Win();
        Assert.Equal(5, held);

        // A change of the play button that is no win gives nothing.
        held = 1;
        progressChanged(farthest, true);
        Assert.Equal(1, held);

        active = null;
        Win();
        Assert.Equal(1, held);
    }

    private static ITaskInfo Task(string id, int stars) =>
        Fake<ITaskInfo>.Of(new() { ["get_ID"] = _ => id, ["get_StarsRequired"] = _ => stars });
}
