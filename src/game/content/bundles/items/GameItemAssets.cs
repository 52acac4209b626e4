namespace CorvaneModules.GameItemAssets;

/// <summary>The name and the looks of something that the player can own.</summary>
public interface IGameItemAssets
{
    string LocalizedItemName { get; }
    IEnumerable<IGameItemAsset> Assets { get; }

    bool HasAssetOfType<T>()
        where T : class;
    T? GetAsset<T>()
        where T : class;
}

/// <summary>Names an item in the player's language.</summary>
public interface IGameItemLocalizer
{
    string GetLocalizedItemName();
}

/// <summary>Makes the description of an item.</summary>
public interface IGameItemAssetsFactory
{
    IGameItemAssets Create(IEnumerable<IGameItemAsset> gameItemAssets, IGameItemLocalizer gameItemLocalizer);
}

/// <inheritdoc/>
public sealed class GameItemAssets(IEnumerable<IGameItemAsset> assets, IGameItemLocalizer localizer) : IGameItemAssets
{
    public string LocalizedItemName => localizer.GetLocalizedItemName();
    public IEnumerable<IGameItemAsset> Assets => assets;

    public bool HasAssetOfType<T>()
        where T : class => GetAsset<T>() != null;

    public T? GetAsset<T>()
        where T : class => assets.OfType<T>().FirstOrDefault();
}

/// <inheritdoc/>
public sealed class GameItemAssetsFactory : IGameItemAssetsFactory
{
    public IGameItemAssets Create(IEnumerable<IGameItemAsset> gameItemAssets, IGameItemLocalizer gameItemLocalizer) =>
        new GameItemAssets(gameItemAssets, gameItemLocalizer);
}
