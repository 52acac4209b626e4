using CorvaneModules.BriskUi;
using CorvaneModules.GameItems;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.Gacha;

/// <summary>A gacha view as a flow of the flow stack, which pops it when its view has closed.</summary>
public interface IGachaFlow : IFlow
{
    event Action<GachaSystemViewEnum> FlowCompleted;
}

/// <summary>
/// Runs its kind's view controller until the view has closed, then raises its kind. A flow terminated from outside, or
/// whose view could not be made, raises nothing.
/// </summary>
public abstract class GachaFlow(IViewControllersFactory viewControllersFactory, GachaSystemViewEnum view) : IGachaFlow
{
    public event Action<GachaSystemViewEnum> FlowCompleted = _ => { };

    protected virtual object[] Arguments => [];

    public IEnumerator Run()
    {
        if (CreateController(viewControllersFactory) is not { } controller)
            yield break;
        yield return controller.ShowView(Arguments);
        if (!controller.Failed)
            FlowCompleted(view);
    }

    public void OnExit() { }

    protected virtual IViewController? CreateController(IViewControllersFactory factory) =>
        factory.CreateViewControllerForView(view);
}

public sealed class GachaMainFlow(IViewControllersFactory viewControllersFactory)
    : GachaFlow(viewControllersFactory, GachaSystemViewEnum.MainView);

public sealed class GachaSetFlow(IViewControllersFactory viewControllersFactory, string setId)
    : GachaFlow(viewControllersFactory, GachaSystemViewEnum.SetView)
{
    protected override object[] Arguments => [setId];
}

/// <summary>
/// Shown through the presenter it was given, as the rest's mediator, or else the view manager; the showing it was
/// given, if any, is told whether the view was released unclosed.
/// </summary>
public sealed class GachaRevealFlow(
    IViewControllersFactory viewControllersFactory,
    List<GameItem>? gachaItems,
    List<string>? cardsAddedToInventory,
    List<string>? cardsConvertedToDuplicateTokens,
    IViewPresenter? viewPresenter = null,
    GachaRevealShowing? showing = null
) : GachaFlow(viewControllersFactory, GachaSystemViewEnum.RevealView)
{
    protected override object[] Arguments =>
        showing is null
            ? [gachaItems ?? [], cardsAddedToInventory ?? [], cardsConvertedToDuplicateTokens ?? []]
            : [gachaItems ?? [], cardsAddedToInventory ?? [], cardsConvertedToDuplicateTokens ?? [], showing];

    protected override IViewController? CreateController(IViewControllersFactory factory) =>
        viewPresenter is null
            ? factory.CreateViewControllerForView(GachaSystemViewEnum.RevealView)
            : factory.CreateViewControllerForView(GachaSystemViewEnum.RevealView, viewPresenter);
}

public sealed class GachaInfoFlow(IViewControllersFactory viewControllersFactory)
    : GachaFlow(viewControllersFactory, GachaSystemViewEnum.InfoView);

public sealed class GachaEndFlow(IViewControllersFactory viewControllersFactory)
    : GachaFlow(viewControllersFactory, GachaSystemViewEnum.EndView);

/// <summary>Shown through the presenter it was given, such as the placement's mediator, or else the view manager.</summary>
public sealed class GachaIntroFlow(IViewControllersFactory viewControllersFactory, IViewPresenter? viewPresenter = null)
    : GachaFlow(viewControllersFactory, GachaSystemViewEnum.IntroView)
{
    protected override IViewController? CreateController(IViewControllersFactory factory) =>
        viewPresenter is null
            ? factory.CreateViewControllerForView(GachaSystemViewEnum.IntroView)
            : factory.CreateViewControllerForView(GachaSystemViewEnum.IntroView, viewPresenter);
}

public sealed class GachaUpdateToPlayFlow(IViewControllersFactory viewControllersFactory)
    : GachaFlow(viewControllersFactory, GachaSystemViewEnum.UpdateToPlayView);
