namespace CorvaneModules.LoadingScreens;

/// <summary>Decides and plays what a loading screen shows; another module supplies it.</summary>
public interface ILoadingScreenContentController
{
    void Initialize(Transform viewTransform);
    void UnloadAll();
    IEnumerator ShowInitialContent();
    IEnumerator ShowEndContent();
}

/// <summary>Makes a content controller for each new loading screen.</summary>
public interface ILoadingScreenContentControllerFactory
{
    ILoadingScreenContentController CreateContentController();
}

/// <summary>The object, with its own camera, under which the loading screen's content lies.</summary>
public interface ILoadingScreenContentContainer
{
    Transform Transform { get; }
    void Initialize();
    void Disable();
    void Enable();
    void EnsureTopLayerIsUsed();
    void DestroyContainer();
}

/// <summary>Where the loading screens find their built-in objects.</summary>
public interface IAssetModel
{
    ILoadingScreenContentContainer CreateLoadingScreenContentContainer();
}
