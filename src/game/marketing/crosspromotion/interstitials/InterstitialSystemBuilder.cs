using CorvaneModules.Ads.Analytics;
using CorvaneModules.Ads.Interstitials;
using CorvaneModules.CrossPromotion.Cloud;
using CorvaneModules.CrossPromotion.General;
using CorvaneModules.CrossPromotion.General.Ads;
using CorvaneModules.CrossPromotion.Interstitials.ViewControllers;
using CorvaneModules.CrossPromotion.Interstitials.ViewFactories;
using CorvaneModules.Foundation;

namespace CorvaneModules.CrossPromotion.Interstitials;

/// <summary>What the interstitial wiring keeps.</summary>
public sealed record InterstitialSystem(
    IInterstitialControllerFactory InterstitialControllerFactory,
    ICrossPromotionAdRetriever InterstitialRetriever
) : ISystem;

/// <summary>What the interstitials are wired with: their presenter, and what the rewarded videos are wired with too.</summary>
public sealed record InterstitialServices(IInterstitialPresenter InterstitialPresenter, CrossPromotionAdServices Ads);

/// <summary>
/// Wires the interstitial ad type and registers its provider. The game's interstitial rule is never met, so the
/// presenter shows none here; the provider answers every request all the same.
/// </summary>
public sealed class InterstitialSystemBuilder(InterstitialServices services) : SystemBuilder<InterstitialSystem>
{
    public const AdType TYPE = AdType.Interstitial;
    public const string CROSS_PROMOTION_DOMAIN = CrossPromotionAdPipeline.CROSS_PROMOTION_DOMAIN;
    public const string INTERSTITIAL_METADATA_STORAGE_KEY = "InterstitialMetaDataStorage";
    public const string INTERSTITIAL_REQUEST_STATE_STORAGE_KEY = "InterstitialRequestStateDataStorage";

    /// <summary>The cross promotion's one way in: wires the interstitials and registers their provider.</summary>
    public static InterstitialSystem InitializeAndRegisterRewardedInterstitialProvider(InterstitialServices services) =>
        new InterstitialSystemBuilder(services).Build();

    public override InterstitialSystem Build()
    {
        var ads = CrossPromotionAdPipeline.Create(
            TYPE,
            INTERSTITIAL_REQUEST_STATE_STORAGE_KEY,
            INTERSTITIAL_METADATA_STORAGE_KEY,
            (cloud, parser, requestState, clock) => new InterstitialCloud(cloud, parser, requestState, clock),
            services.Ads
        );
        var retriever = ads.Retriever;
        var interstitialViewFactory = new CrossPromotionInterstitialViewFactory(
            services.Ads.ViewFactory,
            services.Ads.SpinnerViewController
        );
        var updater = ads.Updater;
        var controllerFactory = new InterstitialControllerFactory(
            interstitialViewFactory,
            retriever,
            updater,
            services.Ads.UiViewManager
        );
        services.InterstitialPresenter.Register(new InterstitialProvider(controllerFactory, retriever, updater));
        return new(controllerFactory, retriever);
    }
}

/// <summary>Shows the interstitial ad when the presenter asks for one.</summary>
public sealed class InterstitialProvider(
    IInterstitialControllerFactory controllerFactory,
    ICrossPromotionAdRetriever crossPromotionAdRetriever,
    ICrossPromotionAdUpdater crossPromotionAdUpdater
) : IInterstitialProvider
{
    public bool IsInterstitialAvailable => crossPromotionAdRetriever.HasPresentableAd();

    public bool IsRequestingInterstitial => crossPromotionAdRetriever.IsRequesting();

    public void RequestInterstitial() => crossPromotionAdUpdater.UpdateCrossPromotionAd();

    public int Priority => CrossPromotionAdShowing.Priority;

    public IEnumerator ShowInterstitial()
    {
        var controller = controllerFactory.CreateViewController();
        controller.ShowViewIfPossible(AdGroupContext.POPUP);
        yield return controller.WaitForClose();
    }
}
