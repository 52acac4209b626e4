using AudioSystem;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Has a sound for each number of hit points left, which plays at once; beyond the list, the plain sound.</summary>
[Authored]
public sealed class SoundHitPointBasedList : SoundHealth
{
    public List<SoundReference?> hitPointSounds = [];

    protected override void PlayOnChanged(Health component)
    {
        if (component.Hitpoints < hitPointSounds.Count)
            Play(hitPointSounds.ElementAtOrDefault(component.Hitpoints));
        else
            Run(PlaySound);
    }
}
