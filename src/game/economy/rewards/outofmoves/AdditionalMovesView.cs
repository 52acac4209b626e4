/*
 * Tells the player about the extra moves and holds the calling flow until the message is
 * dismissed. The controller's Run copies a view through the asset model, shows it and waits for it
 * to start closing. The asset model also supplies the widgets for the out-of-moves slot, and the
 * factory gives each caller a fresh controller.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;

namespace Moravel.OutOfMovesQuickPurchases;

/// <summary>Says that an owned continue gives more moves; dismissing it plays on.</summary>
public sealed class AdditionalMovesView : UIView
{
    public event Action DismissClicked = delegate { };

    public void DismissButtonClicked(UIEvent e) => DismissClicked();
}

/// <summary>Shows the additional-moves view until it is dismissed.</summary>
public sealed class AdditionalMovesViewController(IAssetModel assets, IUIController uiController) : IFiberRunnable
{
    public IEnumerator Run()
    {
        var shown = assets.CreateAdditionalMovesView();
        // Subscribed before the view is shown, so that no click is missed.
        shown.DismissClicked += () =>
        {
            // Further clicks during the closing are ignored, so Close is called once from here.
            if (!shown.IsClosing)
                shown.Close(0);
        };
        uiController.ShowViewInstance(shown);
        // Ends as soon as closing begins, not when it finishes, and also if the view is destroyed
        // some other way.
        while (shown.IsAlive() && !shown.IsClosing)
            yield return null;
    }

    public void OnExit() { }
}

public interface IAssetModel
{
    SceneObject CreateOutOfMovesQuickShopWidget();
    SceneObject CreateSpecialOfferWidget();
    AdditionalMovesView CreateAdditionalMovesView();
}

/// <summary>The templates of the out-of-moves quick purchases.</summary>
public sealed class AssetModel : IAssetModel
{
    /// <summary>
    /// Each call returns a new copy, which the caller then owns.
    /// </summary>
    public SceneObject CreateOutOfMovesQuickShopWidget() =>
        Template.Copy(Resources.Require<SceneObject>("OutOfMoves/OutOfMovesQuickShopWidget"));

    public SceneObject CreateSpecialOfferWidget() =>
        Template.Copy(Resources.Require<SceneObject>("OutOfMoves/SpecialOfferWidget"));

    public AdditionalMovesView CreateAdditionalMovesView() =>
        Template.Copy(Resources.Require<AdditionalMovesView>("OutOfMoves/AdditionalMovesView"));
}

public interface IViewControllerFactory
{
    AdditionalMovesViewController CreateAdditionalMovesViewController();
}

public sealed class ViewControllerFactory(IAssetModel assets, IUIController uiController) : IViewControllerFactory
{
    public AdditionalMovesViewController CreateAdditionalMovesViewController() => new(assets, uiController);
}
