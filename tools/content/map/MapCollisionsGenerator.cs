using Moravel.Map;

namespace Orvelind.Tools.Content.Map;

/// <summary>
/// Bakes the outlines that characters walk round, and the paths they prefer, from every area of each map into the
/// manifest, so that the map builds its walkable ground without opening its areas.
/// </summary>
public sealed class MapCollisionsGenerator : IGenerator
{
    /// <summary>After the databases of the areas.</summary>
    public int Order => 51;

    public void Generate(ContentBuild build)
    {
        var areas = build
            .Resources.Where(resource => resource.Root is SceneAsset)
            .SelectMany(resource =>
                ((SceneAsset)resource.Root).Template.Transform.Children.Select(child =>
                    (child.SceneObject, resource.At)
                )
            )
            .Where(area => area.SceneObject.Get<MapArea>() != null)
            .ToList();
        if (areas.Count == 0)
            return;

        var setUp = build.Find<QuillmereSetup>("QuillmereSetup")?.pathFindingSetUp ?? new PathFindingSetUp();
        var outlines = new MapCollisionProvider(setUp).GenerateCollisionData(areas.Select(area => area.SceneObject));
        var at = areas[0].At;
        build.Add(
            $"{nameof(MapCollisionsAsset)}_{MapDatabaseGenerator.MainMap}",
            new MapCollisionsAsset(outlines),
            at,
            BundleCatalog.Manifest
        );
    }
}
