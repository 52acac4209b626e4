namespace CorvaneModules.Gacha;

public interface IGachaInfoViewController : IViewController;

/// <summary>Shows the info view above whatever opened it, with the instance's promoted prize, until its button closes it.</summary>
public sealed class GachaInfoViewController(
    IGachaSystemAssetFactory assetFactory,
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSpecialRewardViewController specialRewardViewController
) : GachaViewController, IGachaInfoViewController
{
    private GachaInfoView? gachaInfoView;

    public override IEnumerator ShowView(object[] args)
    {
        var view = assetFactory.CreateAndShowGachaInfoView();
        if (!Made(view))
            yield break;
        gachaInfoView = view;
        UpdatePromotedItem();
        // A change of the full screen releases the view without a close of its own.
        yield return UntilClosed(assetFactory, view);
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
