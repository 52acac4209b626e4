using Orvelind.Engine.Graphics;
using Orvelind.Engine.Overlays;

namespace Orvelind.Tools.Driver;

/// <summary>A text or an object on the screen. An overlay's text has neither object nor camera.</summary>
public sealed record ScreenTarget(string Name, Vector2 Point, SceneObject? Object = null, Camera? Camera = null)
{
    private static readonly List<ITapRule> Rules = Discovery.CreateAll<ITapRule>();

    /// <summary>Why a tap on it would not arrive, or null if it would.</summary>
    public string? Obstacle()
    {
        if (Object is null || Camera is null)
            return null;
        if (Overlay.Covers(Point))
            return "an overlay covers it";
        if (Cover(Object, Camera) is { } cover)
            return $"{cover.Path} covers it";
        return Rules.Select(rule => rule.Obstacle(Object, Point)).FirstOrDefault(obstacle => obstacle is not null);
    }

    private SceneObject? Cover(SceneObject target, Camera own)
    {
        foreach (var camera in ScreenReader.CamerasFromTop().Where(camera => camera.PixelRect.Contains(Point)))
        {
            if (Physics.Raycast(camera.ScreenToRay(Point), out var hit, layerMask: camera.CullingMask))
                return (camera == own || camera.Sees(target.Layer)) && Serves(hit.SceneObject, target)
                    ? null
                    : hit.SceneObject;
            if (camera == own)
                break;
        }
        return null;
    }

    // A label is served by its button. What has no collider around it, like a prop, is served by any on its layer.
    private static bool Serves(SceneObject hit, SceneObject target) =>
        target.Transform.IsWithin(hit.Transform)
        || target.GetInParent<BoxCollider>() is not { } own
        || hit.Transform.IsWithin(own.Transform);
}
