using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace Moravel.Performance;

/// <summary>Console commands for measuring memory.</summary>
public sealed class GarbageCollectionConsoleCommands : BaseCommandHandler
{
    [CommandHandler]
    public static void GCCollect() => GC.Collect();

    /// <summary>An asset that nothing refers to is an object like any other, so this frees all that can be freed.</summary>
    [CommandHandler]
    public static void UnloadUnused()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
