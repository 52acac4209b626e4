namespace CorvaneModules.EffectPoolModule;

/// <summary>The root of an effect template: one routine plays it, and leaving that gives it back to the pool.</summary>
public abstract class SpawnedEffect : Component
{
    /// <summary>How many copies are made ahead of their first use.</summary>
    [Authored]
    public int PrewarmAmount;

    /// <summary>Called once when the effect has played to its end; not when it is cut short.</summary>
    [NotAuthored]
    public Action? onFinished;

    private readonly Fiber logic = new();
    private bool isDestroyed;

    public virtual bool SpawnCountingEnabled => true;

    public bool IsRunning => !logic.IsTerminated;

    public void StartEffect(bool despawnOnExit, object?[]? parameters) =>
        logic.Start(AnimateAndDespawn(despawnOnExit, parameters ?? []));

    public IEnumerator WaitUntilFinished()
    {
        while (IsRunning)
            yield return null;
    }

    public void Terminate()
    {
        onFinished = null;
        if (IsRunning && !isDestroyed)
            logic.Terminate();
    }

    /// <summary>The pool's message, which reaches the members of a group too.</summary>
    public void OnDespawned() => Terminate();

    /// <summary>Plays the effect. Whatever precedes its first wait happens before the spawner can place or scale it.</summary>
    protected abstract IEnumerator AnimationLogic(object?[] parameters);

    protected virtual void Started(object?[] parameters) { }

    protected virtual void Ended() { }

    protected override void OnDestroy()
    {
        if (IsRunning)
            EffectPool.Instance.ValidateEffectForDestruction(this);
        isDestroyed = true;
    }

    /// <summary>Spawns another effect in this one's layer and size.</summary>
    protected SpawnedEffect? SpawnAlike(string effectName, Vector3 position, params object?[] parameters)
    {
        var effect = EffectPool.Instance.SpawnEffect(effectName, position, SceneObject.Layer, parameters);
        effect?.Transform.LocalScale = Transform.LocalScale;
        return effect;
    }

    private IEnumerator AnimateAndDespawn(bool despawnOnExit, object?[] parameters)
    {
        if (despawnOnExit)
        {
            var pool = EffectPool.Instance;
            yield return new Fiber.OnExit(() => pool.DespawnEffect(Transform));
        }
        Started(parameters);
        yield return AnimationLogic(parameters);
        Ended();
        onFinished?.Invoke();
    }
}
