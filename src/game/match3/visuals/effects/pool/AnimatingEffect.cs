namespace CorvaneModules.EffectPoolModule;

/// <summary>An animation that its owner runs, without the pool.</summary>
public abstract class AnimatingEffect : Component
{
    public abstract IEnumerator Animate();
}
