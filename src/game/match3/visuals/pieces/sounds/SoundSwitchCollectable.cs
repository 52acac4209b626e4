/*
 * Turns three events of the collectable into two sounds, queued through Run. Two flags hold what
 * the events last reported, and Subscribe resets them so that nothing carries over from an earlier
 * piece.
 */
using AudioSystem;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Sounds when a switching collectable opens, and warns when it is about to close.</summary>
public sealed class SoundSwitchCollectable : SoundBase<SwitchCollectable>
{
    [Authored]
    public SoundReference? shakeSound;

    private bool isActive;
    private bool isLastActiveLeft;

    protected override void Subscribe()
    {
        isActive = isLastActiveLeft = false;
        component.ActiveStateChanged += IsActive;
        component.TurnsLeftToSwitch += TurnsLeftToSwitch;
        component.IsLastActivesLeft += IsLastActiveLeft;
    }

    protected override void Unsubscribe()
    {
        component.ActiveStateChanged -= IsActive;
        component.TurnsLeftToSwitch -= TurnsLeftToSwitch;
        component.IsLastActivesLeft -= IsLastActiveLeft;
    }

    private void IsActive(bool active)
    {
        // Sounds only on the step from closed to open; a repeated true is silent.
        if (active && !isActive)
            Run(PlaySound);
        isActive = active;
    }

    private void TurnsLeftToSwitch(int turns)
    {
        // Shakes at exactly 1 turn left, unless the latest report from IsLastActivesLeft was true.
        if (turns == 1 && !isLastActiveLeft)
            Run(ShakeSound);
    }

    private void ShakeSound() => Play(shakeSound);

    private void IsLastActiveLeft(bool isLast)
    {
        isLastActiveLeft = isLast;
        if (isLast)
            Run(PlaySound);
    }
}
