/*
 * Lets typed console lines change the player's items, level, story day and lives timer.
 * DeveloperConsole finds the marked public static methods by reflection and invokes them without
 * an instance, so the services they need are kept in static properties that the constructor fills.
 * Each command first passes its service through Ready, which hands it back or, while it is still
 * null, queues the same call in Held. The constructor sets the services before it replays that
 * queue, so a replayed command finds what it lacked.
 */
using System.Reflection;
using CorvaneModules.GameCore.Boosters;
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;
using CorvaneModules.TimeTracking;
using Orvelind.Platform;

namespace CorvaneModules.RuntimeConsole;

/// <summary>The commands every build offers testers: items, levels, story days and unlimited lives.</summary>
public sealed class DefaultCommandHandlers : BaseCommandHandler
{
    private const string Tag = "Console";
    private const string MainStoryline = "Main";
    /// <summary>
    /// Must equal the identifier the timer was created under, as ClearUnlimitedLives looks it up by
    /// this text.
    /// </summary>
    private const string UnlimitedLivesTimer = "InfiniteLivesTimeStamp";

    /// <summary>The boot makes one once everything exists; a later one takes over.</summary>
    public DefaultCommandHandlers(
        IInventoryManager inventoryManager,
        IMainProgressionModelWriter mainProgressionModel,
        IStoryProgressCheaterFactory storyProgressCheaterFactory,
        IBoosterModel boosterModel,
        IBoosterUnlockModel boosterUnlockModel,
        ITimeTracker timeTracker
    )
    {
        (
            InventoryManager,
            MainProgressionModel,
            StoryProgressCheaterFactory,
            BoosterModel,
            BoosterUnlockModel,
            TimeTracker
        ) = (
            inventoryManager,
            mainProgressionModel,
            storyProgressCheaterFactory,
            boosterModel,
            boosterUnlockModel,
            timeTracker
        );
        // Runs from a copy, because a command whose service is still null adds itself to Held
        // again, and changing a list while it is enumerated throws.
        var held = Held.ToList();
        Held.Clear();
        foreach (var command in held)
            command();
    }

    // Commands typed before the game has booted, run in their order once it has.
    private static readonly List<Action> Held = [];

    /// <summary>
    /// Null until the first construction, which is what Ready tests for.
    /// </summary>
    public static IInventoryManager? InventoryManager { get; private set; }
    public static IMainProgressionModelWriter? MainProgressionModel { get; private set; }
    public static IStoryProgressCheaterFactory? StoryProgressCheaterFactory { get; private set; }
    public static IBoosterModel? BoosterModel { get; private set; }
    public static IBoosterUnlockModel? BoosterUnlockModel { get; private set; }
    public static ITimeTracker? TimeTracker { get; private set; }

    /// <summary>
    /// The explicit name keeps the typed command short; without one it would be listed as
    /// DefaultCommandHandlers.Give.
    /// </summary>
    [CommandHandler(Name = nameof(Give), Description = "Gives an amount of an item")]
    public static void Give(
        [Autocomplete(typeof(DefaultCommandHandlers), nameof(ItemIds))] string item,
        [Autocomplete(typeof(DefaultCommandHandlers), nameof(Amounts))] int amount
    )
    {
        if (Ready(InventoryManager, () => Give(item, amount)) is { } inventory)
            inventory.Add(item, amount, Tag);
    }

    [CommandHandler(Name = nameof(Deplete), Description = "Takes all of an item that is not reserved")]
    public static void Deplete([Autocomplete(typeof(DefaultCommandHandlers), nameof(ItemIds))] string item)
    {
        // Reads the amount when the command runs, so a held Deplete takes what is there after
        // boot, not when it was typed.
        if (Ready(InventoryManager, () => Deplete(item)) is { } inventory)
            inventory.Consume(item, inventory.GetAmount(item), Tag);
    }

    [CommandHandler(
        Name = nameof(GotoLevel),
        Description = "Makes a level, counted from 1, the next one to play, whether the story has released it or not"
    )]
    public static void GotoLevel(int level)
    {
        if (
            Ready(MainProgressionModel, () => GotoLevel(level)) is not { } progression
            || BoosterModel is not { } boosters
        )
            return;
        // Progress counts from 0 while testers count from 1: GotoLevel 12 stores 11, yet releases
        // level 12 below.
        progression.Progress = level - 1;
        LevelLimit.ReleaseForTesting(level);
        // Jumping past a booster's unlock must not hand out its free boosters later on.
        foreach (var booster in boosters.Boosters)
            BoosterUnlockModel?.SetFreeBoostersGranted(booster);
    }

    /// <summary>
    /// While the factory is null, the ?. skips the whole chain, and only the held call remains.
    /// </summary>
    [CommandHandler(Name = nameof(GotoChapter), Description = "Jumps the main story to the start of a day")]
    public static void GotoChapter(int day) =>
        Ready(StoryProgressCheaterFactory, () => GotoChapter(day))
            ?.Build(MainStoryline)
            .CheatToTask(day, null, TaskType.Default);

    [CommandHandler(Name = nameof(ClearUnlimitedLives), Description = "Ends unlimited lives now")]
    public static void ClearUnlimitedLives()
    {
        // With no such timer running, the command does nothing.
        if (
            Ready(TimeTracker, ClearUnlimitedLives) is { } tracker
            && tracker.GetTimer(UnlimitedLivesTimer) is { } timer
        )
            tracker.RemoveTimer(timer);
    }

    /// <summary>Every item id, in the order they are declared.</summary>
    public static IEnumerable<string> ItemIds() =>
        typeof(InventoryItem)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Where(id => id.Length > 0);

    /// <summary>
    /// These are suggestions, not limits: the console converts whatever whole number is typed, so
    /// 37 works too.
    /// </summary>
    public static IEnumerable<string> Amounts() => ["1", "10", "100", "1000"];

    // A command typed too early is held, and says so, rather than being lost or throwing into the game.
    private static T? Ready<T>(T? service, Action command)
        where T : class
    {
        // The caller must pass a call to itself with the same arguments, and must stop when it
        // gets null, or the command would act twice.
        if (service == null)
        {
            Held.Add(command);
            Log("The game is still booting: the command runs once it has booted.");
        }
        return service;
    }
}
