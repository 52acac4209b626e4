using AudioSystem;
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

/// <summary>Sounds when the piece breaks.</summary>
public sealed class SoundHealthClear : SoundHealth
{
    protected override void PlayOnChanged(Health component)
    {
        if (component.Hitpoints < 1)
            Run(PlaySound);
    }
}

/// <summary>Sounds when the piece is damaged but holds.</summary>
public sealed class SoundHealthNonClear : SoundHealth
{
    protected override void PlayOnChanged(Health component)
    {
        if (component.Hitpoints < 1 || component.Hitpoints > currentHitPoints)
            return;
        currentHitPoints = component.Hitpoints;
        Run(PlaySound);
    }
}

/// <summary>Has a sound for each number of hit points left, which plays at once; beyond the list, the plain sound.</summary>
public sealed class SoundHitPointBasedList : SoundHealth
{
    [Authored]
    public List<SoundReference?> hitPointSounds = [];

    protected override void PlayOnChanged(Health component)
    {
        if (component.Hitpoints < hitPointSounds.Count)
            Play(hitPointSounds.ElementAtOrDefault(component.Hitpoints));
        else
            Run(PlaySound);
    }
}

/// <summary>Sounds when the piece appears.</summary>
public sealed class SoundCreation : SoundHealth
{
    [Authored]
    public float delay;

    protected override void Subscribe()
    {
        if (delay < 0)
            Run(PlaySound);
        else
            Run(DelayedPlayTimedCreationSound);
    }

    private void DelayedPlayTimedCreationSound() => StartDelayed(delay, PlayTimedCreationSound);

    /// <summary>Queued anew, at the moment the board has reached by then.</summary>
    private void PlayTimedCreationSound() => Run(PlaySound);
}
