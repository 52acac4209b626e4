using CorvaneModules.GameItems;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.Gacha;

public interface IOpenGachaMainFlow;

public interface IOpenGachaSetFlow;

public interface IOpenGachaRevealFlow;

public interface IOpenGachaInfoFlow;

public interface IOpenGachaEndFlow;

public interface IOpenGachaIntroFlow;

public interface IOpenGachaUpdateToPlayFlow;

/// <summary>
/// Pushes the flow of one view kind onto the flow stack, never a second while one of that kind is there: a caller that
/// waits for the kind's completion is released by the flow already on the stack, which raises the same kind.
/// </summary>
public abstract class OpenGachaFlow<TFlow>(IFlowStack flowStack) : IOpenGachaFlow
    where TFlow : class, IGachaFlow
{
    public event Action<GachaSystemViewEnum> FlowCompleted = _ => { };

    public bool IsRunning => flowStack.IsFlowInStack<TFlow>();

    public void Run(object[] args)
    {
        if (flowStack.IsFlowInStack<TFlow>())
            return;
        var flow = Build(args ?? []);
        flow.FlowCompleted -= OnFlowCompleted;
        flow.FlowCompleted += OnFlowCompleted;
        flowStack.Push(flow);
    }

    protected abstract TFlow Build(object[] args);

    private void OnFlowCompleted(GachaSystemViewEnum view) => FlowCompleted(view);
}

public sealed class OpenGachaMainFlow(IFlowStack flowStack, IViewControllersFactory viewControllersFactory)
    : OpenGachaFlow<GachaMainFlow>(flowStack),
        IOpenGachaMainFlow
{
    protected override GachaMainFlow Build(object[] args) => new(viewControllersFactory);
}

/// <summary>Its one argument is the set's name.</summary>
public sealed class OpenGachaSetFlow(IFlowStack flowStack, IViewControllersFactory viewControllersFactory)
    : OpenGachaFlow<GachaSetFlow>(flowStack),
        IOpenGachaSetFlow
{
    protected override GachaSetFlow Build(object[] args) =>
        new(viewControllersFactory, args is [{ } setId, ..] ? setId.ToString() ?? "" : "");
}

/// <summary>
/// Its arguments are the pull's card items, the cards it added and the cards it turned into swap tokens, and, for a
/// reveal at the garden's rest, the presenter to show it with, as the rest's mediator, and the showing to tell of a
/// release.
/// </summary>
public sealed class OpenGachaRevealFlow(IFlowStack flowStack, IViewControllersFactory viewControllersFactory)
    : OpenGachaFlow<GachaRevealFlow>(flowStack),
        IOpenGachaRevealFlow
{
    protected override GachaRevealFlow Build(object[] args) =>
        new(
            viewControllersFactory,
            args.ElementAtOrDefault(0) as List<GameItem>,
            args.ElementAtOrDefault(1) as List<string>,
            args.ElementAtOrDefault(2) as List<string>,
            args.OfType<CorvaneModules.BriskUi.IViewPresenter>().FirstOrDefault(),
            args.OfType<GachaRevealShowing>().FirstOrDefault()
        );
}

public sealed class OpenGachaInfoFlow(IFlowStack flowStack, IViewControllersFactory viewControllersFactory)
    : OpenGachaFlow<GachaInfoFlow>(flowStack),
        IOpenGachaInfoFlow
{
    protected override GachaInfoFlow Build(object[] args) => new(viewControllersFactory);
}

public sealed class OpenGachaEndFlow(IFlowStack flowStack, IViewControllersFactory viewControllersFactory)
    : OpenGachaFlow<GachaEndFlow>(flowStack),
        IOpenGachaEndFlow
{
    protected override GachaEndFlow Build(object[] args) => new(viewControllersFactory);
}

/// <summary>Shows the intro through the first presenter among its arguments, such as a placement's mediator.</summary>
public sealed class OpenGachaIntroFlow(IFlowStack flowStack, IViewControllersFactory viewControllersFactory)
    : OpenGachaFlow<GachaIntroFlow>(flowStack),
        IOpenGachaIntroFlow
{
    protected override GachaIntroFlow Build(object[] args) =>
        args.OfType<CorvaneModules.BriskUi.IViewPresenter>().FirstOrDefault() is { } presenter
            ? new(viewControllersFactory, presenter)
            : new(viewControllersFactory);
}

public sealed class OpenGachaUpdateToPlayFlow(IFlowStack flowStack, IViewControllersFactory viewControllersFactory)
    : OpenGachaFlow<GachaUpdateToPlayFlow>(flowStack),
        IOpenGachaUpdateToPlayFlow
{
    protected override GachaUpdateToPlayFlow Build(object[] args) => new(viewControllersFactory);
}
