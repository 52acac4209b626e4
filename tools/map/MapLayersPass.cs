using Moravel.Map;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Map;

/// <summary>
/// What an area draws through a quad renderer lies on the layer that the map's camera sees. A picture puts itself there;
/// a coverage, a scatter of pictures or a spline takes the layer of its object, and on any other it is never seen.
/// </summary>
public sealed class MapLayersPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        foreach (var resource in build.Resources.Where(resource => resource.Root is SceneAsset))
        foreach (var root in ((SceneAsset)resource.Root).Template.Transform.Children.Select(child => child.SceneObject))
        {
            if (root.Get<MapArea>() == null)
                continue;
            foreach (var renderer in root.GetAllInChildren<MapQuadRenderer>(includeInactive: true))
            {
                var drawn = renderer.GetAll<IMapRenderable>();
                if (
                    drawn.Count == 0
                    || drawn.Any(part => part is MapImage)
                    || renderer.SceneObject.Layer == MapLayers.Default
                )
                    continue;
                build.Report(
                    build.OriginOf(renderer, otherwise: resource.At),
                    $"{renderer.SceneObject.Name} draws its {drawn[0].GetType().Name} on layer {renderer.SceneObject.Layer}, "
                        + $"which the map's camera does not see; give it layer: {MapLayers.Default}"
                );
            }
        }
    }
}
