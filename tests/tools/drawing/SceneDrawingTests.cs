/*
 * Checks how textures, shaders, cameras and sprites end up as pixels on the screen. Many tests
 * draw the same picture by two routes side by side and require the halves or strips of one
 * screenshot to be identical, without tolerance. The others compare single pixels with colours
 * worked out by hand. Test pictures are filled by formulas on the pixel index, whose byte casts
 * wrap, so neighbouring pixels differ and a shifted, flipped or swapped picture shows.
 */
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Tests.Drawing;

public sealed class SceneDrawingTests : PictureTest
{
    [Fact]
    public void APictureFileComesOutTheRightWayUpAndFollowsLaterChanges()
    {
        // Pixels go row by row: red and green in row 0, blue and white in row 1. Stretched over
        // the screen, one pixel covers 32 by 32, so (60, 5) falls in green and (5, 60) in blue.
        var file = Rendering.Images.EncodePng(new Picture(2, 2, [Color.Red, Color.Green, Color.Blue, Color.White]));
        var texture = Texture.Decode(file)!;
        texture.Filter = TextureFilter.Nearest;
        AddQuad(Color.White, material: new Material(Shader.Transparent, texture));

        var shot = Host.Screenshot();
        Assert.Equal<Color32>([Color.Red, Color.Green, Color.Blue], [shot[5, 5], shot[60, 5], shot[5, 60]]);

        // The texture has been drawn already, so the change has to reach the copy the renderer
        // uses; pixel (0, 1) was blue.
        texture.SetPixel(0, 1, Color.Yellow);
        shot = Host.Screenshot();
        Assert.Equal<Color32>([Color.Red, Color.Yellow], [shot[5, 5], shot[5, 60]]);

        // A file cut in half and an empty one are both refused, and the texture keeps its earlier
        // size.
        Assert.False(texture.TryLoad(file.AsSpan(0, file.Length / 2)));
        Assert.False(texture.TryLoad([]));
        Assert.Equal(2, texture.Width);
    }

    [Fact]
    public void AFileGoesToTheGpuPremultipliedAndUprightAsItsDecodedPictureWould()
    {
        var picture = new Picture(16, 16);
        // With 256 pixels, alpha takes each value from 0 to 255 once. Red wraps: i = 40 gives 280
        // - 256 = 24.
        for (var i = 0; i < picture.Pixels.Length; i++)
            picture.Pixels[i] = new Color32((byte)(i * 7), (byte)(255 - i), (byte)(i * 13), (byte)i);
        var file = Rendering.Images.EncodePng(picture);

        var pixels = new Color32[picture.Pixels.Length];
        Assert.True(Rendering.Images.DecodePremultiplied(file, 16, 16, pixels));
        Assert.Equal(picture.Pixels.Select(Premultiplied.From), pixels);
        // The span holds exactly 16 * 8 pixels, so the refusal is due to the size not matching the
        // file, not to a lack of room.
        Assert.False(Rendering.Images.DecodePremultiplied(file, 16, 8, pixels.AsSpan(0, 128)));
        Assert.False(Rendering.Images.DecodePremultiplied(file.AsSpan(0, file.Length / 2), 16, 16, pixels));

        // The left half is drawn from pixels in memory, the right from the encoded file.
        Texture[] textures = [new(picture), Texture.FromFile(16, 16, file)];
        for (var i = 0; i < textures.Length; i++)
        {
            textures[i].Filter = TextureFilter.Nearest;
            AddQuad(
                Color.White,
                new Rect(i * Side / 2, 0, Side / 2, Side),
                material: new(Shader.Transparent, textures[i])
            );
        }
        var shot = Host.Screenshot();
        // Both halves show the whole texture at the same scale, 2 by 4 pixels for a texel, so row
        // by row they have to match exactly.
        for (var y = 0; y < Side; y++)
            Assert.Equal(shot.Row(y)[..(Side / 2)].ToArray(), shot.Row(y)[(Side / 2)..].ToArray());
    }

