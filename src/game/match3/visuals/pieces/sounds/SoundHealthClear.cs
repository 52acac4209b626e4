/*
 * Queues the sound for a change that leaves less than 1 hit point.
 */
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Sounds when the piece breaks.</summary>
public sealed class SoundHealthClear : SoundHealth
{
    protected override void PlayOnChanged(Health component)
    {
        if (component.Hitpoints < 1)
            Run(PlaySound);
    }
}
