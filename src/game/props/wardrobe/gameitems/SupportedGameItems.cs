using CorvaneModules.GameItems;

namespace Moravel.Wardrobes.GameItems;

/// <summary>Turns outfit items that purchases, rewards and gifts grant into owned outfits.</summary>
public sealed class SupportedGameItems(IWardrobeIdConverter converter, IWardrobeGetter getter, IWardrobeModel model)
    : ISupportedGameItems
{
    public bool IsItemSupported(GameItem item) => Resolve(item) != null;

    /// <remarks>Owning is a flag, so amounts are not looked at.</remarks>
    public void GiveItems(List<GameItem> items, PurchaseInfoDto? info)
    {
        foreach (var item in items)
            if (Resolve(item) is var (wardrobe, outfit))
                model.SetOutfitOwned(wardrobe, outfit, info?.AnalyticsTag ?? "");
    }

    private (Wardrobe, Outfit)? Resolve(GameItem item) =>
        converter.TryGetWardrobeAndOutfitIds(item.ItemId, out var wardrobeId, out var outfitId)
        && getter.TryGetWardrobeAndOutfit(wardrobeId!, outfitId!, out var wardrobe, out var outfit)
            ? (wardrobe!, outfit!)
            : null;
}
