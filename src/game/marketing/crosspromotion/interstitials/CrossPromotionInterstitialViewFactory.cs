using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CrossPromotion.AssetModelManifest;
using CorvaneModules.CrossPromotion.Interstitials.Views;
using CorvaneModules.Localization;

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

    public IUIView ShowSpinnerView() => spinnerViewController.ShowSpinnerView(L.Get("Please wait"));
}
