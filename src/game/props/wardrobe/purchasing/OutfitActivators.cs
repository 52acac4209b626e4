namespace Moravel.Wardrobes;

/// <summary>A route outside the wardrobe, such as an offer, that may put an outfit on sale.</summary>
public interface IOutfitActivator
{
    bool ShouldOutfitBeAvailable(Wardrobe wardrobe, Outfit outfit);
}

/// <summary>Where other features register their activators; as an activator it asks them all.</summary>
public interface IOutfitActivatorsRegistry : IOutfitActivator
{
    void RegisterOutfitActivator(IOutfitActivator activator);
}

/// <inheritdoc/>
public sealed class OutfitActivatorsRegistry : IOutfitActivatorsRegistry
{
    private readonly List<IOutfitActivator> activators = [];

    public void RegisterOutfitActivator(IOutfitActivator activator)
    {
        if (!activators.Contains(activator))
            activators.Add(activator);
    }

    public bool ShouldOutfitBeAvailable(Wardrobe wardrobe, Outfit outfit) =>
        activators.Exists(activator => activator.ShouldOutfitBeAvailable(wardrobe, outfit));
}

/// <summary>A route outside the wardrobe that sells some outfits its own way.</summary>
public interface ICustomPurchaseProvider
{
    /// <summary>Null when this provider does not sell the outfit.</summary>
    IPurchaseOutfitFlow? CreatePurchaseFlow(Wardrobe wardrobe, Outfit outfit);

    /// <summary>Shown instead of the price; null for none.</summary>
    string? GetCustomPriceText(Wardrobe wardrobe, Outfit outfit);

    bool DisableUnlockView(Wardrobe wardrobe, Outfit outfit);
}

public interface ICustomPurchaseProviderRegistry
{
    void AddProvider(ICustomPurchaseProvider provider);
}

/// <inheritdoc cref="ICustomPurchaseProvider"/>
/// <remarks>The first provider that answers is the one that counts.</remarks>
public sealed class CustomPurchaseProviderRegistry : ICustomPurchaseProviderRegistry, ICustomPurchaseProvider
{
    private readonly List<ICustomPurchaseProvider> providers = [];

    public void AddProvider(ICustomPurchaseProvider provider) => providers.Add(provider);

    public IPurchaseOutfitFlow? CreatePurchaseFlow(Wardrobe wardrobe, Outfit outfit)
    {
        foreach (var provider in providers)
            if (provider.CreatePurchaseFlow(wardrobe, outfit) is { } flow)
                return flow;
        return null;
    }

    public string? GetCustomPriceText(Wardrobe wardrobe, Outfit outfit)
    {
        foreach (var provider in providers)
            if (provider.GetCustomPriceText(wardrobe, outfit) is { } text)
                return text;
        return null;
    }

    public bool DisableUnlockView(Wardrobe wardrobe, Outfit outfit) =>
        providers.Exists(provider => provider.DisableUnlockView(wardrobe, outfit));
}
