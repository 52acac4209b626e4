using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Sounds at every change of the piece's hit points.</summary>
public class SoundHealth : SoundBase<Health>
{
    protected int currentHitPoints;

    protected override void Subscribe()
    {
        currentHitPoints = component.Hitpoints;
        component.HealthChanged += OnHealthChanged;
    }

    protected override void Unsubscribe() => component.HealthChanged -= OnHealthChanged;

    private void OnHealthChanged(Health health)
    {
        // A level sets a piece's strength before the piece joins the world; that is no hit.
        if (health.Entity.IsComponentEnabled<Health>())
            PlayOnChanged(health);
        else
            currentHitPoints = health.Hitpoints;
    }
}
