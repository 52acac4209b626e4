using CorvaneModules.ComponentLifecycle;

namespace Moravel.Teams;

/// <summary>A controller for every team screen badge, from the moment its object is made until it is destroyed.</summary>
public sealed class TeamViewIconLifecycleHandler(ITeamViewIconWidgetControllerFactory factory)
    : ComponentLifecycleHandler<TeamViewIconWidget>
{
    private readonly Dictionary<TeamViewIconWidget, ITeamViewIconWidgetController> controllers = [];

    protected override void InitializeComponent(TeamViewIconWidget component)
    {
        if (controllers.ContainsKey(component))
            return;
        var controller = factory.CreateTeamViewIconWidgetController(component);
        controllers[component] = controller;
        controller.Setup();
    }

    protected override void TeardownComponent(TeamViewIconWidget component)
    {
        if (controllers.Remove(component, out var controller))
            controller.TearDown();
    }
}
