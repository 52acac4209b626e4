using CorvaneModules.Localization;
using CorvaneModules.SeasonPass;

namespace Moravel.Wardrobes;

public interface ISeasonPassOutfitFinder
{
    bool IsOutfitInSeasonPass(Outfit outfit);
}

/// <summary>Whether the running season gives an outfit: a free or premium reward whose special id names it.</summary>
public sealed class SeasonPassOutfitFinder(
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassActivation seasonPassActivation
) : ISeasonPassOutfitFinder
{
    public bool IsOutfitInSeasonPass(Outfit outfit) =>
        seasonPassActivation.FeatureEnabled()
        && seasonPassActivation.HasActiveFeature()
        && outfit.Id.Length > 0
        && seasonPassFeatureDataProvider.SeasonPassMetadata is { } metadata
        && metadata.Rewards.Any(entry => Names(entry.FreeRewards, outfit) || Names(entry.PremiumRewards, outfit));

    private static bool Names(List<SeasonPassItemRewardData>? rewards, Outfit outfit) =>
        rewards?.Any(reward =>
            !string.IsNullOrEmpty(reward.SpecialItemId)
            && reward.SpecialItemId.Contains(outfit.Id, StringComparison.Ordinal)
        ) == true;
}

/// <summary>An outfit that the running season gives may be shown in the wardrobe.</summary>
public sealed class SeasonPassOutfitActivator(ISeasonPassOutfitFinder finder) : IOutfitActivator
{
    public bool ShouldOutfitBeAvailable(Wardrobe wardrobe, Outfit outfit) => finder.IsOutfitInSeasonPass(outfit);
}

/// <summary>Buying a season outfit in the wardrobe opens the season pass, in place of the wardrobe screen.</summary>
public sealed class SeasonPassWardrobePurchaseFlow(ISeasonPassFlow seasonPassFlow) : IPurchaseOutfitFlow
{
    public IEnumerator Run()
    {
        yield return seasonPassFlow.Run();
    }

    public void OnExit() { }

    public bool ShouldHideMainView() => true;
}

/// <summary>Sells the running season's outfits through the season pass, labelled "Season Pass" in place of a price.</summary>
public sealed class SeasonPassWardrobeCustomPurchaseProvider(
    ISeasonPassOutfitFinder finder,
    ISeasonPassFlow seasonPassFlow
) : ICustomPurchaseProvider
{
    public IPurchaseOutfitFlow? CreatePurchaseFlow(Wardrobe wardrobe, Outfit outfit) =>
        finder.IsOutfitInSeasonPass(outfit) ? new SeasonPassWardrobePurchaseFlow(seasonPassFlow) : null;

    /// <summary>Only for a season outfit: the registry takes the first label that any provider gives.</summary>
    public string? GetCustomPriceText(Wardrobe wardrobe, Outfit outfit) =>
        finder.IsOutfitInSeasonPass(outfit) ? L.Get("Season Pass") : null;

    public bool DisableUnlockView(Wardrobe wardrobe, Outfit outfit) => false;
}

/// <summary>The wardrobe's condition of an outfit that only the season pass gives.</summary>
public sealed class SeasonPassWardrobeCondition(string id) : IWardrobeCondition
{
    public string Id => id;

    public string Description => L.Get("Get Season Pass!");
}