    /// <summary>
    /// The font shader is tried with smooth filtering, which also compares the blends between
    /// texels as 16 texels stretch over 32 pixels, the transparent one with nearest.
    /// </summary>
    [Theory]
    [InlineData(Shader.Font, TextureFilter.Smooth)]
    [InlineData(Shader.Transparent, TextureFilter.Nearest)]
    public void CoverageDrawsAsTheWhitePictureOfItsOpacitiesAndFollowsItsChanges(string shader, TextureFilter filter)
    {
        // As 37 is odd, the 256 products modulo 256 give each opacity once, in scattered order: i
        // = 7 gives 259 - 256 = 3.
        var opacities = Enumerable.Range(0, 16 * 16).Select(i => (byte)(i * 37 % 256)).ToArray();
        var coverage = Texture.OfCoverage(16, 16, "Coverage");
        coverage.SetCoverage(0, 0, 16, 16, opacities);
        // The reference: the same opacities as the alpha of white pixels, which coverage has to
        // match under any tint.
        var white = new Texture(new Picture(16, 16, [.. opacities.Select(a => new Color32(255, 255, 255, a))]));
        Texture[] textures = [coverage, white];
        var tint = new Color(1, 0.5f, 0.25f, 0.75f);
        Camera.BackgroundColor = new Color(0.2f, 0.4f, 0.6f);
        for (var i = 0; i < textures.Length; i++)
        {
            textures[i].Filter = filter;
            var half = new Rect(i * Side / 2, 0, Side / 2, Side);
            AddQuad(tint, half, material: new(shader, textures[i]));
        }
        AssertHalvesAlike();

        // A glyph's rows written into a texture already on the GPU, then colours, which make it a picture.
        byte[] row = [0, 64, 128, 255];
        coverage.SetCoverage(3, 9, 4, 1, row);
        white.SetPixels(3, 9, 4, 1, [.. row.Select(a => new Color32(255, 255, 255, a))]);
        AssertHalvesAlike();
        // Green cannot be stored as an opacity alone, so this write turns the coverage into a full
        // picture. The pixels written before have to survive that as white with their alpha, which
        // the last comparison checks in memory as well.
        coverage.SetPixel(1, 1, new Color32(0, 255, 0, 200));
        white.SetPixel(1, 1, new Color32(0, 255, 0, 200));
        Assert.False(coverage.HoldsCoverage);
        AssertHalvesAlike();
        Assert.Equal(white.Picture.Pixels, coverage.Picture.Pixels);

        void AssertHalvesAlike()
        {
            var shot = Host.Screenshot();
            for (var y = 0; y < Side; y++)
                Assert.Equal(shot.Row(y)[..(Side / 2)].ToArray(), shot.Row(y)[(Side / 2)..].ToArray());
        }
    }

    [Fact]
    public void AColourOverTheWhiteTextureDrawsAsOverAWhitePictureThatIsSampled()
    {
        // Over a pattern, translucent and opaque colours, each on the left over the shared white texture, which the GPU
        // does not sample, and on the right over a white picture of its own, which it does.
        var pattern = new Picture(Side, Side);
        // Alpha stays at 255, so the ground is opaque and differences can come only from the tints
        // above it.
        for (var i = 0; i < pattern.Pixels.Length; i++)
            pattern.Pixels[i] = new Color32((byte)(i * 7), (byte)(i / 3), (byte)(i * 13), 255);
        var ground = new Texture(pattern) { Filter = TextureFilter.Nearest };
        var sampled = Texture.Solid(Color.White, "Sampled white");
        Color[] tints = [new(0.16f, 0.1f, 0.06f, 0.78f), new(1, 0.5f, 0.25f, 0.33f), new(0.3f, 0.9f, 0.6f)];
        for (var half = 0; half < 2; half++)
        {
            AddQuad(Color.White, new Rect(half * Side / 2, 0, Side / 2, Side), material: new(Shader.Opaque, ground));
            // The tints step inwards and upwards: x 0 to 32, 4 to 28, 8 to 24 and y 0 to 28, 20 to
            // 48, 40 to 68. Neighbours overlap by 8 rows, so colour over colour is compared too,
            // and the last runs off the screen's edge.
            for (var i = 0; i < tints.Length; i++)
                AddQuad(
                    tints[i],
                    new Rect(half * Side / 2 + i * 4, i * 20, Side / 2 - i * 8, 28),
                    material: new(Shader.Transparent, half == 0 ? Texture.White : sampled)
                ).SortingOrder = i + 1;
        }
        var shot = Host.Screenshot();
        // Guards against two halves that match only because nothing was drawn.
        Assert.NotEqual(shot[5, 5], shot[5, 50]);
        for (var y = 0; y < Side; y++)
            Assert.Equal(shot.Row(y)[..(Side / 2)].ToArray(), shot.Row(y)[(Side / 2)..].ToArray());
        Assert.Null(Shader.Named(Shader.Font).Source.WithoutTexture);
        // The variant that skips the texture declares the same uniforms as the full shader, so the
        // same set of values fits either.
        Assert.Equal(
            Shader.Named(Shader.Transparent).Source.Uniforms,
            Shader.Named(Shader.Transparent).Source.WithoutTexture!.Uniforms
        );
    }

