using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>The part of a look that only goal pictures and flying copies show, and the parts that they hide.</summary>
/// <remarks>Looks are pooled between the board and the goal bar, so each binding shows or hides it afresh.</remarks>
[Authored]
public sealed class VisualCollectGoalImage : VisualComponentBase
{
    private SceneObject? container = null;

    private List<SceneObject> deactivateObjects = [];

    public SceneObject? Container => container;

    public void Show(bool isShown)
    {
        container?.SetActive(isShown);
        foreach (var shown in deactivateObjects)
            shown.SetActive(!isShown);
    }

    public void Initialize() => Show(true);

    public void Reset() => Show(false);

    public override void Create(Entity e) => Show(e.HasComponent<CollectGoal>());

    public override void Destroy() { }
}
