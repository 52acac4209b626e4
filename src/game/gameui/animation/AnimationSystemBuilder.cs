using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Foundation;

namespace Code.AnimationSystem;

/// <summary>Marks that spawners are being served.</summary>
public sealed record AnimationSystem : ISystem;

/// <summary>Starts serving every <see cref="AnimationTemplateSpawner"/> that is enabled from now on.</summary>
public sealed class AnimationSystemBuilder : SystemBuilder<AnimationSystem>
{
    public override AnimationSystem Build()
    {
        _ = new AnimationTemplateSpawnerLifecycleHandler();
        return new AnimationSystem();
    }
}

/// <summary>Gives each spawner a controller for as long as it is enabled.</summary>
public sealed class AnimationTemplateSpawnerLifecycleHandler()
    : ComponentLifecycleHandler<AnimationTemplateSpawner>(InitializationTiming.EnableDisable)
{
    private readonly Dictionary<AnimationTemplateSpawner, AnimationTemplateSpawnerController> controllers = [];

    protected override void InitializeComponent(AnimationTemplateSpawner component)
    {
        if (!controllers.ContainsKey(component))
            controllers[component] = new AnimationTemplateSpawnerController(component);
    }

    protected override void TeardownComponent(AnimationTemplateSpawner component)
    {
        if (controllers.Remove(component, out var controller))
            controller.Destroy();
    }
}
