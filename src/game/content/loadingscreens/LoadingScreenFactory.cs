/*
 * Creates a new loading screen on each call, handing over the same asset model and controller
 * factory.
 */
namespace CorvaneModules.LoadingScreens;

/// <inheritdoc/>
public sealed class LoadingScreenFactory(
    IAssetModel assets,
    ILoadingScreenContentControllerFactory contentControllerFactory
) : ILoadingScreenFactory
{
    public ILoadingScreen CreateLoadingScreen() => new LoadingScreen(assets, contentControllerFactory);
}
