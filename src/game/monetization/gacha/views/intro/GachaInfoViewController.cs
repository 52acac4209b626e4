using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>Shows the info view above whatever opened it, until its button closes it.</summary>
public sealed class GachaInfoViewController(IViewPresenter viewPresenter) : IOpenGachaFlow
{
    public const string ViewPath = "GachaSystem/GachaInfoView";

    private readonly Fiber fiber = new();

    public event Action<GachaSystemViewEnum> FlowCompleted = _ => { };

    public void Run(object[] args)
    {
        if (fiber.IsTerminated)
            fiber.Start(ShowView());
    }

    private IEnumerator ShowView()
    {
        var view = Template.Copy(Resources.Require<GachaInfoView>(ViewPath));
        viewPresenter.ShowViewInstance(view);
        while (view.ClosingResult is null)
            yield return null;
        FlowCompleted(GachaSystemViewEnum.InfoView);
    }
}
