using Orvelind.Engine.Input;

namespace Moravel.Map;

/// <summary>
/// For a test scene outside the game: opens one area bundle packed with the game, then loads its scene and takes it
/// down again at each press, so that area content can be tried on a device.
/// </summary>
public sealed class TestLoadAreaAssetbundles : Component
{
    /// <summary>The packed bundle that is tried; the first area of the garden unless a scene says otherwise.</summary>
    [Authored]
    public string bundleName = "Cottage";

    private readonly Fiber fiber = new(FiberBucket.Update);

    public string? LastError { get; private set; }

    public Scene? LoadedScene { get; private set; }

    protected override void OnStart()
    {
        BundleCache.Clear();
        fiber.Start(LoadRoutine());
    }

    protected override void OnDestroy() => fiber.Terminate();

    private static bool Pressed() => Mouse.WentDown() || Touches.Count > 0;

    private IEnumerator LoadRoutine()
    {
        var url = Directory.Exists(Resources.PackedFolder)
            ? Directory.GetFiles(Resources.PackedFolder, $"{bundleName}-*{Bundle.Extension}").FirstOrDefault()
            : null;
        url ??= Path.Combine(Resources.PackedFolder, bundleName + Bundle.Extension);
        Log.Info("MapAreas", () => "Loading asset bundle : " + url);
        var request = new BundleRequest(url);
        yield return new Fiber.OnExit(request.Dispose);
        while (!request.IsDone)
            yield return null;
        if (request.Error is { } error)
        {
            LastError = error;
            Log.Error("MapAreas", () => string.Format("unable to download: url: {0}, error: {1}", url, error));
            yield break;
        }
        if (request.Bundle?.SceneNames.FirstOrDefault() is not { } scene)
            yield break;
        var sceneName = Path.GetFileNameWithoutExtension(scene);
        while (true)
        {
            LoadedScene = Scene.LoadAdditive(sceneName);
            yield return null;
            while (!Pressed())
                yield return null;
            LoadedScene?.Unload();
            LoadedScene = null;
            yield return null;
            while (!Pressed())
                yield return null;
        }
    }
}
