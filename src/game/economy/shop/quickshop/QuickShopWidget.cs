using CorvaneModules.BriskUi;

namespace CorvaneModules.QuickShop;

/// <summary>The game's skin of a quick-shop widget: what the offer gives.</summary>
public interface IQuickShopWidgetExtension
{
    void Initialize(IQuickShopData data);
}

public interface IQuickShopWidget
{
    event Action<IQuickShopData> OnPurchaseButtonClicked;
    event Action OnDisabled;
    void Initialize(IQuickShopData data);
    void Disable();
    void SetPrice(string? price);
}

/// <summary>A widget placed by its caller that sells one quick-shop offer.</summary>
public sealed class QuickShopWidget : ExtensibleVisual<IQuickShopWidgetExtension>, IQuickShopWidget
{
    [Authored]
    private UILabel priceLabel = null!;

    private IQuickShopData? locationData;

    public event Action<IQuickShopData> OnPurchaseButtonClicked = delegate { };
    public event Action OnDisabled = delegate { };

    public void Initialize(IQuickShopData data)
    {
        locationData = data;
        Extension?.Initialize(data);
    }

    public void Disable() => SceneObject.SetActive(false);

    public void SetPrice(string? price) => priceLabel.text = price ?? "";

    /// <summary>Bound to the buy button.</summary>
    public void OnBuyClicked()
    {
        if (locationData is not null)
            OnPurchaseButtonClicked(locationData);
    }

    // Also raised as the widget is destroyed, which ends whoever drives it.
    protected override void OnDisable() => OnDisabled();
}
