using Orvelind.Engine.Pooling;

namespace CorvaneModules.EffectPoolModule;

/// <summary>Lends out copies of the effect templates, and knows which of them are playing.</summary>
public sealed partial class EffectPool : IEffectPool
{
    private const float DepthPerEffect = -0.1f;

    private static EffectPool? instance;

    private readonly ObjectPool pool;
    private readonly bool preLoadPools;
    private readonly bool inSteps;
    private readonly Dictionary<string, int> spawnCounterPerName = [];
    private readonly Dictionary<string, Transform> nameToTemplate = [];
    private readonly List<SpawnedEffect> runningEffects = [];
    private int spawnedEffectsCounter;

    // The paths of the templates not read yet, while a pool made to load them all reads them a step at a time.
    private Queue<string>? pendingPaths;

    private EffectPool(bool preLoadPools, bool inSteps)
    {
        this.preLoadPools = preLoadPools;
        this.inSteps = preLoadPools && inSteps;
        PoolObject.KeepAcrossScenes();
        pool = ObjectPool.Create("Effects", PoolObject);
        if (preLoadPools && !inSteps)
            FinishPreload();
    }

    public event Action<string, SpawnedEffect>? EffectSpawned;

    /// <summary>The pool that the boot made; a board shown without the boot gets one that loads on demand.</summary>
    public static EffectPool Instance =>
        instance is not null && instance.PoolObject.IsAlive() ? instance : CreateInstance(preLoadPools: false);

    public SceneObject PoolObject { get; } = new("[EffectPool]");

    public bool AnyEffectsPlaying => spawnedEffectsCounter > 0;

    private static string Folder => EffectPoolSettings.Instance.EffectTemplateFolderResourcePath;

    /// <summary>Lets go of the idle copies that no effect needed since the last time, down to each one's prewarm.</summary>
    public static void TrimIdle()
    {
        if (instance is not null && instance.PoolObject.IsAlive())
            instance.pool.Trim();
    }

    /// <summary>
    /// The pool that effects are spawned from. One that preloads reads every template and makes the copies that each asks
    /// for ahead: at once, or, in steps, over <see cref="PreloadStep"/>s or when <see cref="FinishPreload"/> is called,
    /// and whatever is spawned before its step comes is read then.
    /// </summary>
    public static EffectPool CreateInstance(bool preLoadPools, bool inSteps = false) =>
        instance = new EffectPool(preLoadPools, inSteps);

    public static IEnumerable<SpawnedEffect> EnumerateAllEffects() =>
        Resources.LoadAll<SpawnedEffect>(Folder.TrimEnd('/'));

    /// <summary>Whether every template is read and has its copies made ahead; always so for a pool that loads on demand.</summary>
    public bool IsPreloaded => !inSteps || pendingPaths is { Count: 0 };

    public IEnumerable<string> EnumerateAllPooledEffectNames()
    {
        if (inSteps)
            FinishPreload();
        return nameToTemplate.Keys;
    }

    /// <summary>Reads the next template that is due and makes its copies ahead; false once none is left.</summary>
    public bool PreloadStep()
    {
        if (IsPreloaded)
            return false;
        pendingPaths ??= new(
            Resources
                .Paths.Where(path => ResourcePath.IsWithin(path, Folder.TrimEnd('/')))
                .Distinct(ResourcePath.Comparer)
                .Order(ResourcePath.Comparer)
        );
        if (pendingPaths.TryDequeue(out var path) && Resources.Load<SpawnedEffect>(path) is { } effect)
            CreatePool(effect);
        return !IsPreloaded;
    }

    /// <summary>Reads every template not read yet and makes its copies ahead.</summary>
    public void FinishPreload()
    {
        // The templates read in steps before are not read again.
        foreach (var effect in EnumerateAllEffects())
            CreatePool(effect);
        pendingPaths = [];
    }

    public SpawnedEffect? SpawnEffect(string templateName, Vector3 worldPos, int layer, params object?[]? parameters)
    {
        if (!nameToTemplate.ContainsKey(templateName) && (!preLoadPools || !IsPreloaded))
        {
            // A template lies at its name in the folder; one that does not is found among all of them.
            if (Resources.Load<SpawnedEffect>(Folder + templateName) is { } loaded)
                CreatePool(loaded);
            else if (preLoadPools)
                FinishPreload();
        }
        if (!nameToTemplate.TryGetValue(templateName, out var template))
            return null;

        var effect = SpawnEffect(template, worldPos, layer, parameters);
        EffectSpawned?.Invoke(templateName, effect);
        return effect;
    }

    public SpawnedEffect SpawnEffect(Transform template, Vector3 worldPos, int layer, params object?[]? parameters)
    {
        var depth = EffectPoolSettings.Instance.placementInWorldZ + spawnedEffectsCounter * DepthPerEffect;
        var copy = pool.Spawn(template, worldPos.WithZ(depth), Quaternion.Identity).SceneObject;
        copy.Name = template.SceneObject.Name;
        copy.SetLayerRecursively(layer);

        // Counted before it starts, because an effect may end, and be taken back, in its first step.
        var effect = copy.Require<SpawnedEffect>();
        if (effect.SpawnCountingEnabled)
            spawnedEffectsCounter++;
        spawnCounterPerName[copy.Name] = spawnCounterPerName.GetValueOrDefault(copy.Name) + 1;
        runningEffects.Add(effect);
        effect.StartEffect(despawnOnExit: true, parameters);
        return effect;
    }

    public void DespawnEffect(Transform obj)
    {
        var index = runningEffects.Count - 1;
        while (index >= 0 && runningEffects[index].Transform != obj)
            index--;
        if (index < 0)
            return;

        var effect = runningEffects[index];
        runningEffects.RemoveAt(index);
        if (effect.SpawnCountingEnabled)
            spawnedEffectsCounter--;
        var name = (pool.TemplateOf(obj) ?? obj).SceneObject.Name;
        if (spawnCounterPerName.TryGetValue(name, out var count))
            spawnCounterPerName[name] = count - 1;

        pool.Despawn(obj);
        if (effect.IsAlive() && PoolObject.IsAlive())
            obj.SetParent(PoolObject.Transform, keepWorld: false);
    }

    /// <summary>An effect that dies with an object that its spawner hung it under stops counting as playing.</summary>
    public void ValidateEffectForDestruction(SpawnedEffect effect) => effect.Terminate();

    public IEnumerator WaitForNoEffectWithNamePlaying(string name)
    {
        while (spawnCounterPerName.GetValueOrDefault(name) > 0)
            yield return null;
    }

    public void TerminateAllRunningEffects()
    {
        while (runningEffects is [var effect, ..])
        {
            effect.Terminate();
            DespawnEffect(effect.Transform);
        }
    }

    private void CreatePool(SpawnedEffect effect)
    {
        pool.Register(effect.Transform, effect.PrewarmAmount);
        nameToTemplate.TryAdd(effect.SceneObject.Name, effect.Transform);
    }
}
