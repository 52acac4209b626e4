using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Shows the object it sits on only while level help is enabled.</summary>
public sealed class ActivateWhenLevelHelpIsEnabled : Component
{
    public void SetActive() => SceneObject.SetActive(true);

    public void SetInactive() => SceneObject.SetActive(false);
}

/// <summary>Applies level help's switch to one such object, now and at each change.</summary>
public sealed class ActivateWhenLevelHelpIsEnabledController(
    ActivateWhenLevelHelpIsEnabled component,
    ITeamLevelHelpActivation activation
)
{
    public void Setup()
    {
        Apply();
        activation.StateChanged += Apply;
    }

    public void TearDown() => activation.StateChanged -= Apply;

    private void Apply()
    {
        if (activation.IsEnabled())
            component.SetActive();
        else
            component.SetInactive();
    }
}

/// <summary>Gives every such object its controller when it is made, and lets go of it when it is destroyed.</summary>
public sealed class ActivateWhenLevelHelpIsEnabledLifecycleHandler(ITeamLevelHelpActivation activation)
    : ComponentLifecycleHandler<ActivateWhenLevelHelpIsEnabled>(InitializationTiming.Created)
{
    private readonly Dictionary<ActivateWhenLevelHelpIsEnabled, ActivateWhenLevelHelpIsEnabledController> controllers =
    [];

    protected override void InitializeComponent(ActivateWhenLevelHelpIsEnabled component)
    {
        if (controllers.ContainsKey(component))
            return;
        var controller = new ActivateWhenLevelHelpIsEnabledController(component, activation);
        controller.Setup();
        controllers[component] = controller;
    }

    protected override void TeardownComponent(ActivateWhenLevelHelpIsEnabled component)
    {
        if (controllers.Remove(component, out var controller))
            controller.TearDown();
    }
}
