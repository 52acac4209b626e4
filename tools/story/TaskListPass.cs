using System.Reflection;
using CorvaneModules.RurezeStory;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Story;

/// <summary>The game's task list skin never animates the progress bar: a display that asks to would stop where the last task left it.</summary>
public sealed class TaskListPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        var animates = typeof(BrowseTasksDisplay).GetField(
            "animateProgressBar",
            BindingFlags.NonPublic | BindingFlags.Instance
        )!;
        foreach (var display in build.All<BrowseTasksDisplay>().Where(display => (bool)animates.GetValue(display)!))
            build.Report(
                build.OriginOf(display),
                "a task list's BrowseTasksDisplay must set animateProgressBar: false; the game's skin does not animate the bar"
            );
    }
}
