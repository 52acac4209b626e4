using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Content;

/// <summary>Describes a packed page to the widgets, as a template with a <see cref="UIAtlas"/>.</summary>
internal static class WidgetAtlas
{
    /// <summary>The first material is the page's own; a sprite switches to the others by its material index.</summary>
    public static SceneObject From(AtlasLayout layout, Material[] materials, Binder binder)
    {
        var template = SceneObject.CreateTemplate(materials[0].Name);
        var atlas = template.Add<UIAtlas>();
        atlas.Materials = [.. materials];
        // Past the property, which would look through the scene for sprites to refresh.
        binder.Set(atlas, nameof(atlas.pixelSize), 1 / SvgDrawing.DefaultDensity, layout.Places[0].Drawing.At);
        foreach (var (drawing, area) in layout.Places.OrderBy(place => place.Drawing.Name, StringComparer.Ordinal))
        {
            var outer = layout.FromBottom(area);
            atlas.spriteList.Add(
                new UIAtlas.Sprite
                {
                    name = drawing.Name,
                    outer = TexCoords(outer, Vector4.Zero, layout.Size),
                    inner = TexCoords(outer, drawing.Border * drawing.Density, layout.Size),
                    pixelSizeFactor = SvgDrawing.DefaultDensity / drawing.Density,
                }
            );
        }
        return template;
    }

    private static Rect TexCoords(Rect pixels, Vector4 inset, Vector2Int page)
    {
        var (left, bottom) = ((pixels.XMin + inset.X) / page.X, (pixels.YMin + inset.Y) / page.Y);
        var (width, height) = (pixels.Width - inset.X - inset.Z, pixels.Height - inset.Y - inset.W);
        return new Rect(left, bottom, width / page.X, height / page.Y);
    }
}
