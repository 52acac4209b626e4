using CorvaneModules.Ads.Analytics;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CrossPromotion.General.Ads.AdModels;
using CorvaneModules.Localization;

namespace CorvaneModules.CrossPromotion.General.Ads;

/// <summary>
/// What every ad type does around one showing of its current ad, whether a picture or a video shows it: taking the
/// ad, asking for the next, answering a tap on it, and telling its presenter what it has.
/// </summary>
public static class CrossPromotionAdShowing
{
    /// <summary>Every ad type stands at the same rank among its presenter's providers.</summary>
    public const int Priority = 1;

    /// <summary>
    /// The current ad when it may be shown, with the next one asked for at once so that it is fetched while this one
    /// is on screen. Without one, an update is asked for so that an ad may be there next time, and none is given.
    /// </summary>
    public static ICrossPromotionAd? TakeForShowing(
        ICrossPromotionAdRetriever retriever,
        ICrossPromotionAdUpdater updater
    )
    {
        if (retriever.GetPresentablePromotion() is not { } ad)
        {
            updater.UpdateCrossPromotionAd();
            return null;
        }
        retriever.RequestNewPromotion();
        return ad;
    }

    public static bool HasPresentableAd(this ICrossPromotionAdRetriever retriever) =>
        retriever.GetPresentablePromotion() != null;

    /// <summary>
    /// A tap on the ad: the click is reported and the promoted game or its store page opens under "Please wait",
    /// which closes once that is done. The ad's own view stays open.
    /// </summary>
    public static void OpenPromotedGame(this ICrossPromotionAd ad, AdGroupContext context, Func<IUIView> showSpinner)
    {
        ad.ReportAsClicked(context);
        var spinner = showSpinner();
        ad.SendToStoreOrLaunchGame(context, () => spinner.Close(0));
    }

    public static IUIView ShowSpinner(ISpinnerViewController spinnerViewController) =>
        spinnerViewController.ShowSpinnerView(L.Get("Please wait"));
}
