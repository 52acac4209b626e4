using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.AppCenterCrashes;

/// <summary>Lets a tester see the whole road of a crash report, from the exception to the service.</summary>
public sealed class CrashCommandHandler : BaseCommandHandler
{
    [CommandHandler(
        Name = "Crashes.Throw",
        Description = "Throws an exception in the next frame, as a fault in the game's code would"
    )]
    public static void Throw(string message) => FiberCtrl.Pool.Run(ThrowNextFrame(message));

    private static IEnumerator ThrowNextFrame(string message)
    {
        yield return null;
        throw new InvalidOperationException(message);
    }
}
