/*
 * Console commands that pass a tester's request on to TimeTravel or to the view's panel. Moving
 * and resetting work without a view; opening the panel needs View to be set first.
 */
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.DebuggingTools;

/// <summary>Testers' commands for the device's clock.</summary>
public sealed class TimeTravelCommands : BaseCommandHandler
{
    static TimeTravelCommands() => StaticState.Register(typeof(TimeTravelCommands), () => View = default);

    /// <summary>Set at boot, with the view.</summary>
    public static SimpleTimeTravelView? View { get; set; }

    /// <summary>
    /// Does nothing while View is null. Reading Tool makes the copy on screen if there is none yet.
    /// </summary>
    [CommandHandler(Name = "TimeTravel.Open", Description = "Opens the panel that moves the device's clock")]
    public static void Open() => View?.Tool.Open();

    /// <summary>
    /// Moves add up: 2 and then -0.5 leave the clock 1.5 hours further ahead than before.
    /// </summary>
    [CommandHandler(Name = "TimeTravel.Move", Description = "Moves the device's clock by a number of hours")]
    public static void Move(double hours) => TimeTravel.Move(TimeSpan.FromHours(hours));

    [CommandHandler(Name = "TimeTravel.Reset", Description = "Sets the device's clock back to the right time")]
    public static void Reset() => TimeTravel.Reset();
}
