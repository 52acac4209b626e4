using CorvaneModules.BriskUi;
using Orvelind.Platform.Billing;

namespace CorvaneModules.InAppPurchase.LocalStore;

/// <summary>The local store's own dialog: it names the product and its price, and says that no money moves.</summary>
public sealed class LocalStoreDialog : UIView
{
    [Authored, Required]
    private UILabel productTitle = null!;

    [Authored, Required]
    private UILabel price = null!;

    private Action<bool>? answered;

    public void Initialize(BillingProduct product, Action<bool> onAnswered)
    {
        productTitle.text = product.Title;
        price.text = product.FormattedPrice;
        answered = onAnswered;
    }

    public void OnBuy() => Answer(true);

    public void OnCancel() => Answer(false);

    protected override void ViewUnload() => Answer(false);

    private void Answer(bool confirmed)
    {
        var callback = answered;
        answered = null;
        callback?.Invoke(confirmed);
        if (!IsClosing)
            Close(0);
    }
}

/// <summary>Asks the player in the local store's dialog.</summary>
public sealed class LocalStoreConfirmation(IUIViewManager viewManager) : IBillingConfirmation, IStoreDialogPresence
{
    public const string DialogPath = "InAppPurchase/LocalStoreDialog";

    public event Action<bool> DialogOpenChanged = delegate { };

    public void Confirm(BillingProduct product, Action<bool> answered)
    {
        var dialog = Template.Copy(Resources.Load<LocalStoreDialog>(DialogPath)!);
        viewManager.ShowViewInstance(dialog);
        DialogOpenChanged(true);
        dialog.Initialize(
            product,
            confirmed =>
            {
                DialogOpenChanged(false);
                answered(confirmed);
            }
        );
    }
}
