/*
 * Lets testers jump a storyline to a day or a task from the console. Attach has to supply the
 * factory and the loader first; until then the commands only log a message. Each jump goes through
 * a cheater built for the storyline in question, and a day or title that is not found also ends in
 * a log line.
 */
using CorvaneModules.RuntimeConsole;
using CorvaneModules.RurezeContentManifest;
using Orvelind.Platform;

namespace CorvaneModules.RurezeStory;

/// <summary>Testers' commands for moving through the main story without playing it.</summary>
public sealed class StoryConsoleCommands : BaseCommandHandler
{
    private static IStoryProgressCheaterFactory? cheaters;
    private static IRurezeAssetLoader? assets;

    /// <summary>Called once the story exists.</summary>
    public static void Attach(IStoryProgressCheaterFactory factory, IRurezeAssetLoader assetLoader) =>
        (cheaters, assets) = (factory, assetLoader);

    [CommandHandler(
        Name = "Story.GotoDay",
        Description = "Jumps the main story to the start of a day, as if every day before had been played"
    )]
    public static void GotoDay(int day)
    {
        // Without a starting task the cheater takes the day's first one, and itself changes
        // Default to Intro if that task is an intro.
        if (cheaters == null)
            Log("There is no story yet.");
        else if (!cheaters.Build(StorylineDatabase.Main).CheatToTask(day, null, TaskType.Default))
            Log($"Day {day} has no tasks; the story stays where it was.");
    }

    [CommandHandler(
        Name = "Story.GotoTask",
        Description = "Jumps the main story to a task of a day, by its title, as if all before it had been played"
    )]
    public static void GotoTask(int day, string title) => GotoStorylineTask(StorylineDatabase.Main, day, title);

    [CommandHandler(
        Name = "Story.GotoStorylineTask",
        Description = "Jumps a storyline, such as the winter fair's Christmas, to a task of a day, by its title"
    )]
    public static void GotoStorylineTask(string storyline, int day, string title)
    {
        // Without a loader the whole chain gives null, which the check below reports. Case is
        // ignored, and the first matching title wins.
        var task = assets
            ?.LoadTaskInfos()
            .GetTasksInChapter(new(storyline, day))
            .Find(task => string.Equals(task.Title, title, StringComparison.OrdinalIgnoreCase));
        // The task's own type is passed because the cheater does not look for an intro when given
        // a task; with Default, an intro would become Active instead of IntroPending.
        if (cheaters == null || task == null)
            Log($"Day {day} of {storyline} has no task '{title}'.");
        else
            cheaters.Build(storyline).CheatToTask(day, task, task.ActionType);
    }
}
