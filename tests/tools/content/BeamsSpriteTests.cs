/*
 * Checks the triangles from UIBeamsSprite.Cover against the rays picture that the game itself
 * uses, so redrawing that picture can fail this test. The picture is cut from the kit's panels
 * sheet, built alone through a ContentRig and read back texel by texel. Covering then counts the
 * triangles over a point, in a space that runs from -1 to 1 on both axes.
 */
using System.Text.RegularExpressions;
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Tests.Content;

public sealed partial class BeamsSpriteTests : IDisposable
{
    private readonly ContentRig content = new();

    public BeamsSpriteTests() => Rendering.Images = new Orvelind.Desktop.SkiaImageCodec();

    public void Dispose() => content.Dispose();

    // The prize's rays are drawn as wedges around their beams: every texel that holds any colour, and every texel that
    // the filter reads beside it, must lie under exactly one of them, and nothing is drawn twice.
    [Fact]
    public void TheRaysWedgesCoverEveryTexelOfTheirBeamsOnce()
    {
        var sheet = File.ReadAllText(
            Path.Combine(ContentOptions.Repository.Source, "ui/kit/UI/Common.atlas/panels.svg")
        );
        content.With("ui/UI/Art.atlas/rays.svg", $"<svg>{RaysPicture().Match(sheet).Value}</svg>").Mount();
        var rays = Resources.Require<Sprite>("UI/Art/rays");
        var (x0, y0, size) = ((int)rays.Rect.X, (int)rays.Rect.Y, (int)rays.Rect.Width);
        var triangles = new List<Vector2>();
        // The picture is 2 wide in the wedges' space, so one texel is 2 / size and the margin is
        // scaled by the same step. The width serves for both axes, which takes the picture to be
        // square.
        Assert.True(UIBeamsSprite.Cover(12, [0.14f, 0.085f], 2 * UIBeamsSprite.MarginTexels / size, triangles));

        var texel = 2f / size;
        var coloured = 0;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var pixel = rays.Texture.GetPixel(x0 + x, y0 + y);
            // A texel is skipped when all four channels are zero; one with colour but no alpha
            // still has to be covered, as filtering may read it.
            if (pixel is { R: 0, G: 0, B: 0, A: 0 })
                continue;
            coloured++;
            // Rows count from the picture's bottom; the wedges' y runs down.
            var middle = new Vector2((x + 0.5f) * texel - 1, 1 - (y + 0.5f) * texel);
            foreach (var reach in (ReadOnlySpan<Vector2>)[new(0, 0), new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)])
            {
                var point = Vector2.Clamp(middle + reach * texel, -Vector2.One, Vector2.One);
                // The slightly negative bound lets a point on an edge count, for both wedges that
                // share it, hence at least one.
                Assert.True(Covering(triangles, point, inside: -1e-4f) >= 1, $"texel {x}, {y} is left out");
            }
        }
        // Without this an empty picture would pass, as the loop above would have checked nothing.
        Assert.True(coloured > size * size / 4, $"only {coloured} texels of the rays hold colour");

        // Here the bound is positive, so points on a shared edge count for neither wedge and only
        // a real overlap reaches two.
        for (var y = -1f; y <= 1; y += texel / 3)
        for (var x = -1f; x <= 1; x += texel / 3)
            Assert.True(Covering(triangles, new(x, y), inside: 1e-4f) <= 1, $"{x}, {y} is drawn twice");
    }

    private static int Covering(List<Vector2> triangles, Vector2 point, float inside)
    {
        var count = 0;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var area = Cross(b - a, c - a);
            if (MathF.Abs(area) < 1e-9f)
                continue;
            // These are the point's weights towards the three corners: they add up to 1, and one
            // is 0 on an edge. Dividing by the signed area makes the winding irrelevant.
            var (u, v, w) = (
                Cross(b - point, c - point) / area,
                Cross(c - point, a - point) / area,
                Cross(a - point, b - point) / area
            );
            if (u > inside && v > inside && w > inside)
                count++;
        }
        return count;

        static float Cross(Vector2 p, Vector2 q) => p.X * q.Y - p.Y * q.X;
    }

    /// <summary>
    /// The lazy match ends at the first closing tag, so the rays must not hold a nested svg
    /// element.
    /// </summary>
    [GeneratedRegex("""<svg id="rays".*?</svg>""", RegexOptions.Singleline)]
    private static partial Regex RaysPicture();
}
