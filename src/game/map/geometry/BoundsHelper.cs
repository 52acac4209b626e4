/*
 * Merges the world boxes of an object's renderers into one, unless a BoundsHelperOverride is
 * found, whose collider box is then used instead.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>How much of the world an object covers.</summary>
public static class BoundsHelper
{
    public static bool TryGetRendererBounds(SceneObject sceneObject, out Bounds bounds, bool includeInactive = false)
    {
        if (sceneObject.GetInChildren<BoundsHelperOverride>() is not { } chosen)
            return TryGetRendererBounds(sceneObject.GetAllInChildren<Renderer>(includeInactive), out bounds);
        bounds = chosen.GetBounds();
        return true;
    }

    public static bool TryGetRendererBounds(IEnumerable<Renderer> renderers, out Bounds bounds)
    {
        Bounds? all = null;
        // A box of near-zero size would stretch the union to wherever it lies, so it is left out.
        // The first box kept starts the union.
        foreach (var drawn in renderers.Select(renderer => renderer.Bounds).Where(box => !box.Size.IsNear(default)))
            all = all?.Including(drawn) ?? drawn;
        bounds = all ?? default;
        return all != null;
    }
}
