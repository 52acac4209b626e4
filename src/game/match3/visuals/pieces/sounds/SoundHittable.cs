using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Sounds when the piece is hit.</summary>
[Authored]
public sealed class SoundHittable : SoundBase<Hittable>
{
    public float delay;

    protected override void Subscribe() => component.Hitted += OnHitted;

    protected override void Unsubscribe() => component.Hitted -= OnHitted;

    private void OnHitted(Hittable.HitInfo hit)
    {
        if (delay < 0)
            Run(PlaySound);
        else
            Run(DelayedPlayTimedAttackSound);
    }

    private void DelayedPlayTimedAttackSound() => StartDelayed(delay, PlayTimedAttackSound);

    /// <summary>Queued anew, at the moment the board has reached by then.</summary>
    private void PlayTimedAttackSound() => Run(PlaySound);
}