    [Fact]
    public void AFrameDecodedInTheScreensOrderDrawsAndReadsBackAsThePictureDecodedInTheUsualOne()
    {
        var picture = new Picture(16, 16);
        // Alpha runs from 255 down to 128 and never reaches 0, so every pixel keeps a colour that
        // can be recovered after premultiplying.
        for (var i = 0; i < picture.Pixels.Length; i++)
            picture.Pixels[i] = new Color32((byte)(i * 7), (byte)(255 - i), (byte)(i * 13), (byte)(255 - i / 2));
        var file = Rendering.Images.EncodePng(picture);
        var usual = new Color32[picture.Pixels.Length];
        Assert.True(Rendering.Images.DecodePremultiplied(file, 16, 16, usual));
        // Holds the decoded frame outside managed arrays; it lives until the end of the test,
        // after the last read of film.
        using var blueFirst = new NativePixels(16, 16);
        Assert.True(Rendering.Images.DecodePremultipliedInScreenOrder(file, 16, 16, blueFirst.Span));
        // The two decodes may differ in nothing but the places of red and blue.
        Assert.Equal(usual.Select(IImageCodec.SwapRedAndBlue), blueFirst.Span.ToArray());
        // 8 by 32 also makes 256 pixels and would fit the span, so only the shape is wrong here.
        Assert.False(Rendering.Images.DecodePremultipliedInScreenOrder(file, 8, 32, blueFirst.Span));

        var film = new Texture(16, 16) { InScreenOrder = true, Filter = TextureFilter.Nearest };
        film.Show(blueFirst);
        Texture[] textures = [new(picture) { Filter = TextureFilter.Nearest }, film];
        for (var i = 0; i < textures.Length; i++)
            AddQuad(
                Color.White,
                new Rect(i * Side / 2, 0, Side / 2, Side),
                material: new(Shader.Transparent, textures[i])
            );
        var shot = Host.Screenshot();
        for (var y = 0; y < Side; y++)
            Assert.Equal(shot.Row(y)[..(Side / 2)].ToArray(), shot.Row(y)[(Side / 2)..].ToArray());
        // Premultiplying rounds, so the expected pixels are the premultiplied ones undone and not
        // those of the first picture.
        Assert.Equal(usual.Select(Premultiplied.Undo), film.Picture.Pixels);
    }

    [Fact]
    public void LargeFilesFirstDrawnInOneFrameComeOutAsTheirDecodedPicture()
    {
        const int large = 256;
        var picture = new Picture(large, large);
        // Green is the row number, i / 256, so a row out of place shows. Alpha rises by one every
        // three pixels and wraps at i = 768.
        for (var i = 0; i < picture.Pixels.Length; i++)
            picture.Pixels[i] = new Color32((byte)(i * 7), (byte)(i / large), (byte)(i * 13), (byte)(i / 3));
        var file = Rendering.Images.EncodePng(picture);

        // The two from the file are decoded side by side, the one from memory as it is uploaded.
        Texture[] textures = [new(picture), Texture.FromFile(large, large, file), Texture.FromFile(large, large, file)];
        // Three strips of 16 pixels, with the last quarter of the screen left empty. Each strip
        // shrinks 256 texels to 16 columns with nearest filtering, so equal textures yield equal
        // pixels.
        const int quarter = Side / 4;
        for (var i = 0; i < textures.Length; i++)
        {
            textures[i].Filter = TextureFilter.Nearest;
            AddQuad(
                Color.White,
                new Rect(i * quarter, 0, quarter, Side),
                material: new(Shader.Transparent, textures[i])
            );
        }
        var shot = Host.Screenshot();
        for (var y = 0; y < Side; y++)
        for (var i = 1; i < textures.Length; i++)
            Assert.Equal(shot.Row(y)[..quarter].ToArray(), shot.Row(y)[(i * quarter)..((i + 1) * quarter)].ToArray());
    }

