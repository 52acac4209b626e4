using CorvaneModules.BriskUi;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>
/// Shows the final-prize view until the player closes it. Other features (the level calendar, the gacha, the season
/// pass) run it too, with a prize id that may resolve to nothing: then it ends at once and says so in the log.
/// </summary>
public sealed class ConsecutiveOffersFinalPrizeViewController(
    IViewPresenter viewPresenter,
    IAssetModel assetModel,
    IPrizeAssetData? prizeAssetData
)
{
    private bool closeView;

    public IEnumerator ShowView()
    {
        if (prizeAssetData is null)
        {
            Log.Warning("ConsecutiveOffers", () => "The final prize has no prize data: no provider knows it.");
            yield break;
        }
        var loader = new PrizePresenterLoader(prizeAssetData);
        var view = assetModel.CreateConsecutiveOffersFinalPrizeView();
        view.SetTitle(prizeAssetData.GetLocalizedPrizeLongName());
        view.SetDescription(prizeAssetData.GetDescriptionForCelebrationView());
        loader.ShowPrize(view.GetPrizePresenterPivot(), null);
        view.CloseClicked += () => closeView = true;
        viewPresenter.ShowViewInstance(view);
        while (!closeView && view.IsAlive())
            yield return null;
        loader.Release();
        if (view.IsAlive())
            view.Close(0);
    }
}
