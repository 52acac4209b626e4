/*
 * Shows whichever of four fence objects matches the blocker's current edge, once at binding and
 * again on each edge change, until destruction unsubscribes it.
 */
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Shows a fence on the side of the cell that it blocks.</summary>
[Authored]
public sealed class VisualEdgeBlocker : VisualComponent<EdgeBlocker>
{
    public SceneObject? Bottom;

    public SceneObject? Left;

    public SceneObject? Top;

    public SceneObject? Right;

    [NotAuthored]
    private EdgeBlocker? component;

    protected override void OnCreated(EdgeBlocker component)
    {
        this.component = component;
        component.EdgeChanged += UpdateEdgeImages;
        UpdateEdgeImages(component);
    }

    protected override void OnDestroyed() => component?.EdgeChanged -= UpdateEdgeImages;

    private void UpdateEdgeImages(EdgeBlocker blocker)
    {
        // The order must follow the numeric values of OccupiedEdge: 2 shows Top and hides the
        // rest, and a value outside 0 to 3 hides all four.
        ReadOnlySpan<SceneObject?> edgeImages = [Bottom, Left, Top, Right];
        for (var i = 0; i < edgeImages.Length; i++)
            edgeImages[i]?.SetActive(i == (int)blocker.OccupiedEdge);
    }
}
