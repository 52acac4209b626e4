using CorvaneModules.LiveVersion;

namespace CorvaneModules.Gacha;

public interface IGachaUpdateToPlayViewController : IViewController;

/// <summary>Opens the update-to-play view in place of the home while the instance needs a newer game; its button opens the store.</summary>
public sealed class GachaUpdateToPlayViewController(
    IGachaSystemAssetFactory assetFactory,
    IGachaSystemFeatureHandler featureHandler,
    ILiveVersionManager liveVersionManager,
    IGachaSystemFeatureDataProvider featureDataProvider
) : GachaViewController, IGachaUpdateToPlayViewController
{
    private IGachaUpdateToPlayView? gachaUpdateToPlayView;

    public override IEnumerator ShowView(object[] args)
    {
        var view = assetFactory.CreateAndShowGachaUpdateToPlayView();
        if (!Made(view))
            yield break;
        gachaUpdateToPlayView = view;
        view.UpdateClicked -= OnUpdateClicked;
        view.UpdateClicked += OnUpdateClicked;
        view.UpdateTimer(() =>
            GachaSystemTime.WholeDaysTimeLeftText(featureDataProvider, featureHandler.GetFeatureEndTime())
        );
        // A change of the full screen releases the view without a close of its own.
        yield return UntilClosed(assetFactory, gachaUpdateToPlayView);
        view.UpdateClicked -= OnUpdateClicked;
        gachaUpdateToPlayView = null;
    }

    private void OnUpdateClicked() => liveVersionManager.OpenStorePage();
}
