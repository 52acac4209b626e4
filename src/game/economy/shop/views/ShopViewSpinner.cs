using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.Shop;

public interface IShopViewSpinnerExtension
{
    void Initialize();
}

/// <summary>Shown while the store's prices are fetched.</summary>
public sealed class ShopViewSpinner : ExtensibleView<IShopViewSpinnerExtension>
{
    /// <summary>Whether the view has gone, closed by the shop or with every view at a change of screen.</summary>
    public bool IsViewClosed { get; private set; }

    public void Initialize()
    {
        IsViewClosed = false;
        Extension?.Initialize();
    }

    protected override void ViewUnload() => IsViewClosed = true;

    // A copy of the template, as the error view is: it goes back to no pool and is only destroyed.
    protected override void OnDestroy() => IsViewClosed = true;
}
