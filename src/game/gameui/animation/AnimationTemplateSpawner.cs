using CorvaneModules.ComponentLifecycle;

namespace Code.AnimationSystem;

/// <summary>An object that hangs on a bone for as long as one clip of its host plays.</summary>
[Authored]
public sealed class AnimationTemplateSpawnInfo
{
    public string animation = "";

    public SceneObject? template;

    public string bone = "";

    public string templateAnimation = "";

    public AnimationTemplateSpawnInfo Clone() => (AnimationTemplateSpawnInfo)MemberwiseClone();
}

/// <summary>Lists the props and effects that come and go with the clips of the clip player beside it.</summary>
[Authored]
public sealed class AnimationTemplateSpawner : LifecycleBroadcaster
{
    public List<AnimationTemplateSpawnInfo> spawnInfos = [];

    public event Action? LateUpdated;

    public event Action<int>? AnimationSpawnEventRaised;

    public void OnEvent(int spawnInfoIndex) => AnimationSpawnEventRaised?.Invoke(spawnInfoIndex);

    protected override void OnLateUpdate() => LateUpdated?.Invoke();
}
