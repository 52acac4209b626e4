using CorvaneModules.Analytics;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;

namespace Moravel.Booting;

/// <summary>
/// What the frame of the builders is the first to use and that reads no state of the game, begun on threads of their
/// own as the game starts, a few frames before that frame: the scans of the game's types for the constants and the
/// configuration's sections, which took a quarter of that frame on the game's thread, the first uses of the analytics'
/// first session and the search for the secret of signed values.
/// </summary>
public static class StartAhead
{
    [RunAtStartup]
    public static void Begin()
    {
        ConstantsProvider.ScanAhead();
        ConfigurationTypesCollector.CollectAhead();
        _ = CorvaneAnalytics.PrepareFirstSession();
        // The field of the secret that signs stored values, which the first signed value looks for among the assemblies.
        _ = Task.Factory.StartNew(
            CorvanePrefsExtensions.GetGameSecret,
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
    }
}
