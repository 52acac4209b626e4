/*
 * Ties a controller to each button's life: initialising stores it under its component and sets it
 * up, and teardown finds it there to undo that.
 */
using CorvaneModules.ComponentLifecycle;

namespace Moravel.Teams;

/// <summary>A controller for every team button that the garden's button areas make.</summary>
public sealed class OpenTeamViewButtonLifecycleHandler(Func<OpenTeamViewButton, OpenTeamViewButtonHandler> create)
    : ComponentLifecycleHandler<OpenTeamViewButton>
{
    private readonly Dictionary<OpenTeamViewButton, OpenTeamViewButtonHandler> controllers = [];

    /// <summary>
    /// A repeated call for the same button is ignored, since a second controller would subscribe
    /// again and handle each tap twice.
    /// </summary>
    protected override void InitializeComponent(OpenTeamViewButton component)
    {
        if (controllers.ContainsKey(component))
            return;
        var controller = create(component);
        controllers[component] = controller;
        controller.Setup();
    }

    protected override void TeardownComponent(OpenTeamViewButton component)
    {
        if (controllers.Remove(component, out var controller))
            controller.TearDown();
    }
}
