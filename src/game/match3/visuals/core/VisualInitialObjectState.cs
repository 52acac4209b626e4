using ECS;

namespace Match3.Visuals;

/// <summary>Switches parts of a pooled look back on or off for each new piece.</summary>
[Authored]
public sealed class VisualInitialObjectState : VisualComponentBase
{
    public List<SceneObject> activeObjects = [];

    public List<SceneObject> deactiveObjects = [];

    public override void Create(Entity e)
    {
        foreach (var part in activeObjects)
            part.SetActive(true);
        foreach (var part in deactiveObjects)
            part.SetActive(false);
    }

    public override void Destroy() { }
}
