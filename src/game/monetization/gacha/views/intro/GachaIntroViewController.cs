using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

public interface IGachaIntroViewController : IViewController;

/// <summary>
/// Shows the intro once an instance starts: its continue opens the home view, or the update-to-play view while the
/// instance needs a newer game, and the intro's flow ends only when that has closed, so that the garden's rest goes on
/// after both. The intro is readied over the two frames before it shows, with input off so that no tap reaches the
/// garden beneath: its template read from the bundle, its copy made inactive, and the copy activated, filled and shown in
/// the third. Read, made and shown in one frame, with its labels filled as they were made and again as they were given
/// their texts, it was among the slowest frames of a day with the events running.
/// </summary>
public sealed class GachaIntroViewController(
    IGachaSystemAssetFactory assetFactory,
    IGachaSystemFeatureHandler featureHandler,
    IGachaFlowController flowController,
    IViewPresenter? viewPresenter,
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaUpdateToPlayShowCondition updateToPlayShowCondition
) : GachaViewController, IGachaIntroViewController
{
    private IGachaIntroView? gachaIntroView;

    public override IEnumerator ShowView(object[] args)
    {
        yield return UICamera.WithInputOff(assetFactory.ReadyGachaIntroView());
        IGachaIntroView? view;
        using (UIWidget.HoldFills())
        {
            view = viewPresenter is null
                ? assetFactory.CreateAndShowGachaIntroView()
                : assetFactory.CreateAndShowGachaIntroView(viewPresenter);
            view?.UpdateTimer(() =>
                GachaSystemTime.WholeDaysTimeLeftText(featureDataProvider, featureHandler.GetFeatureEndTime())
            );
        }
        if (!Made(view))
            yield break;
        gachaIntroView = view;
        var continued = false;
        void OnContinue() => continued = true;
        void OnInfo() => flowController.RunFlow(GachaSystemViewEnum.InfoView, []);
        view.ContinueClicked += OnContinue;
        view.InfoClicked += OnInfo;
        // A change of the full screen releases the view without a close of its own.
        yield return UntilClosed(assetFactory, gachaIntroView);
        view.ContinueClicked -= OnContinue;
        view.InfoClicked -= OnInfo;
        gachaIntroView = null;
        if (!continued)
            yield break;
        var next = updateToPlayShowCondition.RequiresClientUpdate
            ? GachaSystemViewEnum.UpdateToPlayView
            : GachaSystemViewEnum.MainView;
        var closed = false;
        void OnClosed(GachaSystemViewEnum kind) => closed |= kind == next;
        flowController.FlowCompleted += OnClosed;
        flowController.RunFlow(next, []);
        while (!closed && flowController.IsRunning(next))
            yield return null;
        flowController.FlowCompleted -= OnClosed;
    }
}
