using Match3.Logic;

namespace Match3.Visuals;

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
