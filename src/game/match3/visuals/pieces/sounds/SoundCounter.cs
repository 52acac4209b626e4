using AudioSystem;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Has a sound for each value of the piece's counter.</summary>
public sealed class SoundCounter : SoundBase<Counter>
{
    [Authored]
    public List<SoundReference?> countSounds = [];

    private int currentIndex;

    protected override void Subscribe() => component.CounterChanged += PlayOnChanged;

    protected override void Unsubscribe() => component.CounterChanged -= PlayOnChanged;

    protected override void PlayOnChanged(Counter component)
    {
        if (component.CurrentCount < 0 || component.CurrentCount >= countSounds.Count)
            return;
        currentIndex = component.CurrentCount;
        Run(PlayCounterSound);
    }

    // Reads the index when it plays, so that two changes at one moment both sound the later count.
    private void PlayCounterSound()
    {
        if (currentIndex >= 0 && currentIndex < countSounds.Count)
            Play(countSounds[currentIndex]);
    }
}
