/*
 * Takes one element from each layer and runs their intros, and later their outros, in parallel.
 * Initialize has to come before the Show methods, which otherwise have no elements to play. The
 * factory gives the same two layers to each controller it creates, so they share what the layers
 * have loaded.
 */
using CorvaneModules.LoadingScreens;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>Shows one background and one foreground, picked when the loading screen first starts.</summary>
public sealed class LoadingScreenContentController(
    ILoadingScreenLayer backgrounds,
    ILoadingScreenLayer foregrounds,
    IDeviceTier deviceTier
) : ILoadingScreenContentController
{
    private ILoadingScreenElement? backgroundElement;
    private ILoadingScreenElement? foregroundElement;

    public void Initialize(Transform viewTransform)
    {
        backgroundElement = backgrounds.Get();
        backgroundElement.Initialize(deviceTier, viewTransform);
        foregroundElement = foregrounds.Get();
        foregroundElement.Initialize(deviceTier, viewTransform);
    }

    public void UnloadAll()
    {
        backgrounds.UnloadAll();
        foregrounds.UnloadAll();
    }

    /// <summary>
    /// Not an iterator: the elements are collected at the call itself, so Initialize must be done
    /// by then.
    /// </summary>
    public IEnumerator ShowInitialContent() =>
        FiberHelper.RunParallel(Elements().Select(element => element.ShowInitialVisuals()));

    public IEnumerator ShowEndContent() =>
        FiberHelper.RunParallel(Elements().Select(element => element.ShowEndVisuals()));

    /// <summary>
    /// OfType drops the nulls, which leaves an empty sequence before Initialize.
    /// </summary>
    private IEnumerable<ILoadingScreenElement> Elements() =>
        new[] { backgroundElement, foregroundElement }.OfType<ILoadingScreenElement>();
}

/// <inheritdoc/>
public sealed class LoadingScreenContentControllerFactory(
    ILoadingScreenLayer backgrounds,
    ILoadingScreenLayer foregrounds,
    IDeviceTier deviceTier
) : ILoadingScreenContentControllerFactory
{
    public ILoadingScreenContentController CreateContentController() =>
        new LoadingScreenContentController(backgrounds, foregrounds, deviceTier);
}
