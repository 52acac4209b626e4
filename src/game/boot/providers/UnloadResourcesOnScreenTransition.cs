using System.Diagnostics;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;
using Log = CorvaneModules.CorvaneLogger.Log;

namespace Moravel.Providers;

/// <summary>Releases what the last screen left behind while the screen is covered, between two owners.</summary>
public sealed class UnloadResourcesOnScreenTransition
{
    public const string LogCategory = "UnloadResourcesOnScreenTransition";

    public UnloadResourcesOnScreenTransition(IFullScreenManager fullScreenManager) =>
        fullScreenManager.MidChange.Register(_ => Unload());

    private static IEnumerator Unload()
    {
        var stopwatch = Stopwatch.StartNew();
        yield return MapAreaEngine.UnloadUnusedAssetsBetweenScreens();
        stopwatch.Stop();
        Log.Info(LogCategory, () => $"Unloaded unused assets in {stopwatch.ElapsedMilliseconds} ms");
    }
}
