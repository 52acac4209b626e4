/*
 * Walks an area's scene once it is assembled and gathers its textures, drawn boxes and props into
 * one MapAreaSceneInfo. Textures are found by reflection over the public members of each
 * component, and their sizes become the memory estimates. The boxes go to AreaBoundsTreeBaker,
 * which makes the bounds tree. Inactive objects are included throughout, so content that starts
 * hidden still counts.
 */
using CorvaneModules.AutomaticAssetBundles;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Map;

/// <summary>Turns the scene of one area into what the game knows of it before it loads: bundle, memory, bounds and props.</summary>
public static class AreaSceneBaker
{
    public const string DefaultLod = "DEFAULT";
    private const float BytesPerPixel = 4f;
    private const float Megabyte = 1024f * 1024f;

    /// <summary>What the loaded scene costs besides its pictures: meshes, copies and the engine's own.</summary>
    private const float LoadedOverhead = 1.15f;

    /// <summary>The most that an area takes while it loads, when the pictures are held twice for a moment.</summary>
    private const float LoadingPeak = 1.6f;

    public static MapAreaSceneInfo Bake(SceneObject root, AssetIdentifier bundle, bool forceLocal)
    {
        var area = root.Require<MapArea>();
        // Props lie under the root too, so this list includes their textures; Distinct makes a
        // shared texture count once.
        var textures = TexturesUnder(root).Distinct().ToList();
        var propTextures = root.GetAllInChildren<MapProp>(includeInactive: true)
            .SelectMany(prop => TexturesUnder(prop.SceneObject))
            .Distinct()
            .ToList();
        // Summed as long so that many large textures do not overflow, then capped at int.MaxValue
        // when stored.
        var pixels = textures.Sum(texture => (long)texture.Width * texture.Height);
        // A texture used by both the area and a prop counts as the prop's. With 100 MB of area
        // textures and 20 MB of prop textures, the minimum is 100 * 1.15 = 115, the maximum 120 *
        // 1.6 = 192 and the prop estimate 20.
        var areaMegabytes = MegabytesOf(textures.Except(propTextures));
        return new MapAreaSceneInfo
        {
            AreaName = root.Name,
            AssetBundleId = bundle,
            VideoRamUsageMin = areaMegabytes * LoadedOverhead,
            VideoRamUsageMax = MegabytesOf(textures) * LoadingPeak,
            VideoRamEstimateProps = MegabytesOf(propTextures),
            SourcePixelCount = (int)Math.Min(pixels, int.MaxValue),
            MainAtlasCount = textures.Count,
            StreamedAtlasCount = area.MapAreaAtlasBundleMappings.SerializedMappings.Count,
            BoundsTree = AreaBoundsTreeBaker.Bake(ContentBoxes(root)),
            Props = [.. PropsOf(root)],
            Lod = DefaultLod,
            ForceLocalBundle = forceLocal,
            AtlasAssetBundles =
            [
                .. area
                    .MapAreaAtlasBundleMappings.SerializedMappings.Select(mapping => mapping.AssetBundleID)
                    .Distinct()
                    .Select(id => new MapAtlasAssetBundleID(id)),
            ],
        };
    }

    /// <summary>The boxes of what the area draws, in the world.</summary>
    public static List<Bounds> ContentBoxes(SceneObject root)
    {
        List<Bounds> boxes = [];
        foreach (var image in root.GetAllInChildren<MapImage>(includeInactive: true))
        {
            var centre = image.Transform.Position;
            // The absolute scale keeps the size of a mirrored image positive: a width of 100 at
            // scale -2 gives 200.
            var size =
                image.Size
                * new Vector2(MathF.Abs(image.Transform.WorldScale.X), MathF.Abs(image.Transform.WorldScale.Y));
            boxes.Add(new Bounds(centre, new Vector3(size, 0f)));
        }
        // The polygon's outline stands for the scattered images, so one without vertices adds no
        // box.
        foreach (var scatter in root.GetAllInChildren<MapAreaImage>(includeInactive: true))
            if (scatter.Get<MapPolygon>() is { Vertices.Count: > 0 } polygon)
                boxes.Add(polygon.GetBoundingBox());
        return boxes;
    }

    /// <summary>
    /// Charges four bytes for each pixel whatever the texture's format: 2048 by 2048 comes to 16
    /// MB.
    /// </summary>
    private static float MegabytesOf(IEnumerable<Texture> textures) =>
        textures.Sum(texture => texture.Width * texture.Height * BytesPerPixel) / Megabyte;

    /// <summary>
    /// Props without an id are left out of this list, although their textures still count in the
    /// memory estimates.
    /// </summary>
    private static IEnumerable<MapAreaScenePropInfo> PropsOf(SceneObject root) =>
        root.GetAllInChildren<MapProp>(includeInactive: true)
            .Select(prop => (prop, id: prop.Get<MapObjectID>()?.Id))
            .Where(found => !string.IsNullOrEmpty(found.id))
            .Select(found => new MapAreaScenePropInfo
            {
                Id = found.id!,
                Variations = [.. found.prop.Variations.Select(variation => variation.id)],
            });

    /// <summary>Every texture that a component under the object names, directly or through a sprite or material.</summary>
    private static IEnumerable<Texture> TexturesUnder(SceneObject root)
    {
        // The same texture may come up many times, so callers apply Distinct. Null values match no
        // case and drop out.
        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
        foreach (var value in AuthoredValuesOf(component))
            switch (value)
            {
                case Texture texture:
                    yield return texture;
                    break;
                case Sprite sprite:
                    yield return sprite.Texture;
                    break;
                case Material { MainTexture: { } main }:
                    yield return main;
                    break;
                case MapImageCollection.Image { ImageTexture: { } scattered }:
                    yield return scattered;
                    break;
            }
    }

    /// <summary>
    /// Yields raw values, nulls included, and leaves it to TexturesUnder to pick out the pictures.
    /// </summary>
    private static IEnumerable<object?> AuthoredValuesOf(Component component)
    {
        const System.Reflection.BindingFlags Members =
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public;
        foreach (var field in component.GetType().GetFields(Members))
        {
            var value = field.GetValue(component);
            // Collections are opened one level deep, which is how textures held in lists are
            // reached. A string is also enumerable, and is kept whole rather than split into
            // characters.
            if (value is System.Collections.IEnumerable items and not string)
                foreach (var item in items)
                    yield return item;
            else
                yield return value;
        }
        // The type is checked before the value is read, so getters of other types never run.
        // Indexers are skipped because GetValue has no index to give them.
        foreach (var property in component.GetType().GetProperties(Members))
            if (property.CanRead && property.GetIndexParameters().Length == 0 && IsPicture(property.PropertyType))
                yield return property.GetValue(component);
    }

    /// <summary>
    /// Subclasses of Texture are accepted, but Sprite and Material must be the property's exact
    /// declared type.
    /// </summary>
    private static bool IsPicture(Type type) =>
        typeof(Texture).IsAssignableFrom(type) || type == typeof(Sprite) || type == typeof(Material);
}
