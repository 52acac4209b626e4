using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

public interface IGachaInfoViewController;

/// <summary>Shows the info view above whatever opened it, with the instance's promoted prize, until its button closes it.</summary>
public sealed class GachaInfoViewController(
    IGachaSystemAssetFactory assets,
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSpecialRewardViewController specialRewardViewController,
    IViewPresenter viewPresenter
) : GachaViewFlow(GachaSystemViewEnum.InfoView), IGachaInfoViewController
{
    private GachaInfoView? gachaInfoView;

    protected override IEnumerator ShowView()
    {
        if (assets.CreateGachaInfoView() is not { } view)
            yield break;
        gachaInfoView = view;
        UpdatePromotedItem();
        viewPresenter.ShowViewInstance(view);
        while (view.ClosingResult is null)
            yield return null;
        gachaInfoView = null;
    }

    /// <summary>Without a promoted prize the step keeps its picture.</summary>
    private void UpdatePromotedItem()
    {
        if (gachaInfoView is null || featureDataProvider.MetaData?.SetList.PromotedRewardId is not { Length: > 0 } id)
            return;
        gachaInfoView.ShowPromotedItem();
        specialRewardViewController.LoadAndShowSpecialReward(gachaInfoView.PromotedItem, id, 0);
    }
}
