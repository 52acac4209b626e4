using System.Diagnostics;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;
using Log = CorvaneModules.CorvaneLogger.Log;

namespace Moravel.Providers;

/// <summary>Releases what the last screen left behind while the screen is covered, between two owners.</summary>
public sealed class UnloadResourcesOnScreenTransition
{
    public const string LogCategory = "UnloadResourcesOnScreenTransition";

    public UnloadResourcesOnScreenTransition(IFullScreenManager fullScreenManager) =>
        fullScreenManager.MidChange.Register(Unload);

    // A level's board leaves the garden alive behind it, hidden: the change into it collects the young generations,
    // and the change back to the garden, which both screens' garbage has reached by then, collects them all.
    private static IEnumerator Unload(ChangeInfo change)
    {
        var stopwatch = Stopwatch.StartNew();
        yield return MapAreaEngine.UnloadUnusedAssetsBetweenScreens(youngOnly: change.NextOwner is ICorePlayFlow);
        stopwatch.Stop();
        Log.Info(LogCategory, () => $"Unloaded unused assets in {stopwatch.ElapsedMilliseconds} ms");
    }
}
