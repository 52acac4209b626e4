using CorvaneModules.BriskUi;
using CorvaneModules.LiveVersion;

namespace CorvaneModules.Gacha;

/// <summary>Opens the update-to-play view in place of the home while the instance needs a newer game; its button opens the store.</summary>
public sealed class GachaUpdateToPlayViewController(
    IGachaSystemAssetFactory assetFactory,
    IGachaSystemFeatureHandler featureHandler,
    IGachaSystemFeatureDataProvider featureDataProvider,
    ILiveVersionManager liveVersionManager,
    IViewPresenter viewPresenter
) : GachaViewFlow(GachaSystemViewEnum.UpdateToPlayView)
{
    protected override IEnumerator ShowView()
    {
        if (assetFactory.CreateGachaUpdateToPlayView() is not { } view)
            yield break;
        viewPresenter.ShowViewInstance(view);
        view.UpdateClicked -= OnUpdateClicked;
        view.UpdateClicked += OnUpdateClicked;
        view.UpdateTimer(() => GachaSystemTime.TimeLeftText(featureDataProvider, featureHandler.GetFeatureEndTime()));
        while (view.ClosingResult is null)
            yield return null;
        view.UpdateClicked -= OnUpdateClicked;
    }

    private void OnUpdateClicked() => liveVersionManager.OpenStorePage();
}
