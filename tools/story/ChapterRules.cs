using Orvelind.Tools.Content;

namespace Orvelind.Tools.Story;

/// <summary>What the story's progression needs of a chapter's graph of tasks.</summary>
public static class ChapterRules
{
    public static void Check(ChapterScript chapter, bool endsSeasonalStory, ContentBuild build)
    {
        var tasks = chapter.Tasks;
        if (tasks.Count == 0)
        {
            build.Report(chapter.At, $"day {chapter.Chapter} has no tasks");
            return;
        }
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var task in tasks)
        {
            if (!names.Add(task.Name))
                build.Report(task.At, $"two tasks of day {chapter.Chapter} are named {task.Name}");
            foreach (var parent in task.After.Where(parent => !tasks.Exists(other => other.Name == parent)))
                build.Report(task.At, $"'{task.Name}' follows '{parent}', which day {chapter.Chapter} does not have");
            var index = tasks.IndexOf(task);
            foreach (var parent in task.After.Where(parent => tasks.FindIndex(other => other.Name == parent) >= index))
                build.Report(task.At, $"'{task.Name}' follows '{parent}', which is told after it; tell parents first");
        }
        foreach (var twin in tasks.GroupBy(task => task.Id).Where(group => group.Count() > 1))
            build.Report(twin.Last().At, $"the id {twin.Key} is given to more than one task");

        // The first task opens the day by itself; the day then waits for a task the player buys.
        if (!tasks[0].IsIntro)
            build.Report(tasks[0].At, $"day {chapter.Chapter} must open with an intro task");
        if (tasks[0].After.Count > 0)
            build.Report(tasks[0].At, "the opening task follows nothing");
        var defaults = tasks.Where(task => !task.IsIntro).ToList();
        if (defaults.Count < 2)
            build.Report(
                chapter.At,
                $"day {chapter.Chapter} needs at least two tasks bought with stars, not {defaults.Count}"
            );
        else if (defaults[0].After is not [var first] || first != tasks[0].Name)
            build.Report(
                defaults[0].At,
                $"the first task bought with stars must follow the opening task '{tasks[0].Name}' alone"
            );

        // The closing task is the only one without children: the day ends when it is done.
        var childless = tasks.Where(task => !tasks.Exists(other => other.After.Contains(task.Name))).ToList();
        if (childless.Count != 1)
            build.Report(
                chapter.At,
                $"day {chapter.Chapter} must close with exactly one task that nothing follows; these are: {string.Join(", ", childless.Select(task => task.Name))}"
            );
        else if (childless[0] != tasks[^1])
            build.Report(childless[0].At, $"the closing task '{childless[0].Name}' must be told last");
        // A seasonal story is done once everything but its last day's closing task is: that task waits for a day
        // that never comes. So the day's last task the player plays must be followed by one that is never played.
        if (endsSeasonalStory && !tasks[^1].ClosesStory)
            build.Report(
                tasks[^1].At,
                $"the last day of {chapter.StorylineId} must close with a task marked closesStory: its closing task never opens, so '{tasks[^1].Name}' could never be played"
            );
        foreach (var task in tasks.Where(task => task.ClosesStory && (!endsSeasonalStory || task != tasks[^1])))
            build.Report(task.At, $"only the closing task of a seasonal storyline's last day closes the story");
        if (endsSeasonalStory && defaults.Count < 3)
            build.Report(
                chapter.At,
                $"the last day of {chapter.StorylineId} needs two tasks bought with stars before its end"
            );
        foreach (var task in tasks.Where(task => !task.IsIntro && task.Stars < 0))
            build.Report(task.At, "a task cannot cost less than nothing");
    }
}
