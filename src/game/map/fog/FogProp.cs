using CorvaneModules.ComponentLifecycle;

namespace Moravel.Map;

/// <summary>Keeps its area under the locked fog while it is enabled; the story switches it off to open the area.</summary>
[Authored]
public sealed class FogProp : MapComponent
{
    [Required]
    public string areaName = "";

    public string AreaName => areaName;

    protected override void OnEnable() => LifecycleBroadcasting.NotifySceneObjectEnabled(SceneObject);

    protected override void OnDisable() => LifecycleBroadcasting.NotifySceneObjectDisabled(SceneObject);
}
