using CorvaneModules.BriskUi;
using Orvelind.Platform.Billing;

namespace CorvaneModules.InAppPurchase.LocalStore;

/// <summary>The local store's own dialog: it names the product and its price, and says that no money moves.</summary>
[Authored]
public sealed class LocalStoreDialog : UIView
{
    private UILabel productTitle = null!;

    private UILabel price = null!;

    [NotAuthored]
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

    // The dialog is a copy of the template, which goes back to no pool and is only destroyed: closed with the other
    // views at a change of screen, it still answers, or the purchase would wait for it for ever.
    protected override void OnDestroy() => Deliver(false);

    private void Answer(bool confirmed)
    {
        Deliver(confirmed);
        if (!IsClosing)
            Close(0);
    }

    /// <summary>Gives the answer once, whichever way comes first.</summary>
    private void Deliver(bool confirmed)
    {
        var callback = answered;
        answered = null;
        callback?.Invoke(confirmed);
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