    [Fact]
    public void LargeFilesGivenToTheGpuBesideTheGameDrawAsTheirDecodedPicture()
    {
        const int large = 256;
        var picture = new Picture(large, large);
        for (var i = 0; i < picture.Pixels.Length; i++)
            picture.Pixels[i] = new Color32((byte)(i * 5), (byte)(i / large), (byte)(i * 11), (byte)(i / 2));
        var file = Rendering.Images.EncodePng(picture);
        // As in a window, where frames are drawn as they come and pictures are decoded ahead.
        _ = Host.Gpu;
        Rendering.OnDemand = false;

        // The second goes up beside the game's thread; the third, whose file is cut short, fails to decode there and
        // is decoded again as it is first drawn, which reports what is wrong with it.
        Texture[] textures =
        [
            new(picture),
            Texture.FromFile(large, large, file),
            Texture.FromFile(large, large, file[..(file.Length / 2)]),
        ];
        const int quarter = Side / 4;
        for (var i = 0; i < textures.Length; i++)
        {
            textures[i].Filter = TextureFilter.Nearest;
            // The decode is asked for first, then the upload, and both before the quad is first
            // drawn by the screenshot.
            textures[i].DecodeAhead();
            Rendering.UploadAside(textures[i]);
            AddQuad(
                Color.White,
                new Rect(i * quarter, 0, quarter, Side),
                material: new(Shader.Transparent, textures[i])
            );
        }
        var shot = Host.Screenshot();
        // Only the second strip is compared with the first, since the third texture has no
        // complete file to show.
        for (var y = 0; y < Side; y++)
            Assert.Equal(shot.Row(y)[..quarter].ToArray(), shot.Row(y)[quarter..(2 * quarter)].ToArray());
        // The broken file is reported once in all, though it is decoded twice. The list is then
        // cleared, as CleanUp requires it to be empty.
        Assert.Single(Errors);
        Errors.Clear();
    }

    [Fact]
    public void AStretchedEdgeTakesNoColourFromInvisiblePixels()
    {
        Camera.BackgroundColor = Color.White;
        // Between the two pixels the filter mixes white with an invisible one. If that one's
        // colour counted, black for instance, the midpoint over white would be 0.5 * 0.5 + 0.5 =
        // 0.75; premultiplied, it stays 0.5 + 0.5 = 1.
        var fading = new Texture(new Picture(2, 1, [Color.White, Color.Clear]));
        AddQuad(Color.White, material: new Material(Shader.Transparent, fading));

        Assert.All(Host.Screenshot().Row(Side / 2).ToArray(), pixel => AssertNear(Color.White, pixel));
    }

    /// <summary>
    /// Grey is 0.5 and red has alpha 0.5. Transparent gives 0.5 + 0.25 = 0.75 red and 0.25 for the
    /// rest; additive adds 0.5 to red alone; multiply keeps red and halves the rest to 0.25. Opaque
    /// comes out white, so neither the quad's colour nor the grey reaches it.
    /// </summary>
    [Theory]
    [InlineData(Shader.Transparent, "#BF4040")]
    [InlineData(Shader.Additive, "#FF8080")]
    [InlineData("Unlit/Multiply", "#804040")]
    [InlineData(Shader.Opaque, "#FFFFFF")]
    public void HalfClearRedOverGreyBlendsAsTheShaderSays(string shader, string expected)
    {
        Camera.BackgroundColor = Color.Gray;
        AddQuad(Color.Red.WithAlpha(0.5f), material: new Material(shader));
        AssertNear(Color.Parse(expected), Centre());
    }

    [Fact]
    public void ALaterCameraCoversOnlyItsViewport()
    {
        AddQuad(Color.Red);
        // Layer 31 uses the top bit of the mask. The viewport starts at half the height and
        // reaches past the screen, so it covers rows 32 to 63.
        var inset = AddCamera(depth: 0.5f, layer: 31);
        (inset.Viewport, inset.Clear, inset.BackgroundColor) = (new Rect(0, 0.5f, 1, 1), ClearMode.Color, Color.Blue);
        AddQuad(Color.Green, new Rect(32, 0, 99, 99), layer: 31);

        var shot = Host.Screenshot();
        // Row 31 is the last one outside the inset and row 32 the first inside, where its blue
        // clear replaces the red.
        Assert.Equal<Color32>([Color.Red, Color.Blue, Color.Green], [shot[60, 31], shot[5, 32], shot[60, 63]]);
    }

