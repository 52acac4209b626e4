using ECS;

namespace Match3.Logic;

/// <summary>Activates a repeatable colour changer whenever hits have run its counter down, and winds the counter up again.</summary>
public sealed class HittableColorChangerRepeatableSystem(
    IHittableColorChangerSystem hittableColorChangerSystem,
    IGravitySystem gravitySystem,
    SpawnerSystem spawnerSystem
) : ECS.System
{
    public override void Update(float dt)
    {
        if (gravitySystem.AnyFalling || spawnerSystem.AnySpawing)
            return;
        foreach (var entity in Entities)
            if (entity.Require<Counter>() is { CurrentCount: 0 } counter)
                counter.CurrentCount = counter.StartValue;
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Hittable>().Add<Repeatable>().Add<Counter>().Add<ColorChanger>().Add<Colorable>();

    protected override void EntityAdded(Entity entity) => entity.Require<Hittable>().Hitted += OnHitted;

    protected override void EntityRemoved(Entity entity) => entity.Require<Hittable>().Hitted -= OnHitted;

    private void OnHitted(Hittable.HitInfo hit)
    {
        var entity = hit.Hittable.Entity;
        var counter = entity.Require<Counter>();

        // A counter that has run down ignores hits until it is wound up: below 0 it would never come round again.
        if (counter.CurrentCount <= 0 || --counter.CurrentCount > 0)
            return;
        entity.GetComponent<InputBlocker>()?.InvokeBlockInput();
        entity.Require<ColorChanger>().Activate(hittableColorChangerSystem);
    }
}
