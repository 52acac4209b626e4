/*
 * Writes a title and a price into one label and turns a click into a coin purchase.
 * SetByShopItemIdentifier supplies the item and the success handler, and HandleActivated hands the
 * item to the static Shop, which must be set by then or the click throws. The button's listeners
 * and receiver still hear of the click, whatever the shop answers.
 */
using CorvaneModules.Localization;

namespace CorvaneModules.BriskUi;

/// <summary>A button that shows a price in coins and, once it has been given an item, buys it.</summary>
[Authored]
public class ButtonPurchase : ButtonWithIcon
{
    public UILabel label = null!;

    private int price = 70;

    [LocalizedStringField]
    private string title = "";

    private ShopItemIdentifier shopItemIdentifier;

    [NotAuthored]
    private Action? purchaseSuccessHandler;

    static ButtonPurchase() => StaticState.Register(typeof(ButtonPurchase), () => Shop = default);

    /// <summary>The shop that all such buttons buy from, which names itself when it is made.</summary>
    public static IShopCounter? Shop { get; set; }

    [InstantiatorBase.SerializeProperty]
    public int Price
    {
        get => price;
        set
        {
            price = value;
            ReflectState();
        }
    }

    [InstantiatorBase.SerializeLocalizableProperty]
    public string Title
    {
        get => title;
        set
        {
            title = value;
            ReflectState();
        }
    }

    public void SetByShopItemIdentifier(ShopItemIdentifier id, Action? purchaseSuccessHandler)
    {
        (shopItemIdentifier, this.purchaseSuccessHandler) = (id, purchaseSuccessHandler);
        ReflectState();
    }

    protected override void OnStart() => Title = L.Get(title);

    protected override void HandleActivated()
    {
        // Without a handler the button only displays its price, and a click spends nothing here.
        if (purchaseSuccessHandler is not { } handler)
            return;
        var shop = Shop ?? throw new InvalidOperationException("There is no shop to buy from.");
        shop.TrySpendCoins(
            shopItemIdentifier,
            this,
            spent =>
            {
                if (spent)
                    handler();
            }
        );
    }

    protected override void ReflectState()
    {
        base.ReflectState();
        // A price tag from the shop overwrites any title and price set through the properties;
        // without a shop or a tag, those stay.
        if (!string.IsNullOrEmpty(shopItemIdentifier) && Shop?.FindPriceTag(shopItemIdentifier) is { } tag)
            (title, price) = tag;
        // A title of "Buy" at 70 reads "Buy   70[C]"; at zero or below only the title is left.
        label.text = price <= 0 ? title : $"{title}   {L.FormatNumber(price)}[C]";
    }
}
