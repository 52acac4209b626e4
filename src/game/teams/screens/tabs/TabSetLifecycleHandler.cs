using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.TeamTabs;

/// <summary>
/// Gives every tab set its controller as it is made, inside its instantiation: before its creator parents or sizes it.
/// </summary>
public sealed class TabSetLifecycleHandler(ITabSetWidgetControllersFactory tabSetWidgetControllersFactory)
    : ComponentLifecycleHandler<TabSetWidget>(InitializationTiming.Created)
{
    private readonly Dictionary<TabSetWidget, ITabSetWidgetController> tabSetControllerDictionary = [];

    protected override void InitializeComponent(TabSetWidget component)
    {
        // Templates broadcast too; only live copies get a controller.
        if (component.SceneObject.IsTemplate)
            return;
        var controller = tabSetWidgetControllersFactory.CreateTabSetWidgetController(component);
        controller.Setup();
        tabSetControllerDictionary[component] = controller;
    }

    protected override void TeardownComponent(TabSetWidget component) => tabSetControllerDictionary.Remove(component);
}
