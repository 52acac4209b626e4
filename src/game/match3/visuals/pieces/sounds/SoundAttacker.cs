using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Sounds when the piece attacks, unless a combo has taken its attack over.</summary>
[Authored]
public sealed class SoundAttacker : SoundBase<Attacker>
{
    public float delay;

    protected override void Subscribe() => component.Attacked += OnAttacked;

    protected override void Unsubscribe() => component.Attacked -= OnAttacked;

    private void OnAttacked(Attacker attacker, float time)
    {
        if (attacker.PowerAttackDisabled)
            return;
        // A negative delay means none; the time of the attack is not used, the moment of the event is.
        if (delay < 0)
            Run(PlaySound);
        else
            Run(DelayedAttackSound);
    }

    private void DelayedAttackSound() => StartDelayed(delay, PlayTimedAttackSound);

    private void PlayTimedAttackSound() => PlaySound();
}
