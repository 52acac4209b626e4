namespace CorvaneModules.EffectPoolModule;

/// <summary>An effect that holds until it is told that it may finish.</summary>
public abstract class SpawnedEffectWithFinish : SpawnedEffect
{
    public abstract void Finish();
}