    [Fact]
    public void SolidsHideEachOtherByDepthUntilACameraClearsIt()
    {
        var solid = new Material(Shader.Model);
        AddQuad(Color.Red, material: solid).Transform.Position = new Vector3(0, 0, -5);
        // Green is drawn later through its sorting order, yet red at z -5 is nearer and stays in
        // front.
        AddQuad(Color.Green, material: solid).SortingOrder = 1;
        Assert.True(Centre() is { R: > 200, G: 0 });

        AddCamera(depth: 1, layer: 1);
        // Blue lies farther away than both, so it can win only because the second camera clears
        // the depth first.
        AddQuad(Color.Blue, layer: 1, material: solid).Transform.Position = new Vector3(0, 0, 50);
        Assert.True(Centre() is { R: 0, B: > 200 });
    }

    [Fact]
    public void ValuesComeFromTheRendererThenTheMaterialThenTheGlobals()
    {
        var quad = AddQuad(Color.White, material: new Material(Shader.Transparent));
        // Values are set from the weakest source to the strongest, so each check shows the new one
        // overriding those before it.
        Shader.Globals.Set(ShaderProperty.Color, Color.Red);
        AssertNear(Color.Red, Centre());
        quad.Material!.Color = Color.Green;
        AssertNear(Color.Green, Centre());
        quad.Values.Set(ShaderProperty.Color, Color.Blue);
        AssertNear(Color.Blue, Centre());
    }

    [Fact]
    public void AScreenshotHasTheSizeOfTheScreenAtThatMoment()
    {
        Camera.BackgroundColor = Color.Green;
        Host.Step();
        // No frame is stepped after the resize, so the screenshot itself has to draw at 100 by 30;
        // (99, 29) is its last pixel.
        Host.Resize(new Vector2Int(100, 30));
        var shot = Host.Screenshot();
        Assert.Equal((100, 30, (Color32)Color.Green), (shot.Width, shot.Height, shot[99, 29]));
    }

    [Fact]
    public void TintedSpritesKeepTheirOwnColoursInDrawsOfAnyLength()
    {
        // A 16 by 16 grid of 4 pixel sprites: more quads than one draw of the GPU takes, so the grid goes in several.
        const int Across = Side / 4;
        Camera.BackgroundColor = Color.Gray;
        var picture = new Picture(4, 4);
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 4; x++)
            picture[x, y] = Color.White;
        var sprite = new Sprite(new Texture(picture) { Filter = TextureFilter.Nearest });
        // Neighbours differ in colour and in alpha, so a tint taken from the wrong sprite shows.
        // For i = 15, j = 0 it is (1, 0, 0) with alpha 0.5.
        Color TintOf(int i, int j) =>
            new(i / (Across - 1f), j / (Across - 1f), (i + j) % 3 / 2f, i % 2 == 0 ? 1 : 0.5f);
        for (var j = 0; j < Across; j++)
        for (var i = 0; i < Across; i++)
        {
            var renderer = new SceneObject("Sprite").Add<SpriteRenderer>();
            (renderer.Sprite, renderer.Color) = (sprite, TintOf(i, j));
            // The position is the sprite's centre: for i = 1 it is x = 6, covering pixels 4 to 7.
            renderer.Transform.Position = new Vector3(4 * i + 2, 4 * j + 2, 0);
        }

        var shot = Host.Screenshot();
        for (var j = 0; j < Across; j++)
        for (var i = 0; i < Across; i++)
        {
            var tint = TintOf(i, j);
            // The tint laid over grey by its alpha: the example above gives 0.5 + 0.25 = 0.75 red
            // and 0.25 green and blue.
            var over = new Color(
                tint.R * tint.A + 0.5f * (1 - tint.A),
                tint.G * tint.A + 0.5f * (1 - tint.A),
                tint.B * tint.A + 0.5f * (1 - tint.A)
            );
            AssertNear(over, shot[4 * i + 1, 4 * j + 2]);
        }
    }
}
