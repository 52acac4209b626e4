using ECS;

namespace Match3.Logic;

/// <summary>Reports a piece at the very hit that takes its last hit point, so that goals count it at that moment.</summary>
public sealed class OutOfHealthSystem : ECS.System
{
    public event Action<Entity>? EntityOutOfHealth;

    protected override void SetComponentTypes(ComponentList components) => components.Add<Health>().Add<Identifiable>();

    protected override void EntityAdded(Entity entity)
    {
        var health = entity.Require<Health>();
        if (health.Hitpoints < 1)
            EntityOutOfHealth?.Invoke(entity);
        else
            health.HealthChanged += OnHealthChanged;
    }

    protected override void EntityRemoved(Entity entity) => entity.Require<Health>().HealthChanged -= OnHealthChanged;

    private void OnHealthChanged(Health health)
    {
        if (health.Hitpoints < 1)
            EntityOutOfHealth?.Invoke(health.Entity);
    }
}
