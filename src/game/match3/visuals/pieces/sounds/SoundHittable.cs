using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Sounds when the piece is hit.</summary>
public sealed class SoundHittable : SoundBase<Hittable>
{
    public float delay;

    protected override void Subscribe() => component.Hitted += OnHitted;

    protected override void Unsubscribe() => component.Hitted -= OnHitted;

    private void OnHitted(Hittable.HitInfo hit) => PlayAfter(delay, () => Run(PlaySound));
}
