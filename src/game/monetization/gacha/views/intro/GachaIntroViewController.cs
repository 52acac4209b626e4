using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// Shows the intro once an instance starts: its continue opens the home view, or the update-to-play view while the
/// instance needs a newer game, and the intro's flow ends only when that has closed, so that the garden's rest goes on
/// after both.
/// </summary>
public sealed class GachaIntroViewController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemFeatureHandler featureHandler,
    IGachaFlowController flowController,
    IGachaSystemAssetFactory assets,
    IViewPresenter viewPresenter,
    IGachaUpdateToPlayShowCondition updateToPlayShowCondition
) : GachaViewFlow(GachaSystemViewEnum.IntroView)
{
    protected override IEnumerator ShowView()
    {
        if (assets.CreateGachaIntroView() is not { } view)
            yield break;
        var continued = false;
        view.ContinueClicked += () => continued = true;
        view.InfoClicked += () => flowController.RunFlow(GachaSystemViewEnum.InfoView, []);
        view.UpdateTimer(() => GachaSystemTime.TimeLeftText(featureDataProvider, featureHandler.GetFeatureEndTime()));
        viewPresenter.ShowViewInstance(view);
        while (view.ClosingResult is null)
            yield return null;
        if (continued)
        {
            var next = updateToPlayShowCondition.RequiresClientUpdate
                ? GachaSystemViewEnum.UpdateToPlayView
                : GachaSystemViewEnum.MainView;
            var closed = false;
            void OnClosed(GachaSystemViewEnum kind) => closed |= kind == next;
            flowController.FlowCompleted += OnClosed;
            flowController.RunFlow(next, []);
            while (!closed)
                yield return null;
            flowController.FlowCompleted -= OnClosed;
        }
    }
}
