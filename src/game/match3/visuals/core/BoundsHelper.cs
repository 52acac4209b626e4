/*
 * Merges the bounds of a scene object's renderers, or of a given list, into one box, and returns
 * false with default bounds when there are none.
 */
using Orvelind.Engine.Graphics;

namespace Match3.Visuals;

/// <summary>Measures what an object draws.</summary>
public static class BoundsHelper
{
    private static readonly List<Renderer> scratch = [];

    public static bool TryGetRendererBounds(SceneObject sceneObject, out Bounds bounds)
    {
        sceneObject.CollectInChildren(scratch);
        var found = TryGetRendererBounds(scratch, out bounds);
        scratch.Clear();
        return found;
    }

    public static bool TryGetRendererBounds(List<Renderer> renderers, out Bounds bounds)
    {
        // Starting from the first renderer keeps a default box at the origin from widening the
        // result.
        bounds = renderers.Count == 0 ? default : renderers[0].Bounds;
        foreach (var renderer in renderers)
            bounds = bounds.Including(renderer.Bounds);
        return renderers.Count > 0;
    }
}
