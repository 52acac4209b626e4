using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// Shows the intro once an instance starts: its continue opens the home view, and the intro's flow ends only when
/// that has closed, so that the garden's rest goes on after both.
/// </summary>
public sealed class GachaIntroViewController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemFeatureHandler featureHandler,
    IGachaFlowController flowController,
    IGachaSystemAssetFactory assets,
    IViewPresenter viewPresenter
) : IOpenGachaFlow
{
    private readonly Fiber fiber = new();

    public event Action<GachaSystemViewEnum> FlowCompleted = _ => { };

    public bool IsRunning => !fiber.IsTerminated;

    public void Run(object[] args)
    {
        if (fiber.IsTerminated)
            fiber.Start(ShowView());
    }

    private IEnumerator ShowView()
    {
        if (assets.CreateGachaIntroView() is not { } view)
        {
            FlowCompleted(GachaSystemViewEnum.IntroView);
            yield break;
        }
        var continued = false;
        view.ContinueClicked += () => continued = true;
        view.InfoClicked += () => flowController.RunFlow(GachaSystemViewEnum.InfoView, []);
        view.UpdateTimer(() => GachaSystemTime.TimeLeftText(featureDataProvider, featureHandler.GetFeatureEndTime()));
        viewPresenter.ShowViewInstance(view);
        while (view.ClosingResult is null)
            yield return null;
        if (continued)
        {
            var closed = false;
            void OnClosed(GachaSystemViewEnum kind) => closed |= kind == GachaSystemViewEnum.MainView;
            flowController.FlowCompleted += OnClosed;
            flowController.RunFlow(GachaSystemViewEnum.MainView, []);
            while (!closed)
                yield return null;
            flowController.FlowCompleted -= OnClosed;
        }
        FlowCompleted(GachaSystemViewEnum.IntroView);
    }
}
