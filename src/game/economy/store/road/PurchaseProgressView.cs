using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.InAppPurchase;

/// <summary>The waiting view of a purchase flow.</summary>
public interface IProgressView
{
    void Initialize(string text);
    void Close();
}

/// <summary>Stands over the game while the store is asked.</summary>
/// <remarks>Named apart from the kit's own progress view, which templates also name.</remarks>
[Authored]
public sealed class PurchaseProgressView : UIView, IProgressView
{
    private UILabel label = null!;

    private SceneObject content = null!;

    public void Initialize(string text) => label.text = text;

    public void Close()
    {
        if (this.IsAlive() && !IsClosing)
            Close(0);
    }

    /// <summary>Steps out of the way of the store's own dialog.</summary>
    public void SetHidden(bool hidden)
    {
        if (this.IsAlive())
            content.SetActive(!hidden);
    }
}

/// <summary>Where the purchase module finds its views.</summary>
public interface IAssetModel
{
    PurchaseProgressView CreateProgressView();
}

public sealed class AssetModel : IAssetModel
{
    public const string ProgressViewPath = "InAppPurchase/ProgressView";

    public PurchaseProgressView CreateProgressView() =>
        Template.Copy(Resources.Load<PurchaseProgressView>(ProgressViewPath)!);
}

public interface IProgressViewController
{
    void ShowView();
    void CloseView();
}

/// <summary>Shows "Please wait..." for one purchase, and hides it while the store's own dialog is up.</summary>
public sealed class ProgressViewController(
    IAssetModel assets,
    IUIViewManager viewManager,
    IStoreDialogPresence? storeDialog
) : IProgressViewController
{
    private PurchaseProgressView? view;

    public void ShowView()
    {
        var shown = view = assets.CreateProgressView();
        viewManager.ShowViewInstance(shown);
        shown.Initialize(L.Get("Please wait..."));
        if (storeDialog is not null)
            storeDialog.DialogOpenChanged += shown.SetHidden;
    }

    public void CloseView()
    {
        if (view is not { } shown)
            return;
        if (storeDialog is not null)
            storeDialog.DialogOpenChanged -= shown.SetHidden;
        shown.Close();
        view = null;
    }
}

public interface IViewControllerFactory
{
    IProgressViewController CreateProgressViewController();
}

public sealed class ViewControllerFactory(
    IAssetModel assets,
    IUIViewManager viewManager,
    IStoreDialogPresence? storeDialog = null
) : IViewControllerFactory
{
    public IProgressViewController CreateProgressViewController() =>
        new ProgressViewController(assets, viewManager, storeDialog);
}

/// <summary>Tells when the store's own dialog is up, so that nothing of the game stands in front of it.</summary>
public interface IStoreDialogPresence
{
    event Action<bool> DialogOpenChanged;
}
