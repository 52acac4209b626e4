/*
 * Builds a table from pet type to model, picture and localizer once, in the constructor, and
 * answers both lookups from it, so pets added to the database afterwards are not seen. A pet
 * without a template or a localizer on it gets no entry, while one without a valid model or
 * picture still does.
 */
using CorvaneModules.GameItemAssets;
using CorvaneModules.PetInventory.Database;

namespace CorvaneModules.PetInventory.GameItems;

/// <summary>The looks of every pet type as a game item: its model, its picture and its name.</summary>
public sealed class GameItemAssetsProviderPets : IGameItemAssetsProvider
{
    private readonly Dictionary<string, IGameItemAssets> assets;

    public GameItemAssetsProviderPets(IPetDatabase database, IGameItemAssetsFactory factory)
    {
        var pets = database.GetAllPets();
        assets = new Dictionary<string, IGameItemAssets>(pets.Count);
        foreach (var pet in pets)
        {
            if (pet.Template == null)
                continue;
            var localizer = pet.Template.GetInChildren<IGameItemLocalizer>(includeInactive: true);
            var modelProvider = pet.Template.GetInChildren<PetMetaData>(includeInactive: true);
            if (localizer == null)
                continue;
            IGameItemAsset? model = modelProvider?.ModelAsset();
            IGameItemAsset? picture = pet.ImageStreamingAsset.Source.IsValid
                ? new GameItemTextureStreamingAsset(pet.ImageStreamingAsset)
                : null;
            // OfType drops the nulls, so the factory gets zero to two assets; a repeated type
            // overwrites the earlier entry.
            assets[pet.PetType] = factory.Create(new[] { model, picture }.OfType<IGameItemAsset>(), localizer);
        }
    }

    public IGameItemAssets? GetGameItemAssets(string itemId) => assets.GetValueOrDefault(itemId);

    public bool HasGameItemAssets(string itemId) => assets.ContainsKey(itemId);
}
