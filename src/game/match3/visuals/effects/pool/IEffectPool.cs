namespace CorvaneModules.EffectPoolModule;

/// <summary>Plays short-lived effects by the names of their templates.</summary>
public interface IEffectPool
{
    SceneObject PoolObject { get; }

    bool AnyEffectsPlaying { get; }

    /// <summary>Starts an effect and runs its first step; null when no template has that name.</summary>
    SpawnedEffect? SpawnEffect(string templateName, Vector3 worldPos, int layer, params object?[]? parameters);

    void ValidateEffectForDestruction(SpawnedEffect effect);

    /// <summary>Takes an instance back. Effects call this themselves.</summary>
    void DespawnEffect(Transform obj);

    IEnumerator WaitForNoEffectWithNamePlaying(string name);

    void TerminateAllRunningEffects();
}
