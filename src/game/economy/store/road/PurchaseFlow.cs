using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;

namespace CorvaneModules.InAppPurchase;

public interface IPurchaseFlow
{
    IEnumerator DoPurchase(InAppProduct product, EnumeratorResult<IPurchaseResult> result);
}

public interface IPurchaseFlowFactory
{
    IPurchaseFlow CreatePurchaseFlow();
}

/// <summary>What features buy through: a store purchase behind a short "Please wait..." view.</summary>
/// <summary>Tells when the store's own dialog is up, so that nothing of the game stands in front of it.</summary>
public interface IStoreDialogPresence
{
    event Action<bool> DialogOpenChanged;
}

public sealed class PurchaseFlow(IStore store, IUIController uiController, IStoreDialogPresence storeDialog)
    : IPurchaseFlow
{
    public const float MIN_AMOUNT_OF_PROGRESS_VIEW_TIME = 0.5f;
    public const string ProgressViewPath = "InAppPurchase/ProgressView";

    public IEnumerator DoPurchase(InAppProduct product, EnumeratorResult<IPurchaseResult> result)
    {
        if (store.IsSessionActive)
        {
            result.value = PurchaseResult.Failure(PurchaseStatus.AnotherPurchaseInProgress, Store.InProgressError);
            yield break;
        }
        var view = Template.Copy(Resources.Load<PurchaseProgressView>(ProgressViewPath)!);
        uiController.ShowViewInstance(view);
        storeDialog.DialogOpenChanged += view.SetHidden;
        yield return new Fiber.OnExit(() =>
        {
            storeDialog.DialogOpenChanged -= view.SetHidden;
            if (view.IsAlive() && !view.IsClosing)
                view.Close(0);
        });
        yield return new Fiber.Wait(MIN_AMOUNT_OF_PROGRESS_VIEW_TIME);
        yield return store.Purchase(product, result);
    }
}

public sealed class PurchaseFlowFactory(IStore store, IUIController uiController, IStoreDialogPresence storeDialog)
    : IPurchaseFlowFactory
{
    public IPurchaseFlow CreatePurchaseFlow() => new PurchaseFlow(store, uiController, storeDialog);
}
