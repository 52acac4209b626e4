/*
 * Turns SVG sources into textures, sprites and atlases in two stages. Import only parses and
 * stores a file, because a drawing may use parts of shared files, which must have been read before
 * Finish runs. Finish composes the drawings in parallel, lets SvgCanvas.Share give some of them a
 * window, and passes them to Draw, which runs AddLoose and AddAtlas on several threads. Those two
 * get their PNG through build.Cache and add the results to the build, so the build is used
 * concurrently.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Content;

/// <summary>Draws SVG files into textures and sprites; those in a folder called X.atlas share the page X.</summary>
public sealed class SvgImporter : IImporter
{
    private const string AtlasFolder = ".atlas/";
    private const string MaterialsAttribute = "data-materials";

    private readonly ConcurrentDictionary<SourceFile, XElement> files = new();

    public string Extension => ".svg";

    public void Import(SourceFile file, ContentBuild build) => files[file] = SvgFile.Read(file);

    public void Finish(ContentBuild build)
    {
        // AsOrdered keeps the path order despite the parallel work, so the order of the drawings
        // within an atlas does not vary between runs.
        var drawings = files
            .Keys.Where(file => !IsShared(file))
            .OrderBy(file => file.FullPath, StringComparer.Ordinal)
            .AsParallel()
            .AsOrdered()
            .SelectMany(file => DrawingsOf(file, build).Select(drawing => (File: file, Drawing: drawing)))
            .ToList();
        // The drawings that are windows onto one picture, such as a map's tiles, read it once between them.
        var canvases = SvgCanvas.Share(
            [.. drawings.Select(found => found.Drawing)],
            (drawing, window) => drawing.Window = window
        );
        try
        {
            Draw(drawings, canvases, build);
        }
        finally
        {
            // Windows draw from their canvas in Rasterise, so the canvases must outlive Draw; they
            // are released even if it throws.
            canvases.ForEach(canvas => canvas.Dispose());
        }
    }

    /// <summary>
    /// Draws the loose drawings and the atlases side by side, the longest markup first and one at a time, so that a few
    /// large pictures do not finish alone at the end; the pictures that windows share are read before their windows.
    /// </summary>
    private void Draw(
        List<(SourceFile File, SvgDrawing Drawing)> drawings,
        List<SvgCanvas> canvases,
        ContentBuild build
    )
    {
        // A window costs 0 because its markup is read by its canvas, so these steps sort to the
        // end.
        var loose = drawings
            .Where(found => AtlasOf(found.File) == null)
            .Select(found =>
                (
                    Cost: found.Drawing.Window is null ? found.Drawing.Svg.Length : 0,
                    Step: (Action)(
                        () => build.Guard(found.Drawing.At, () => AddLoose(found.File, found.Drawing, build))
                    )
                )
            );
        // The bundle is part of the key, so one atlas path found in two bundles gives two atlases.
        var atlases = drawings
            .Where(found => AtlasOf(found.File) != null)
            .GroupBy(found => (Path: AtlasOf(found.File)!, found.File.Bundle))
            .Select(atlas =>
                (
                    Cost: atlas.Sum(found => found.Drawing.Svg.Length),
                    Step: (Action)(
                        () =>
                            build.Guard(
                                atlas.First().Drawing.At,
                                () =>
                                    AddAtlas(
                                        atlas.Key.Path,
                                        atlas.Key.Bundle,
                                        [.. atlas.Select(found => found.Drawing)],
                                        ExtraShadersOf(atlas.Select(found => found.File)),
                                        build
                                    )
                            )
                    )
                )
            );
        var reads = canvases.Select(canvas =>
            (Cost: int.MaxValue, Step: (Action)(() => build.Guard(canvas.At, canvas.Read)))
        );
        var steps = reads.Concat(loose).Concat(atlases).OrderByDescending(step => step.Cost).ToList();
        // The load-balancing partitioner hands out steps from the front as workers come free;
        // fixed ranges would give the costliest steps to one worker.
        Parallel.ForEach(Partitioner.Create(steps, loadBalance: true), step => step.Step());
    }

    /// <summary>
    /// The shaders of an atlas's further materials, which its sprites can switch to by their material index: a sheet
    /// names them in its <c>data-materials</c>, and every sheet of the atlas adds its own after the others'.
    /// </summary>
    private List<string> ExtraShadersOf(IEnumerable<SourceFile> sheets) =>
        [
            .. sheets
                .Distinct()
                .OrderBy(file => file.FullPath, StringComparer.Ordinal)
                .SelectMany(file =>
                    ((string?)files[file].Attribute(MaterialsAttribute) ?? "").Split(
                        ' ',
                        StringSplitOptions.RemoveEmptyEntries
                    )
                )
                .Distinct(StringComparer.Ordinal),
        ];

    /// <summary>
    /// Shared files only lend parts and parameters to others; Finish takes no drawings from them.
    /// </summary>
    private static bool IsShared(SourceFile file) => file.Name.StartsWith('_');

    /// <summary>
    /// For 'ui/icons.atlas/small/cog.svg' this gives 'ui/icons': the first match counts, so
    /// subfolders join the same page. A path that starts with the marker, or lacks it, gives null.
    /// </summary>
    private static string? AtlasOf(SourceFile file) =>
        file.Path.IndexOf(AtlasFolder, StringComparison.Ordinal) is > 0 and var end ? file.Path[..end] : null;

    private List<SvgDrawing> DrawingsOf(SourceFile file, ContentBuild build)
    {
        static string FolderOf(SourceFile source) => ResourcePath.Beside(source.Start.File, "");

        // Each folder left here contains the file, so a longer folder path is a nearer one.
        // SvgSheet depends on this order to let near files override far ones; the name settles
        // ties.
        var shared = files
            .Keys.Where(other => IsShared(other) && ResourcePath.IsWithin(file.Start.File, FolderOf(other)))
            .OrderByDescending(other => FolderOf(other).Length)
            .ThenBy(other => other.Name, StringComparer.Ordinal);
        var sheet = new SvgSheet(file, files[file], [.. shared.Select(other => files[other])]);
        if (!sheet.Sources.Any())
            build.Report(file.Start, "the file has no viewBox, and no <svg> drawings inside it");
        var drawings = new List<SvgDrawing>();
        // The sheet returns a source's full list before anything is added, so a source that throws
        // at one variant adds none of its drawings.
        foreach (var source in sheet.Sources)
            build.Guard(source.At(), () => drawings.AddRange(sheet.DrawingsOf(source)));
        return drawings;
    }

    private static void AddLoose(SourceFile file, SvgDrawing drawing, ContentBuild build)
    {
        // The markup is the cache key; it includes the size in pixels, so the same shape at
        // another density is drawn again.
        var png = build.Cache.Get(
            drawing.Svg,
            () =>
            {
                using var bitmap = drawing.Rasterise();
                return SvgDrawing.EncodePng(bitmap);
            }
        );
        var texture = Texture.FromFile(drawing.Pixels.X, drawing.Pixels.Y, png);
        texture.Wrap = drawing.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp;
        texture.Mipmaps = drawing.Mipmaps;

        var path = ResourcePath.Beside(file.Path, drawing.Name);
        build.Add(path, texture, drawing.At, file.Bundle);
        if (drawing.KeepsFile)
            build.Add(path, new TextAsset(png), drawing.At, file.Bundle);
        build.Add(
            path,
            SpriteOf(drawing, texture, new Rect(0, 0, texture.Width, texture.Height)),
            drawing.At,
            file.Bundle
        );
    }

    private static void AddAtlas(
        string path,
        string? bundle,
        List<SvgDrawing> drawings,
        List<string> extraShaders,
        ContentBuild build
    )
    {
        var at = drawings[0].At;
        var layout =
            AtlasLayout.Pack(drawings)
            ?? throw at.Error($"the atlas '{path}' needs more than {AtlasLayout.LargestSide} pixels a side; split it");
        // The key joins the markup of the drawings in layout order. The prefix keeps an atlas of
        // one drawing from sharing a key with the same drawing when loose.
        var png = build.Cache.Get(
            string.Concat(layout.Places.Select(place => place.Drawing.Svg).Prepend("atlas")),
            layout.DrawPng
        );
        var texture = Texture.FromFile(layout.Size.X, layout.Size.Y, png);
        // The page has one mipmap setting, so a single drawing that asks for mipmaps turns them on
        // for its neighbours.
        texture.Mipmaps = drawings.Exists(drawing => drawing.Mipmaps);
        var material = new Material(Shader.Transparent, texture);

        build.Add(path, texture, at, bundle);
        build.Add(path, material, at, bundle);
        foreach (var (drawing, area) in layout.Places)
            build.Guard(
                drawing.At,
                () =>
                    build.Add(
                        $"{path}/{drawing.Name}",
                        SpriteOf(drawing, texture, layout.FromBottom(area)),
                        drawing.At,
                        bundle
                    )
            );
        var extras = new List<Material>();
        foreach (var shader in extraShaders)
        {
            // A slash in the shader's name becomes an underscore, so 'UI/Glow' in 'ui/icons' is
            // added as 'ui/icons/UI_Glow'.
            var extra = new Material(Shader.Named(shader), texture);
            build.Add($"{path}/{shader.Replace('/', '_')}", extra, at, bundle);
            extras.Add(extra);
        }
        // The atlas's own material comes at index 0 and the extras follow from 1, in the order of
        // ExtraShadersOf, so a new shader in an earlier sheet can move the later ones.
        build.Add(path, WidgetAtlas.From(layout, [material, .. extras], build.Binder), at, bundle);
    }

    private static Sprite SpriteOf(SvgDrawing drawing, Texture texture, Rect area) =>
        new(texture, area, drawing.Pivot, drawing.Density) { Border = drawing.Border };
}
