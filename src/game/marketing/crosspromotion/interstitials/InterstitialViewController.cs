using CorvaneModules.Ads.Analytics;
using CorvaneModules.BriskUi;
using CorvaneModules.CrossPromotion.General.Ads;
using CorvaneModules.CrossPromotion.Interstitials.ViewFactories;
using CorvaneModules.CrossPromotion.Interstitials.Views;

namespace CorvaneModules.CrossPromotion.Interstitials.ViewControllers;

/// <summary>Makes the controller of one showing.</summary>
public interface IInterstitialControllerFactory
{
    IInterstitialViewController CreateViewController();
}

/// <inheritdoc cref="IInterstitialControllerFactory"/>
public sealed class InterstitialControllerFactory(
    ICrossPromotionInterstitialViewFactory viewFactory,
    ICrossPromotionAdRetriever interstitialAdRetriever,
    ICrossPromotionAdUpdater interstitialAdUpdater,
    IViewPresenter viewPresenter
) : IInterstitialControllerFactory
{
    public IInterstitialViewController CreateViewController() =>
        new InterstitialViewController(interstitialAdRetriever, interstitialAdUpdater, viewPresenter, viewFactory);
}

/// <summary>One interstitial on screen, from its showing to its close.</summary>
public interface IInterstitialViewController
{
    bool ShowViewIfPossible(AdGroupContext adGroupContext);

    IEnumerator WaitForClose();
}

/// <summary>
/// Shows the ad and fetches the next at once. A tap on the picture reports a click and goes to the game under "Please
/// wait", leaving the picture open; the close button reports the close and ends the showing, as does the view going
/// any other way, so that the wait always ends.
/// </summary>
public sealed class InterstitialViewController(
    ICrossPromotionAdRetriever retriever,
    ICrossPromotionAdUpdater updater,
    IViewPresenter viewPresenter,
    ICrossPromotionInterstitialViewFactory viewFactory
) : IInterstitialViewController
{
    private bool isShowing;
    private ICrossPromotionInterstitialView? view;

    public bool ShowViewIfPossible(AdGroupContext adGroupContext)
    {
        if (CrossPromotionAdShowing.TakeForShowing(retriever, updater) is not { } ad)
            return false;
        isShowing = true;
        view = viewFactory.CreateInterstitialView();
        view.Initialize(ad);
        view.Closed += () =>
        {
            ad.ReportAsClosed(adGroupContext);
            isShowing = false;
            view.Close(0);
        };
        view.ClickedAd += () => ad.OpenPromotedGame(adGroupContext, viewFactory.ShowSpinnerView);
        viewPresenter.ShowViewInstance(view);
        ad.ReportAsShown(adGroupContext);
        return true;
    }

    public IEnumerator WaitForClose()
    {
        while (isShowing && view is Component component && component.IsAlive())
            yield return null;
    }
}
