/*
 * Checks how SVG sheets become sprites, atlases and textures, down to single pixels. Most tests
 * write sheets into a ContentRig that already holds a shared file of parts, mount it and read the
 * loaded pictures back; others look at the findings for faulty markup, or give random sizes to the
 * atlas packer directly. Pixel rows count from the bottom while SVG's y runs down, and the
 * drawings here come out at two pixels a unit unless they set a density, which the expected
 * coordinates rely on.
 */
using CorvaneModules.BriskUi;
using CsCheck;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Content;
using SkiaSharp;

namespace Orvelind.Tools.Tests.Content;

public sealed class PictureTests : IDisposable
{
    /// <summary>
    /// The tile takes its colour by way of a gradient whose two stops are the same $fill. A test
    /// that finds the right flat colour thus also shows that a parameter given at the use reaches a
    /// part that the tile merely refers to.
    /// </summary>
    private const string Shared = """
        <svg>
          <params red="#FF0000"/>
          <linearGradient id="flat"><stop stop-color="$fill"/><stop offset="1" stop-color="$fill"/></linearGradient>
          <rect id="tile" width="4" height="4" fill="url(#flat)"/>
        </svg>
        """;

    private readonly ContentRig content = new ContentRig().With("_shared.svg", Shared);

    /// <summary>
    /// The rig is a field, so it is made before this body runs; the codec is then in place before a
    /// test mounts anything.
    /// </summary>
    public PictureTests() => Rendering.Images = new Orvelind.Desktop.SkiaImageCodec();

    public void Dispose() => content.Dispose();

    [Fact]
    public void VariantsAndSharedPartsAreDrawnIntoOneAtlasWithExtrudedEdges()
    {
        content
            .With(
                "ui/UI/Kit.atlas/tiles.svg",
                """
                <svg>
                  <svg id="pair" viewBox="0 0 4 8" data-border="1 2 0 3" data-pivot="1 8">
                    <variant name="red" fill="$red"/>
                    <variant name="pink" fill="$(red +50)"/>
                    <use href="#tile"/>
                    <use href="#tile" y="4" with-fill="#0000FF"/>
                  </svg>
                </svg>
                """
            )
            .With(
                "shop/UI/Kit.atlas/coin.svg",
                """<svg viewBox="0 0 4 4"><use href="#tile" with-fill="#00FF00"/></svg>"""
            )
            .With("ui/Badge.yaml", "UISprite: {sprite: coin}")
            .Mount();

        // The variant's name is added to the drawing's id. The two sheets lie in different source
        // folders but share the path UI/Kit.atlas, so they must end up in one atlas.
        var pink = Resources.Require<Sprite>("UI/Kit/pair_pink");
        var (x, y) = ((int)pink.Rect.X, (int)pink.Rect.Y);
        // Size stays in the drawing's units. The pivot is a fraction from the bottom left, so 1 of
        // 4 across and 8 of 8 down become (0.25, 0). The border is written left, top, right,
        // bottom and comes back as left, bottom, right, top.
        Assert.Equal(
            (new Vector2(4, 8), new Vector2(0.25f, 0), new Vector4(1, 3, 0, 2)),
            (pink.Size, pink.Pivot, pink.Border)
        );
        // Two pixels outside the lower left corner still show the blue of the lower tile, so the
        // edge is repeated into the margin.
        Assert.Equal(new Color32(0, 0, 255, 255), pink.Texture.GetPixel(x - 2, y - 2));
        // The sprite is 8 by 16 pixels, so this is the second pixel beyond its upper right corner.
        // Red moved 50 percent towards white gives 255, 128, 128.
        Assert.Equal(new Color32(255, 128, 128, 255), pink.Texture.GetPixel(x + 9, y + 17));

        var badge = Resources.Require<UISprite>("Badge");
        var slices = badge.Atlas!.GetSprite("pair_pink")!;
        Assert.Same(pink.Texture, badge.Atlas.texture);
        // The coin declares no border, so its inner area is the whole of it.
        Assert.Equal(badge.Sprite!.outer, badge.Sprite.inner);
        Assert.Equal(pink.Uv, slices.outer);
        // The bottom border of 3 units is 6 pixels.
        Assert.Equal(6, (slices.inner.YMin - slices.outer.YMin) * pink.Texture.Height, 0.01);
    }

    [Fact]
    public void AnAtlasGetsAMaterialForEachShaderThatItsSheetsNameOnTheSamePage()
    {
        content
            .With(
                "ui/UI/Kit.atlas/a.svg",
                """<svg data-materials="Kit/Shine"><svg id="a" viewBox="0 0 4 4"><use href="#tile" with-fill="#00FF00"/></svg></svg>"""
            )
            .With(
                "ui/UI/Kit.atlas/b.svg",
                """<svg data-materials="Kit/Glow Kit/Shine"><svg id="b" viewBox="0 0 4 4"><use href="#tile" with-fill="#00FF00"/></svg></svg>"""
            )
            .With("ui/UI/Plain.atlas/c.svg", """<svg viewBox="0 0 4 4"><use href="#tile" with-fill="#00FF00"/></svg>""")
            .With("ui/Badge.yaml", "UISprite: {sprite: Kit/a}")
            .With("ui/Plain.yaml", "UISprite: {sprite: Plain/c}")
            .Mount();

        var atlas = Resources.Require<UISprite>("Badge").Atlas!;
        // The default shader comes first, then those that the sheets name, in sheet order.
        // Kit/Shine is named by both sheets and still gets one material.
        Assert.Equal(
            ["Unlit/Transparent Colored", "Kit/Shine", "Kit/Glow"],
            atlas.Materials.Select(material => material!.Shader.Name)
        );
        Assert.All(atlas.Materials, material => Assert.Same(atlas.texture, material!.MainTexture));
        Assert.Single(Resources.Require<UISprite>("Plain").Atlas!.Materials);
    }

