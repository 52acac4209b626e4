using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.RurezeStory;

/// <summary>Testers' commands for moving through the main story without playing it.</summary>
public sealed class StoryConsoleCommands : BaseCommandHandler
{
    private static IStoryProgressCheaterFactory? cheaters;

    /// <summary>Called once the story exists.</summary>
    public static void Attach(IStoryProgressCheaterFactory factory) => cheaters = factory;

    [CommandHandler(
        Name = "Story.GotoDay",
        Description = "Jumps the main story to the start of a day, as if every day before had been played"
    )]
    public static void GotoDay(int day)
    {
        if (cheaters == null)
            Log("There is no story yet.");
        else if (!cheaters.Build(StorylineDatabase.Main).CheatToTask(day, null, TaskType.Default))
            Log($"Day {day} has no tasks; the story stays where it was.");
    }
}
