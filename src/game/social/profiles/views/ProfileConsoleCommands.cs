/*
 * Runs profile actions from the console on one shared static fiber. The system builder sets
 * Modules, and until then Start only logs that the screens are not built. Create goes through
 * Save, which writes the profile and logs the outcome, while Edit opens the same view that other
 * features use.
 */
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.ProfileViews;

/// <summary>Makes and opens the player's profile by hand, for the features that would otherwise ask for one.</summary>
public sealed class ProfileConsoleCommands : BaseCommandHandler
{
    private static readonly Fiber fiber = new();

    /// <summary>
    /// Gives StaticState an action that clears Modules, so that the static property need not hold
    /// on to modules of an earlier state.
    /// </summary>
    static ProfileConsoleCommands() => StaticState.Register(typeof(ProfileConsoleCommands), () => Modules = null);

    /// <summary>Set when the profile screens are built.</summary>
    internal static (IProfileAccess Access, IProfileViews Views)? Modules { get; set; }

    [CommandHandler(
        Name = "Profile.Create",
        Description = "Saves a profile with this name and game avatar on the service."
    )]
    public static void Create(string name, string avatarId) =>
        Start(Save(name, new() { Id = avatarId, Type = "game" }));

    [CommandHandler(Name = "Profile.Edit", Description = "Opens the profile screen.")]
    public static void Edit()
    {
        if (Modules is { } modules)
            Start(modules.Views.ShowEditView(new()));
    }

    private static IEnumerator Save(string name, Avatar avatar)
    {
        // An iterator's body runs only once the fiber advances it, so Create can build this
        // routine before Start has checked Modules.
        if (Modules is not { } modules)
            yield break;
        var saved = new EnumeratorResult<bool>();
        yield return modules.Access.SetProfileInformation(name, avatar, saved);
        Log(saved.value ? $"Saved {modules.Access.GetLocalProfile()}" : "The profile was not saved.");
    }

    private static void Start(IEnumerator routine)
    {
        // While one command is still running, a second one is dropped without a log line,
        // whichever of the two it is.
        if (Modules is null)
            Log("The profile screens are not built.");
        else if (fiber.IsTerminated)
            fiber.Start(routine);
    }
}
