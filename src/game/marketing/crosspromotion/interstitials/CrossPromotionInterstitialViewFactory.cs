/*
 * Supplies the views for one interstitial showing. The ad view comes from the shared view factory,
 * and the controller must still initialize and present it.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CrossPromotion.AssetModelManifest;
using CorvaneModules.CrossPromotion.General.Ads;
using CorvaneModules.CrossPromotion.Interstitials.Views;

namespace CorvaneModules.CrossPromotion.Interstitials.ViewFactories;

/// <summary>Makes the interstitial's view and its spinner.</summary>
public interface ICrossPromotionInterstitialViewFactory
{
    ICrossPromotionInterstitialView CreateInterstitialView();

    IUIView ShowSpinnerView();
}

/// <inheritdoc cref="ICrossPromotionInterstitialViewFactory"/>
public sealed class CrossPromotionInterstitialViewFactory(
    IViewFactory viewFactory,
    ISpinnerViewController spinnerViewController
) : ICrossPromotionInterstitialViewFactory
{
    public ICrossPromotionInterstitialView CreateInterstitialView() =>
        viewFactory.CreateCrossPromotionInterstitialView();

    /// <summary>
    /// Handed by the controller to OpenPromotedGame as a delegate, so no spinner is made until that
    /// call invokes it after a tap.
    /// </summary>
    public IUIView ShowSpinnerView() => CrossPromotionAdShowing.ShowSpinner(spinnerViewController);
}