    [Fact]
    public void ASoftEdgeKeepsItsColourAndAChangedPartIsDrawnAgain()
    {
        content
            .With("fx/Dot.svg", """<svg viewBox="0 0 8 8"><circle cx="4" cy="4" r="3" fill="$red"/></svg>""")
            .Mount();
        var visible = Resources.Require<Texture>("Dot").Picture.Pixels.Where(pixel => pixel.A > 0).ToList();
        // Some faint pixels must exist, or the check of their red below would prove nothing about
        // the edge.
        Assert.Contains(visible, pixel => pixel.A < 128);
        // Full red at any alpha means that the edge fades by alpha alone; a colour darkened
        // towards transparency would show as a dark rim.
        Assert.All(visible, pixel => Assert.Equal(255, pixel.R));

        // Dot.svg itself is untouched here, so the new red, 80 in hex or 128, can appear only if a
        // change in the shared file causes the drawings that use it to be made again.
        content.With("_shared.svg", """<svg><params red="#800000"/></svg>""").Mount();
        Assert.Equal(128, Resources.Require<Texture>("Dot").GetPixel(8, 8).R);
    }

    [Fact]
    public void TilesCutFromOnePictureEachShowTheirOwnPart()
    {
        // Four quarters of one ground, each tile a window onto it, as a map's tiles are; one tile is also drawn at
        // another density, which is a picture of its own.
        content
            .With(
                "map/Tiles/Ground.svg",
                """
                <svg>
                  <defs>
                    <g id="ground">
                      <rect width="4" height="4" fill="#FF0000"/><rect x="4" width="4" height="4" fill="#0000FF"/>
                      <rect y="4" width="4" height="4" fill="#00FF00"/><rect x="4" y="4" width="4" height="4" fill="#FFFF00"/>
                    </g>
                  </defs>
                  <svg id="Ground_0_0" viewBox="0 0 4 4"><use href="#ground"/></svg>
                  <svg id="Ground_1_0" viewBox="4 0 4 4"><use href="#ground"/></svg>
                  <svg id="Ground_0_1" viewBox="0 4 4 4"><use href="#ground"/></svg>
                  <svg id="Ground_1_1" viewBox="4 4 4 4"><use href="#ground"/></svg>
                  <svg id="Ground_1_1_fine" viewBox="4 4 4 4" data-density="4"><use href="#ground"/></svg>
                </svg>
                """
            )
            .Mount();
        foreach (
            var (tile, colour) in new[]
            {
                ("Ground_0_0", new Color32(255, 0, 0, 255)),
                ("Ground_1_0", new Color32(0, 0, 255, 255)),
                ("Ground_0_1", new Color32(0, 255, 0, 255)),
                ("Ground_1_1", new Color32(255, 255, 0, 255)),
                ("Ground_1_1_fine", new Color32(255, 255, 0, 255)),
            }
        )
        {
            var pixels = Resources.Require<Texture>($"Tiles/{tile}").Picture.Pixels;
            // The length is checked because All holds for an empty picture. A single pixel of a
            // neighbouring quarter fails the tile, and so does a tile that was given another one's
            // picture.
            Assert.True(pixels.Length > 0 && pixels.All(pixel => pixel == colour), tile);
        }
    }

    /// <summary>
    /// The markup is put on the second line of the file, hence the 2. The last case is broken XML
    /// and expects no words, so just its place is pinned and not the parser's message.
    /// </summary>
    [Theory]
    [InlineData("<use href='#tiel'/>", "unknown part 'tiel'; did you mean 'tile'?")]
    [InlineData("<rect fill='$rad'/>", "unknown parameter 'rad'; did you mean 'red'?")]
    [InlineData("<cirlce/>", "unknown element 'cirlce'; did you mean 'circle'?")]
    [InlineData("<g id='loop'><use href='#loop'/></g>", "the part 'loop' contains itself")]
    [InlineData("<g></svg>", "")]
    public void AMistakeIsReportedWithItsLine(string markup, string expected) =>
        Assert.StartsWith(
            $"content/ui/Bad.svg:2: {expected}",
            Assert.Single(content.With("ui/Bad.svg", $"<svg viewBox='0 0 4 4'>\n{markup}\n</svg>").Findings())
        );

    /// <summary>
    /// The lists hold 1 to 40 drawings with sides of 1 to 200, so an empty list is not covered.
    /// </summary>
    [Fact]
    public void PackedDrawingsKeepTheirMarginsInsideThePage() =>
        Gen.Select(
                Gen.Int[1, 200],
                Gen.Int[1, 200],
                (width, height) => new SvgDrawing("", "", new(width, height), 2, default)
            )
            .List[1, 40]
            .Sample(drawings =>
            {
                var layout = AtlasLayout.Pack(drawings)!;
                // Growing each place by the margin turns two demands into one: margins must fit on
                // the page and must not run into each other.
                var areas = layout
                    .Places.Select(place => SKRectI.Inflate(place.Area, AtlasLayout.Margin, AtlasLayout.Margin))
                    .ToList();
                // An area intersects itself, so a count of 1 means that it meets no other. Areas
                // that merely touch along an edge don't intersect and are allowed.
                return areas.Count == drawings.Count
                    && areas.TrueForAll(area =>
                        SKRectI.Create(layout.Size.X, layout.Size.Y).Contains(area)
                        && areas.Count(area.IntersectsWith) == 1
                    );
            });
}
