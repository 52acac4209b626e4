namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>The background layer: always the game's own picture.</summary>
public sealed class LoadingScreenBackgrounds(IAssetModel assets) : ILoadingScreenLayer
{
    public ILoadingScreenElement Get() => assets.CreateClientLoadingBackground();

    public void UnloadAll() { }
}
