using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>Shows the info view above whatever opened it, until its button closes it.</summary>
public sealed class GachaInfoViewController(IGachaSystemAssetFactory assets, IViewPresenter viewPresenter)
    : GachaViewFlow(GachaSystemViewEnum.InfoView)
{
    protected override IEnumerator ShowView()
    {
        if (assets.CreateGachaInfoView() is not { } view)
            yield break;
        viewPresenter.ShowViewInstance(view);
        while (view.ClosingResult is null)
            yield return null;
    }
}
