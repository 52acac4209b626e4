using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.SideMapButtons;

/// <summary>One side button of a feature, with the check of whether it shows.</summary>
public interface ISideMapButtonController
{
    bool VisibilityChecker(object? data);

    /// <summary>A <see cref="SideMapButton"/>.</summary>
    ISideMapButton GetSideMapButtonInstance();
}

/// <summary>A feature's source of side buttons, asked once for each side area that starts.</summary>
public interface ISideMapButtonControllerProvider
{
    List<ISideMapButtonController> CreateButtonControllers();
}

/// <summary>The providers of side buttons, in the order they registered.</summary>
public interface ISideMapButtonControllerProviderRegistry
{
    List<ISideMapButtonControllerProvider> Providers { get; }

    void Register(ISideMapButtonControllerProvider controllerProvider);
}

/// <inheritdoc cref="ISideMapButtonControllerProviderRegistry"/>
public sealed class SideMapButtonControllerProviderRegistry : ISideMapButtonControllerProviderRegistry
{
    public List<ISideMapButtonControllerProvider> Providers { get; } = [];

    public void Register(ISideMapButtonControllerProvider controllerProvider) => Providers.Add(controllerProvider);
}

/// <summary>Tells when a side area has made a feature's button.</summary>
public interface ISideButtonsAreaLifecycleHandler
{
    event Action<ISideMapButtonController> SideMapButtonControllerCreated;
}

/// <summary>Fills each side area that starts with the buttons of every provider.</summary>
public sealed class SideButtonsAreaLifecycleHandler(ISideMapButtonControllerProviderRegistry registry)
    : ComponentLifecycleHandler<SideButtonsArea>(InitializationTiming.Started),
        ISideButtonsAreaLifecycleHandler
{
    private readonly Dictionary<SideButtonsArea, SideButtonsAreaController> controllers = [];

    public event Action<ISideMapButtonController> SideMapButtonControllerCreated = delegate { };

    protected override void InitializeComponent(SideButtonsArea area)
    {
        var controller = new SideButtonsAreaController();
        controller.SideMapButtonControllerCreated += created => SideMapButtonControllerCreated(created);
        controller.CreateSideMapButtonControllers(registry, area);
        controllers[area] = controller;
        area.Init();
    }

    protected override void TeardownComponent(SideButtonsArea area)
    {
        if (controllers.Remove(area, out var controller))
            controller.Teardown();
    }
}

/// <summary>Puts every provider's buttons into one area.</summary>
public sealed class SideButtonsAreaController
{
    public event Action<ISideMapButtonController> SideMapButtonControllerCreated = delegate { };

    public void CreateSideMapButtonControllers(ISideMapButtonControllerProviderRegistry registry, SideButtonsArea area)
    {
        foreach (var provider in registry.Providers)
        foreach (var controller in provider.CreateButtonControllers())
        {
            var button = (SideMapButton)controller.GetSideMapButtonInstance();
            // The element's size, not the button's own: that is what the area stacks.
            var size = button.Get<UIElement>()?.Size ?? Vector2.Zero;
            area.InitButton(button.Transform, button.Side, size, controller.VisibilityChecker);
            SideMapButtonControllerCreated(controller);
        }
    }

    public void Teardown() { }
}
