using AudioSystem;
using CorvaneModules.EffectPoolModule;

namespace Match3.Visuals;

/// <summary>A member of a group effect that plays a sound, so that the sound keeps time with the picture.</summary>
[Authored]
public sealed class EffectSound : SpawnedEffect
{
    private SoundReference sound = null!;

    private float delay = 0;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        yield return FiberHelper.Wait(delay);
        sound.SoundDefinition.PlaySound();
    }
}
