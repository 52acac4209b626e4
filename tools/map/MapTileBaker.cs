/*
 * Turns texture paths such as MapTiles/garden_2_1 into one tile database for each map. Bake groups
 * the matching paths by map, then sizes each grid from its highest column and row and puts the
 * tiles in place. MapDatabaseGenerator adds the results to the manifest and uses the boxes as the
 * maps' world bounds.
 */
using System.Text.RegularExpressions;
using CorvaneModules.GameCore.StreamingAssets;
using Moravel.Map;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Content;
using Location = Orvelind.Tools.Content.Location;

namespace Orvelind.Tools.Map;

/// <summary>Gathers the streamed tiles of each map, named MapTiles/MAP_X_Y, into the map's tile database.</summary>
public static partial class MapTileBaker
{
    public const float TileSize = 1024f;

    /// <summary>The tile databases by map id, each with the box that its tiles cover, centred on the origin.</summary>
    public static Dictionary<string, (MapTileDatabase Database, Bounds World, Location At)> Bake(ContentBuild build)
    {
        Dictionary<string, List<(int X, int Y, string Path, Location At)>> found = [];
        foreach (var path in build.PathsOf(typeof(Texture)))
            if (TileName().Match(path) is { Success: true } match)
            {
                var (map, x, y) = (
                    match.Groups[1].Value,
                    int.Parse(match.Groups[2].Value),
                    int.Parse(match.Groups[3].Value)
                );
                var at = build.OriginOf(build.Find<Texture>(path)!);
                (found.TryGetValue(map, out var list) ? list : found[map] = []).Add((x, y, path, at));
            }

        Dictionary<string, (MapTileDatabase, Bounds, Location)> baked = [];
        foreach (var (map, tiles) in found)
        {
            // Indices count from zero: tiles 0_0 and 2_1 alone make 3 columns and 2 rows, and the
            // cells between get no texture here.
            var (columns, rows) = (tiles.Max(tile => tile.X) + 1, tiles.Max(tile => tile.Y) + 1);
            var database = new MapTileDatabase { MapId = map };
            database.Resize(columns, rows);
            // Cells run row by row, so in 3 columns the tile 2_1 lands at 2 + 1 * 3 = 5.
            foreach (var tile in tiles)
                database.Tiles[tile.X + tile.Y * columns].Texture = new StreamingAsset(tile.Path);
            var size = new Vector3(columns * TileSize, rows * TileSize, 0f);
            baked[map] = (database, new Bounds(Vector3.Zero, size), tiles[0].At);
        }
        return baked;
    }

    /// <summary>
    /// Only the last two numbers are the position: garden_east_0_1 is column 0, row 1 of
    /// garden_east.
    /// </summary>
    [GeneratedRegex(@"^MapTiles/(\w+?)_(\d+)_(\d+)$")]
    private static partial Regex TileName();
}
