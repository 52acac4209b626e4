using CorvaneModules.Foundation;

namespace CorvaneModules.GameItemAssets;

/// <summary>The looks of outfits, pets and other things that the player can own.</summary>
public sealed record GameItemAssetsSystem(
    IGameItemAssetsProviderRegistry GameItemAssetsProviderRegistry,
    IGameItemAssetsProvider GameItemAssetsProvider,
    IGameItemAssetsFactory GameItemAssetsFactory,
    IGameItemAssetsPrerequisitesProvider GameItemAssetsPrerequisitesProvider
) : ISystem;

/// <summary>Builds the registry of item looks, still empty.</summary>
public sealed class GameItemAssetsSystemBuilder : SystemBuilder<GameItemAssetsSystem>
{
    public override GameItemAssetsSystem Build()
    {
        var registry = new GameItemAssetsProviderRegistry();
        return new(registry, registry, new GameItemAssetsFactory(), new GameItemAssetsPrerequisitesProvider(registry));
    }
}
