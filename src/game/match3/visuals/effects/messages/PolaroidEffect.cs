/*
 * Starts the clip and the flash together and lasts as long as the clip, or no time if none has
 * that name.
 */
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A flash, and a photograph that comes of it.</summary>
[Authored]
public sealed class PolaroidEffect : SpawnedEffect
{
    private string animationName = "";

    private ClipPlayer animator = null!;

    private ParticleEmitter flash = null!;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        // Sets the first pose at once, whatever pose the last play left.
        animator.Sample(animationName, 0);
        animator.Play(animationName);
        flash.Play();
        return FiberHelper.Wait(animator.FindClip(animationName)?.Length ?? 0);
    }
}
