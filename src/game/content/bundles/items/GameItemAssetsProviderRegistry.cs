namespace CorvaneModules.GameItemAssets;

/// <summary>Knows the looks of some items.</summary>
public interface IGameItemAssetsProvider
{
    IGameItemAssets? GetGameItemAssets(string itemId);
    bool HasGameItemAssets(string itemId);
}

/// <summary>Where features offer the looks of their items.</summary>
public interface IGameItemAssetsProviderRegistry
{
    void RegisterGameItemAssetsProvider(IGameItemAssetsProvider provider);
}

/// <summary>Answers for every item, from the first provider that has it.</summary>
public sealed class GameItemAssetsProviderRegistry : IGameItemAssetsProviderRegistry, IGameItemAssetsProvider
{
    private readonly List<IGameItemAssetsProvider> providers = [];

    public void RegisterGameItemAssetsProvider(IGameItemAssetsProvider provider) => providers.Add(provider);

    public IGameItemAssets? GetGameItemAssets(string itemId) => ProviderOf(itemId)?.GetGameItemAssets(itemId);

    public bool HasGameItemAssets(string itemId) => ProviderOf(itemId) != null;

    private IGameItemAssetsProvider? ProviderOf(string itemId) =>
        providers.Find(provider => provider.HasGameItemAssets(itemId));
}
