/*
 * Keeps one controller per live button, stored under its component so that teardown reaches the
 * same controller that was set up.
 */
using CorvaneModules.ComponentLifecycle;

namespace Moravel.Teams;

/// <summary>A controller for every team button that the garden's button areas make.</summary>
public sealed class TeamButtonLifecycleHandler(Func<TeamButton, TeamButtonController> create)
    : ComponentLifecycleHandler<TeamButton>
{
    private readonly Dictionary<TeamButton, TeamButtonController> controllers = [];

    protected override void InitializeComponent(TeamButton component)
    {
        if (controllers.ContainsKey(component))
            return;
        var controller = create(component);
        controllers[component] = controller;
        controller.Setup();
    }

    protected override void TeardownComponent(TeamButton component)
    {
        // Looks up and removes in one step, so a second teardown, or one for an unknown button,
        // does nothing.
        if (controllers.Remove(component, out var controller))
            controller.TearDown();
    }
}
