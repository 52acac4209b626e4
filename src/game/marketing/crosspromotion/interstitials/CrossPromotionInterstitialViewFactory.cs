using CorvaneModules.Ads.Analytics;
using CorvaneModules.Ads.Interstitials;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.CrossPromotion.Analytics;
using CorvaneModules.CrossPromotion.Analytics.Data;
using CorvaneModules.CrossPromotion.AssetModelManifest;
using CorvaneModules.CrossPromotion.Cloud;
using CorvaneModules.CrossPromotion.Cloud.CloudInterface;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.Cloud.DataRetrievers;
using CorvaneModules.CrossPromotion.Cloud.RequestState;
using CorvaneModules.CrossPromotion.Cloud.ResponseParsing;
using CorvaneModules.CrossPromotion.General;
using CorvaneModules.CrossPromotion.General.Ads;
using CorvaneModules.CrossPromotion.Interstitials.Views;
using CorvaneModules.GameCore.AdsForRureze;
using CorvaneModules.GameSession;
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
