using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>Shows the info view above whatever opened it, until its button closes it.</summary>
public sealed class GachaInfoViewController(IGachaSystemAssetFactory assets, IViewPresenter viewPresenter)
    : IOpenGachaFlow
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
        if (assets.CreateGachaInfoView() is not { } view)
        {
            FlowCompleted(GachaSystemViewEnum.InfoView);
            yield break;
        }
        viewPresenter.ShowViewInstance(view);
        while (view.ClosingResult is null)
            yield return null;
        FlowCompleted(GachaSystemViewEnum.InfoView);
    }
}
