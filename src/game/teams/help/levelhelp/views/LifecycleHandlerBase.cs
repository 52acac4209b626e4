using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.LevelHelps;

/// <summary>Gives each help view of one kind its controller as its object is made, and tears it down as it goes.</summary>
public abstract class LifecycleHandlerBase<T>(IViewControllersFactory viewControllersFactory)
    : ComponentLifecycleHandler<T>(InitializationTiming.Created)
    where T : class
{
    private readonly Dictionary<T, IViewController> controllers = new(ReferenceEqualityComparer.Instance);

    protected override void InitializeComponent(T component)
    {
        if (controllers.ContainsKey(component) || component is not ILevelHelpsView view)
            return;
        if (viewControllersFactory.CreateViewControllerForView(view) is not { } controller)
            return;
        controller.Setup();
        controllers.Add(component, controller);
    }

    protected override void TeardownComponent(T component)
    {
        if (!controllers.Remove(component, out var controller))
            return;
        controller.TearDown();
    }
}

/// <summary>For the banner that follows a won help.</summary>
public sealed class AftermathViewLifecycleHandler(IViewControllersFactory factory)
    : LifecycleHandlerBase<AftermathView>(factory);

/// <summary>For the board's banner during a help.</summary>
public sealed class GameBoardTopBannerLifecycleHandler(IViewControllersFactory factory)
    : LifecycleHandlerBase<GameBoardTopBanner>(factory);

/// <summary>For the start view's frame during a help.</summary>
public sealed class LevelDialogFrameLifecycleHandler(IViewControllersFactory factory)
    : LifecycleHandlerBase<LevelDialogFrame>(factory);

/// <summary>For the help's abandon view.</summary>
public sealed class LevelHelpsAbandonLevelViewLifecycleHandler(IViewControllersFactory factory)
    : LifecycleHandlerBase<LevelHelpsAbandonLevelView>(factory);
