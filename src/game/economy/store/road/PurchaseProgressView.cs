using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.InAppPurchase;

/// <summary>Stands over the game while the store is asked.</summary>
public sealed class PurchaseProgressView : UIView
{
    [Authored, Required]
    private UILabel label = null!;

    [Authored, Required]
    private SceneObject content = null!;

    protected override void ViewLoad(object?[] parameters) => label.text = L.Get("Please wait...");

    /// <summary>Steps out of the way of the store's own dialog.</summary>
    public void SetHidden(bool hidden)
    {
        if (this.IsAlive())
            content.SetActive(!hidden);
    }
}
