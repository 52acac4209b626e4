/*
 * Builds the assets that represent an outfit item and caches them by item id. A request is
 * answered from the cache or else resolved in steps: the id is split, the character and outfit are
 * looked up, the animations are fetched, and the factory combines model, picture and name. Both
 * public methods take this same path.
 */
using CorvaneModules.GameItemAssets;
using CorvaneModules.Localization;

namespace Moravel.Wardrobes.GameItems;

/// <summary>The looks of an outfit as a reward: the dressed character, its picture and its name.</summary>
public sealed class GameItemAssetProviderWardrobe(
    IWardrobeIdConverter converter,
    IWardrobeGetter getter,
    IWardrobeAnimationGetter animations,
    IGameItemAssetsFactory factory
) : IGameItemAssetsProvider
{
    public const string IdleAnimationType = "Idle";
    public const string ShopReactionAnimationType = "Shop_Reaction";

    // Made once per item and never dropped; an item that could not be made is tried again next time.
    private readonly Dictionary<string, IGameItemAssets> cache = [];

    public IGameItemAssets? GetGameItemAssets(string itemId) => GetOrCreate(itemId);

    /// <summary>
    /// Not a mere check: a hit builds the assets and caches them, so a following GetGameItemAssets
    /// returns the same object.
    /// </summary>
    public bool HasGameItemAssets(string itemId) => GetOrCreate(itemId) != null;

    private IGameItemAssets? GetOrCreate(string itemId)
    {
        if (cache.TryGetValue(itemId, out var cached))
            return cached;
        // Each step needs the ids from the one before, and the first failure ends the chain.
        // "Wardrobe.anna.red" gives "anna" and "red"; the idle clip is then sought for "anna".
        if (
            !converter.TryGetWardrobeAndOutfitIds(itemId, out var wardrobeId, out var outfitId)
            || !getter.TryGetWardrobeAndOutfit(wardrobeId!, outfitId!, out _, out var outfit)
            || !animations.TryGetAnimationClip(wardrobeId!, IdleAnimationType, out var idle)
        )
            return null;
        // Optional, unlike the idle clip: the result is ignored and a null clip and name are
        // passed on.
        animations.TryGetAnimationClip(wardrobeId!, ShopReactionAnimationType, out var reaction);
        var animationProvider = new DefaultModelAssetAnimationProvider(idle, idle!.Name, reaction, reaction?.Name);
        IGameItemAsset? model = outfit!.FindVisual(OutfitVisualTypes.MapCharacter)?.Asset
            is { Source.IsValid: true } asset
            ? new GameItemModelStreamingAsset(asset, animationProvider)
            : null;
        IGameItemAsset? texture = outfit.Image.Source.IsValid ? new GameItemTextureStreamingAsset(outfit.Image) : null;
        // OfType drops nulls, so a missing model or picture is left out rather than failing the
        // item.
        var created = factory.Create(
            new[] { model, texture }.OfType<IGameItemAsset>(),
            new OutfitGameItemLocalizer(outfit.Name)
        );
        cache[itemId] = created;
        return created;
    }
}

/// <summary>An outfit's name in the player's language.</summary>
public sealed class OutfitGameItemLocalizer(string name) : IGameItemLocalizer
{
    public string GetLocalizedItemName() => L.Get(name);
}
