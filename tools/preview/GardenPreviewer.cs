/*
 * Builds the map in the empty scene from its bundles. TryShow lays the ground tiles first, then
 * loads the scenes of the area bundles and starts each root that is a map area, keeping only the
 * wanted one if the name gives one. It then switches the lights off and tells the stage which
 * rectangle to frame. Tiles and areas come from separate bundles, so LayGround and AreaBundles
 * each pick their files by the MapTiles_ prefix.
 */
using Moravel.Map;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Preview;

/// <summary>
/// Lays out a whole map as the game would show it, with every area loaded and no fog: <c>Garden</c> for the main map,
/// <c>Garden:Pond</c> for one area. Its bundles come from the packed ones and from what the service publishes.
/// </summary>
public sealed class GardenPreviewer : IPreviewer
{
    private const string Name = "Garden";

    public int Priority => 10;

    public bool TryShow(string name, PreviewStage stage)
    {
        var parts = name.Split(':', 2);
        if (parts[0] != Name)
            return false;
        // Null stands for the whole map; Garden:Pond gives Pond, which must equal the root's name
        // in the same case.
        var only = parts.Length > 1 ? parts[1] : null;
        var world = LayGround(stage);
        Rect? shown = null;
        foreach (var file in AreaBundles())
            if (Bundle.FromFile(file) is { } bundle)
                foreach (var scene in bundle.SceneNames)
                    if (Scene.LoadAdditive(scene) is { } loaded)
                        foreach (var root in loaded.Roots.Where(root => root.Get<MapArea>() != null))
                        {
                            if (only != null && root.Name != only)
                            {
                                // Loading a scene brings in all its roots, so an unwanted area has
                                // to be taken out again or it would be drawn too.
                                root.DestroyNow();
                                continue;
                            }
                            root.SetLayerRecursively(MapLayers.Default);
                            MapComponent.InitializeAll(root, null!);
                            // Each area is framed as a square of 1024 units centred on its root,
                            // whatever it draws; the union grows over all the areas that are kept.
                            var box = new Rect(root.Transform.Position.XY() - new Vector2(512), new Vector2(1024));
                            shown = shown?.Union(box) ?? box;
                        }
        if (only == null && Resources.Load<SceneObject>("Garden/Birds") is { } birds)
            MapComponent.InitializeAll(Template.Copy(birds), null!);
        // Lights draw into the light passes, which a plain preview camera does not make; unlit, they would be white blots.
        foreach (var light in SceneLoop.FindAll<MapLight>())
            light.SceneObject.SetActive(false);
        // The whole map is framed by its ground, so areas that reach past the tiles are cut off
        // there; a single area is framed by its own square.
        stage.Area = only == null ? world : shown;
        stage.Duration = 4;
        return true;
    }

    private static IEnumerable<string> AreaBundles()
    {
        var output = Path.GetDirectoryName(Resources.PackedFolder)!;
        string[] folders = [Resources.PackedFolder, Publisher.FilesIn(output)];
        // The query runs lazily, so each file is compared with the open bundles when the loop in
        // TryShow reaches it, not up front. Tile bundles are left out because LayGround loads them
        // itself.
        return folders
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.GetFiles(folder, "*" + Bundle.Extension))
            .Where(file => !Path.GetFileName(file).StartsWith("MapTiles_", StringComparison.Ordinal))
            .Where(file =>
                !Bundle.Open.Any(open =>
                    Path.GetFileNameWithoutExtension(file).StartsWith(open.Name, StringComparison.Ordinal)
                )
            );
    }

    /// <summary>The ground's tiles, centred on the origin as the map lays them.</summary>
    private static Rect LayGround(PreviewStage stage)
    {
        var size = MapTileRenderer.TileSize;
        var cells = new List<(int X, int Y, Texture Texture)>();
        foreach (var file in Directory.GetFiles(Resources.PackedFolder, "MapTiles_Main_*" + Bundle.Extension))
            if (Bundle.FromFile(file) is { } bundle && bundle.LoadAll<Texture>().FirstOrDefault() is { } texture)
            {
                // The grid position is in the file name, before any dash: MapTiles_Main_3_2-abc
                // gives column 3 and row 2.
                var parts = Path.GetFileNameWithoutExtension(file).Split('-')[0].Split('_');
                cells.Add((int.Parse(parts[2]), int.Parse(parts[3]), texture));
            }
        if (cells.Count == 0)
            return default;
        // Indices count from zero, so the greatest plus one is the count. Missing tiles leave
        // holes and do not shift the others.
        var (columns, rows) = (cells.Max(cell => cell.X) + 1, cells.Max(cell => cell.Y) + 1);
        // With 4 columns the left edge lies at minus two tile sizes, which puts the middle of the
        // grid on the origin.
        var origin = new Vector2(-columns * size / 2f, -rows * size / 2f);
        var material = QuillmereSetup.Get.tileMaterial ?? Material.Default;
        foreach (var (x, y, texture) in cells)
        {
            var quad = new SceneObject($"Tile {x} {y}");
            var renderer = quad.Add<MeshRenderer>();
            renderer.Mesh = Mesh.Quad(new Rect(0, 0, size, size), Rect.Unit);
            renderer.Material = material;
            renderer.Values.Set("_MainTex", texture);
            renderer.SortingLayer = -100;
            quad.Transform.Position = new Vector3(origin + new Vector2(x * size, y * size), 0f);
        }
        return new Rect(origin, new Vector2(columns * size, rows * size));
    }
}
