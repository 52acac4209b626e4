using CorvaneModules.LiveConfiguration;
using static System.String;

namespace Moravel.Wardrobes;

/// <summary>A weight that the configuration gave an outfit, and the weight before it.</summary>
public sealed record OutfitWeightChangeData(Wardrobe wardrobe, Outfit outfit, int previousWeight, int newWeight);

/// <summary>Tells when the configuration reorders outfits.</summary>
public interface IOutfitWeightModifier
{
    event Action<OutfitWeightChangeData> OutfitWeightChanged;
}

/// <summary>
/// The catalogue as the game sees it: a private copy of the authored one with the remote configuration applied,
/// each character's outfits in display order.
/// </summary>
public sealed class WardrobeRuntimeDatabase : IWardrobeDatabase, IOutfitWeightModifier
{
    private const string LogCategory = "WardrobeRuntimeDatabase";

    private readonly IConfigGetter<WardrobeConfig> config;
    private readonly List<Wardrobe> wardrobes;

    public WardrobeRuntimeDatabase(
        IConfigGetter<WardrobeConfig> config,
        IWardrobeDatabase authored,
        IConfigurationRepository configurationRepository
    )
    {
        this.config = config;
        wardrobes = [.. authored.Wardrobes.Select(wardrobe => wardrobe.Copy())];
        ApplyConfiguration();
        configurationRepository.ConfigurationUpdated += ApplyConfiguration;
    }

    public event Action<OutfitWeightChangeData> OutfitWeightChanged = delegate { };

    public List<Wardrobe> Wardrobes => wardrobes;

    /// <summary>Defaults first, then the heavier; the sort keeps the order of equals in short lists.</summary>
    public static int CompareForDisplay(Outfit a, Outfit b) =>
        a.IsDefault ? -1
        : b.IsDefault ? 1
        : b.Weight.CompareTo(a.Weight);

    // Changes are never undone: what a configuration once overrode stays for the rest of the run.
    private void ApplyConfiguration()
    {
        if (config.Get() is not { } current)
            return;
        foreach (var wardrobe in wardrobes)
        {
            var wardrobeConfig = current.CharacterWardrobes.Find(entry => entry.Identifier == wardrobe.Id);
            if (wardrobeConfig == null)
                continue;
            foreach (var outfit in wardrobe.Outfits)
                if (wardrobeConfig.Outfits.Find(entry => entry.Identifier == outfit.Id) is { } outfitConfig)
                    Apply(wardrobe, outfit, outfitConfig);
            StableSort(wardrobe.Outfits);
        }
    }

    private void Apply(Wardrobe wardrobe, Outfit outfit, OutfitConfig outfitConfig)
    {
        var changed = false;
        if (outfitConfig.OverridePrice)
        {
            outfit.Price.IAPIdentifier = outfitConfig.IAPIdentifier ?? "";
            outfit.Price.InventoryCost = outfitConfig.CoinPrice;
            outfit.Price.InventoryItem = OutfitPrice.Coin;
            changed = true;
        }
        if (outfitConfig.ForceAvailability)
        {
            outfit.AvailabilityId = "";
            outfit.VisibilityId = "";
            changed = true;
        }
        if (outfitConfig.Weight >= 0 && outfitConfig.Weight != outfit.Weight)
        {
            var previous = outfit.Weight;
            outfit.Weight = outfitConfig.Weight;
            OutfitWeightChanged(new OutfitWeightChangeData(wardrobe, outfit, previous, outfit.Weight));
            changed = true;
        }
        if (changed)
            Log.Debug(LogCategory, () => Format("Modified outfit {0} in wardrobe {1}", outfit.Id, wardrobe.Id));
    }

    // An insertion sort, so that outfits of equal weight keep the order they had, however many there are.
    private static void StableSort(List<Outfit> outfits)
    {
        for (var i = 1; i < outfits.Count; i++)
        {
            var item = outfits[i];
            var j = i - 1;
            while (j >= 0 && CompareForDisplay(outfits[j], item) > 0)
            {
                outfits[j + 1] = outfits[j];
                j--;
            }
            outfits[j + 1] = item;
        }
    }
}
