using CorvaneModules.TieredPerformance;
using Moravel.Map;
using Orvelind.Tools.Content;
using Location = Orvelind.Tools.Content.Location;

namespace Orvelind.Tools.Map;

/// <summary>
/// Bakes the databases of each map into the manifest: its tiles, its areas (from every scene whose root carries a
/// <see cref="MapArea"/>) with their memory and bounds, and the list of maps with their zones.
/// </summary>
public sealed class MapDatabaseGenerator : IGenerator
{
    /// <summary>Areas are laid out in the main garden unless their scene's <see cref="MapArea.Map"/> says otherwise.</summary>
    public const string MainMap = MapArea.MainMap;

    /// <summary>After the generators that add scenes of their own.</summary>
    public int Order => 50;

    public void Generate(ContentBuild build)
    {
        var tiles = MapTileBaker.Bake(build);
        foreach (var (map, (database, _, tileAt)) in tiles)
            build.Add(NameOf<MapTileDatabase>(map), database, tileAt, BundleCatalog.Manifest);

        var areas = new Dictionary<string, MapAreaSceneDatabase>();
        var areaRoots = new Dictionary<string, List<SceneObject>>();
        foreach (var resource in build.Resources.Where(resource => resource.Root is SceneAsset))
        foreach (var root in ((SceneAsset)resource.Root).Template.Transform.Children.Select(child => child.SceneObject))
        {
            if (root.Get<MapArea>() is not { } area)
                continue;
            var map = string.IsNullOrEmpty(area.Map) ? MainMap : area.Map;
            if (resource.Bundle == null)
            {
                build.Report(
                    resource.At,
                    $"the area {root.Name} is no bundle of its own: put it in a folder {root.Name}.assetbundle"
                );
                continue;
            }
            var delivery = build.Bundles[resource.Bundle];
            var info = AreaSceneBaker.Bake(root, delivery.Id, delivery.IsPacked);
            if (!areas.TryGetValue(map, out var database))
                areas[map] = database = NewDatabase(map, tiles);
            // Area names are unique across maps: required downloads and streaming find an area by its name alone.
            if (areas.Values.Any(other => other.AreaScenesAllLODS.Exists(known => known.AreaName == info.AreaName)))
                build.Report(resource.At, $"two areas are named {info.AreaName}");
            else
            {
                database.AreaScenesAllLODS.Add(info);
                (areaRoots.TryGetValue(map, out var roots) ? roots : areaRoots[map] = []).Add(root);
            }
        }

        var at = build.Resources.FirstOrDefault(resource => resource.Root is SceneAsset)?.At ?? default;
        CheckLocalAreas(build, areas.Values);
        foreach (var (map, database) in areas)
        {
            database.AreaScenes =
            [
                .. database.AreaScenesAllLODS.OrderBy(area => area.AreaName, StringComparer.Ordinal),
            ];
            build.Add(NameOf<MapAreaSceneDatabase>(map), database, at, BundleCatalog.Manifest);
            // The obstacles of every area, so that walkers go round what is drawn even where an area is not loaded.
            var setUp = build.Find<QuillmereSetup>("QuillmereSetup")?.pathFindingSetUp ?? new PathFindingSetUp();
            var collisions = new MapCollisionProvider(setUp).GenerateCollisionData(areaRoots[map]);
            build.Add(NameOf<MapCollisionsAsset>(map), new MapCollisionsAsset(collisions), at, BundleCatalog.Manifest);
        }

        if (areas.Count > 0 || tiles.Count > 0)
        {
            var ids = areas.Keys.Union(tiles.Keys).Order(StringComparer.Ordinal).ToList();
            var maps = new MapsDatabase();
            maps.SetData(ids, [.. ids.Select(id => ZoneOf(id, tiles))]);
            build.Add(nameof(MapsDatabase), maps, at, BundleCatalog.Manifest);
        }
    }

    /// <summary>An area that the setup counts as packed must be packed, or a player without the service lacks it.</summary>
    private static void CheckLocalAreas(ContentBuild build, IEnumerable<MapAreaSceneDatabase> databases)
    {
        if (build.Find<QuillmereSetup>("QuillmereSetup") is not { } setup)
            return;
        var all = databases.SelectMany(database => database.AreaScenesAllLODS).ToList();
        foreach (var name in setup.StreamingSettings.LocalAreas)
            if (all.Find(area => area.AreaName == name) is not { } area)
                build.Report(build.OriginOf(setup), $"the local area '{name}' is no area of any map");
            else if (!area.ForceLocalBundle)
                build.Report(
                    build.OriginOf(setup),
                    $"the local area '{name}' is served; put it outside a folder served/"
                );
    }

    private static string NameOf<T>(string map) => $"{typeof(T).Name}_{map}";

    private static MapZoneInfo ZoneOf(string map, Dictionary<string, (MapTileDatabase, Bounds World, Location)> tiles)
    {
        var world = tiles.TryGetValue(map, out var found) ? found.World : default;
        return new MapZoneInfo(map, world, world, Matrix4x4.Identity);
    }

    private static MapAreaSceneDatabase NewDatabase(
        string map,
        Dictionary<string, (MapTileDatabase, Bounds World, Location)> tiles
    )
    {
        var database = new MapAreaSceneDatabase { MapId = map };
        var zone = ZoneOf(map, tiles);
        database.AssignWorldBounds(zone.Bounds);
        database.AssignSubAreaBounds([zone]);
        // One level for every device: full pictures, in the texture format that the desktop draws.
        var lod = new MapAreaLodInfoEntry
        {
            LodId = AreaSceneBaker.DefaultLod,
            AtlasFormat = MapAreaLodFormats.Rgba32,
            AtlasMaxSize = 2048,
            TargetDeviceTier = Tier.TierType.None,
        };
        database.LodInfo.AddLodInfo(lod, isDefault: true);
        return database;
    }
}
