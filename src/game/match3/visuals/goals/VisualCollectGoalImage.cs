namespace Match3.Visuals;

/// <summary>The part of a look that only goal pictures and flying copies show, and the parts that they hide.</summary>
public sealed class VisualCollectGoalImage : Component
{
    [Authored]
    private SceneObject? container = null;

    [Authored]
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
}
