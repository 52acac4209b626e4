using CorvaneModules.TieredPerformance;

namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>A background or foreground of the loading screen, with an intro and an outro.</summary>
public interface ILoadingScreenElement
{
    void Initialize(IDeviceTier deviceTier, Transform parent);
    IEnumerator ShowInitialVisuals();
    IEnumerator ShowEndVisuals();
}

/// <summary>The animation that an element's template adds to it, with a loop between intro and outro.</summary>
public interface ILoadingScreenElementExtension : ILoadingScreenElement
{
    void StartVisualMiddleLoop();
    void StopVisualMiddleLoop();
}

/// <summary>Hands out the elements of one depth of the loading screen.</summary>
public interface ILoadingScreenLayer
{
    ILoadingScreenElement Get();
    void UnloadAll();
}

/// <summary>One foreground that can be picked, built in or delivered.</summary>
public interface IForegroundLoader
{
    string Id { get; }
    ILoadingScreenElement Load();
    void Unload();
}

/// <summary>Knows which foregrounds exist besides the game's own.</summary>
public interface IForegroundsLoader
{
    List<ForegroundAssetBundleInfo> GetForegroundsInfo();
    IForegroundLoader GetClientForeground();
}

/// <summary>Where the map's loading screens find their built-in elements.</summary>
public interface IAssetModel
{
    LoadingScreenForeground CreateClientLoadingForeground();
    LoadingScreenBackground CreateClientLoadingBackground();
    LoadingScreenForeground CreateClientLoadingForegroundLow();
}
