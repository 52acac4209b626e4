namespace CorvaneModules.QuickShop;

/// <summary>A button that opens the coin shop.</summary>
public interface IShopButton
{
    event Action ButtonClicked;
}

public sealed class ShopButton : Component, IShopButton
{
    public event Action ButtonClicked = delegate { };

    /// <summary>Bound to the button.</summary>
    public void OnClicked() => ButtonClicked();
}
