using Moravel.Wardrobes;
using Moravel.Wardrobes.GameItems;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Wardrobe;

/// <summary>
/// An outfit is bought with coins, a store product, or nothing; the shop spends no other item, so a price in one would
/// give the outfit away. Ids hold no dot, since an outfit travels as "Wardrobe.CHARACTER.OUTFIT". Rewards show a dressed
/// character in the animation types "Idle" and "Shop_Reaction", whose absence would stop them.
/// </summary>
public sealed class WardrobeCataloguePass : ILintPass
{
    private static readonly string[] RequiredAnimationTypes =
    [
        GameItemAssetProviderWardrobe.IdleAnimationType,
        GameItemAssetProviderWardrobe.ShopReactionAnimationType,
    ];

    public void Check(ContentBuild build)
    {
        foreach (var animations in build.All<WardrobeAnimationTypeDatabase>())
        foreach (var type in RequiredAnimationTypes)
            if (!animations.animationTypes.Exists(candidate => candidate.id == type))
                build.Report(build.OriginOf(animations), $"the wardrobe's animation types lack '{type}'");

        foreach (var database in build.All<WardrobeDatabase>())
        foreach (var wardrobe in database.Wardrobes)
        {
            if (wardrobe.Id.Contains('.'))
                build.Report(build.OriginOf(database), $"wardrobe id '{wardrobe.Id}' holds a dot");
            foreach (var outfit in wardrobe.Outfits)
            {
                var price = outfit.Price;
                if (outfit.Id.Contains('.'))
                    build.Report(build.OriginOf(database), $"outfit id '{wardrobe.Id}.{outfit.Id}' holds a dot");
                if (!price.IsIAP && !price.IsFree && price.InventoryItem != OutfitPrice.Coin)
                    build.Report(
                        build.OriginOf(price, nameof(OutfitPrice.InventoryItem), build.OriginOf(database)),
                        $"outfit '{wardrobe.Id}.{outfit.Id}' costs '{price.InventoryItem}'; price it in Coin or a store product"
                    );
            }
        }
    }
}
