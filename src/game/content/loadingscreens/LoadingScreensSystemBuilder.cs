using CorvaneModules.Foundation;

namespace CorvaneModules.LoadingScreens;

/// <summary>What the loading screens offer: the factory that the full-screen transition uses.</summary>
public sealed record LoadingScreensSystem(ILoadingScreenFactory LoadingScreenFactory) : ISystem;

/// <summary>Builds the loading screens over the content that another module supplies.</summary>
public sealed class LoadingScreensSystemBuilder(ILoadingScreenContentControllerFactory contentControllerFactory)
    : SystemBuilder<LoadingScreensSystem>
{
    public override LoadingScreensSystem Build() =>
        new(new LoadingScreenFactory(new AssetModel(), contentControllerFactory));
}
