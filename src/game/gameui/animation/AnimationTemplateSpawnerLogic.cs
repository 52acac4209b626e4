/*
 * Maps spawn entries to instances, which are made at the first start of the entry's clip and then
 * stepped together. An instance outlives the clip's end and follows its weight, so later starts
 * add nothing. Destroy ends them all and empties the map.
 */
using Orvelind.Engine.Animation;

namespace Code.AnimationSystem;

/// <summary>Keeps the spawned objects of one spawner.</summary>
public interface IAnimationTemplateSpawnerLogic
{
    void Step();

    void Destroy();

    void Spawn(AnimationTemplateSpawnInfo spawnInfo, ClipPlayer animationComponent);
}

/// <summary>Keeps one instance for each entry whose clip has started at least once.</summary>
public sealed class AnimationTemplateSpawnerLogic : IAnimationTemplateSpawnerLogic
{
    private readonly Dictionary<AnimationTemplateSpawnInfo, AnimationTemplateInstance> instances = [];

    public void Step()
    {
        foreach (var instance in instances.Values)
            instance.Step();
    }

    public void Destroy()
    {
        foreach (var instance in instances.Values)
            instance.Destroy();
        instances.Clear();
    }

    public void Spawn(AnimationTemplateSpawnInfo spawnInfo, ClipPlayer animationComponent)
    {
        // Nothing is stored when the clip state or the bone is missing, so the next start tries
        // again.
        if (
            !instances.ContainsKey(spawnInfo)
            && animationComponent.FindState(spawnInfo.animation) is { } state
            && FindBone(animationComponent.Transform, spawnInfo.bone) is { } bone
        )
            instances[spawnInfo] = new AnimationTemplateInstance(spawnInfo, bone, state);
    }

    /// <summary>
    /// Depth first, a node before its children: the first match in child order wins, and null means
    /// no match.
    /// </summary>
    private static Transform? FindBone(Transform node, string name) =>
        node.Name == name
            ? node
            : node.Children.Select(child => FindBone(child, name)).FirstOrDefault(found => found is not null);
}
