using CorvaneModules.Gacha;
using CorvaneModules.Localization;

namespace Moravel.Wardrobes;

public interface IGachaOutfitFinder
{
    bool IsOutfitInGacha(Outfit outfit);
}

/// <summary>
/// Whether the running gacha gives an outfit: a special reward of a pack, an exception pack, a set or the completion
/// reward that names it. Nothing is offered while the gacha is off or its assets are still downloading.
/// </summary>
public sealed class GachaOutfitFinder(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemAssetFactory assetFactory
) : IGachaOutfitFinder
{
    public bool IsOutfitInGacha(Outfit outfit)
    {
        if (!featureDataProvider.IsActive || !assetFactory.AreAssetsReady || outfit.Id.Length == 0)
            return false;
        if (featureDataProvider.MetaData is not { } metadata)
            return false;
        var packList = metadata.PackList;
        var setList = metadata.SetList;
        return packList?.Packs?.Any(pack => Names(pack?.InventoryItems, outfit)) == true
            || packList?.PackExceptions?.Any(exception => Names(exception?.ExceptionPack?.InventoryItems, outfit))
                == true
            || setList?.Sets?.Any(set => Names(set?.Rewards, outfit)) == true
            || Names(setList?.CompletionReward, outfit);
    }

    /// <summary>Only the special rewards can be outfits; consumables are never looked at.</summary>
    private static bool Names(InventoryItems? items, Outfit outfit) =>
        items?.SpecialRewards?.Any(reward =>
            !string.IsNullOrEmpty(reward) && reward.Contains(outfit.Id, StringComparison.Ordinal)
        ) == true;
}

/// <summary>An outfit that the running gacha gives may be shown in the wardrobe.</summary>
public sealed class GachaSystemOutfitActivator(IGachaOutfitFinder finder) : IOutfitActivator
{
    public bool ShouldOutfitBeAvailable(Wardrobe wardrobe, Outfit outfit) => finder.IsOutfitInGacha(outfit);
}

/// <summary>Buying a gacha outfit in the wardrobe opens the gacha's main view, in place of the wardrobe screen.</summary>
public sealed class GachaWardrobePurchaseFlow(IGachaFlowController gachaFlowController) : IPurchaseOutfitFlow
{
    public IEnumerator Run()
    {
        gachaFlowController.RunFlow(GachaSystemViewEnum.MainView, []);
        yield return null;
    }

    public void OnExit() { }

    public bool ShouldHideMainView() => true;
}

/// <summary>Sells the running gacha's outfits through the gacha, labelled "Event" in place of a price.</summary>
public sealed class GachaWardrobeCustomPurchaseProvider(
    IGachaOutfitFinder finder,
    IGachaFlowController gachaFlowController
) : ICustomPurchaseProvider
{
    public IPurchaseOutfitFlow? CreatePurchaseFlow(Wardrobe wardrobe, Outfit outfit) =>
        finder.IsOutfitInGacha(outfit) ? new GachaWardrobePurchaseFlow(gachaFlowController) : null;

    /// <summary>Only for a gacha outfit: the registry takes the first label that any provider gives.</summary>
    public string? GetCustomPriceText(Wardrobe wardrobe, Outfit outfit) =>
        finder.IsOutfitInGacha(outfit) ? L.Get("Event") : null;

    public bool DisableUnlockView(Wardrobe wardrobe, Outfit outfit) => false;
}
