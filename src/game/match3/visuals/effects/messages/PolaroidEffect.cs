using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A flash, and a photograph that comes of it.</summary>
public sealed class PolaroidEffect : SpawnedEffect
{
    [Authored]
    private string animationName = "";

    [Authored, Required]
    private ClipPlayer animator = null!;

    [Authored, Required]
    private ParticleEmitter flash = null!;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        animator.Sample(animationName, 0);
        animator.Play(animationName);
        flash.Play();
        return FiberHelper.Wait(animator.FindClip(animationName)?.Length ?? 0);
    }
}
