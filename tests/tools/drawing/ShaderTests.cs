/*
 * Checks shaders from source text to picture: compiling the game's own, parsing and authored
 * values, findings for malformed files, and the fallback for missing or broken ones. Some tests
 * mount a small content folder of their own and look at a drawn quad or at the findings. Others
 * call the GPU between two screenshots and check that the second picture is whole. Tests that
 * expect a logged error clear Errors before the base class checks it.
 */
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Drawing;

public sealed class ShaderTests : PictureTest
{
    [Fact]
    public void EveryShaderOfTheGameCompilesBareWithEachKeywordAndWithAll()
    {
        var files = Resources.LoadAll<TextAsset>(Shader.ResourceFolder.TrimEnd('/'));
        Assert.NotEmpty(files);
        foreach (var shader in files.Select(file => ShaderSource.Parse(file.Text)))
        {
            // A variant is a mask with one bit for a keyword. Three keywords give 0, 1, 2, 4 and
            // 7: bare, each alone, and all together; other combinations are not compiled.
            int[] variants = [0, .. shader.Keywords.Select((_, bit) => 1 << bit), (1 << shader.Keywords.Count) - 1];
            foreach (var variant in variants)
                if (Host.Gpu.Check(shader, variant) is { } problem)
                    Assert.Fail($"{shader.Name}, variant {variant}: {problem}");
        }
    }

    [Fact]
    public void TheCompilersSetUpBetweenFramesLeavesTheNextPictureWhole()
    {
        AddQuad(Color.Red);
        AssertNear(Color.Red, Centre());
        // Called after one picture and before the next, so GPU state it left changed would spoil
        // the screenshot below.
        Host.Gpu.PrepareCompiler();
        AddQuad(Color.Blue, area: new Rect(0, 0, Side, Side / 2f));

        var pixels = Host.Screenshot().Pixels;
        // Blue covers 32 of the 64 rows, so exactly 2048 pixels of each colour remain; a single
        // blended or missing pixel fails the count.
        Assert.Equal(Side * Side / 2, pixels.Count(pixel => pixel == (Color32)Color.Red));
        Assert.Equal(Side * Side / 2, pixels.Count(pixel => pixel == (Color32)Color.Blue));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TexturesAndTheScreensDepthMadeBetweenFramesDrawAsThoseMadeInTheFrame()
    {
        var pattern = new Picture(
            16,
            16,
            [.. Enumerable.Range(0, 256).Select(i => new Color32((byte)i, 40, (byte)(255 - i), 255))]
        );
        var drawnFirst = new Texture(pattern) { Filter = TextureFilter.Nearest };
        var madeAhead = new Texture(pattern) { Filter = TextureFilter.Nearest };
        AddQuad(
            Color.White,
            area: new Rect(0, 0, Side / 2f, Side),
            material: new Material(Shader.Transparent, drawnFirst)
        );
        // Puts drawnFirst on the GPU as part of a frame, while madeAhead is made outside one. No
        // solid quad exists yet, so the next screenshot is the first to need the screen's depth.
        Host.Screenshot();
        Host.Gpu.MakeAhead(madeAhead);
        Host.Gpu.MakeAhead(null);
        AddQuad(
            Color.White,
            area: new Rect(Side / 2f, 0, Side / 2f, Side),
            material: new Material(Shader.Transparent, madeAhead)
        );
        var solid = new Material(Shader.Model);
        AddQuad(Color.Red, area: new Rect(0, 0, Side, 8), material: solid).Transform.Position = new Vector3(0, 0, -5);
        // Green is sorted later but lies behind red, so red at (32, 4) shows that depth testing
        // works.
        AddQuad(Color.Green, area: new Rect(0, 0, Side, 8), material: solid).SortingOrder = 1;

        var shot = Host.Screenshot();
        // Starts above the 8 rows that the solid strip covers.
        for (var y = 8; y < Side; y++)
        for (var x = 0; x < Side / 2; x++)
            Assert.Equal(shot[x, y], shot[x + Side / 2, y]);
        // Makes sure the pattern was really drawn, as two blank halves would match as well.
        Assert.NotEqual(shot[0, 8], shot[Side / 2 - 1, Side - 1]);
        Assert.True(shot[Side / 2, 4] is { R: > 200, G: 0 });
        Assert.Empty(Errors);
    }

    [Fact]
    public void KeywordsIncludesAndAuthoredValuesReachThePicture()
    {
        using var content = new ContentRig()
            .With("_night.glsl", "uniform vec4 _Night = vec4(0.0, 0.0, 1.0, 1.0);")
            .With(
                "sky.glsl",
                """
                #shader Test/Sky
                #keywords UNUSED NIGHT
                #include _night.glsl
                uniform float _Sun;
                #fragment
                void main()
                {
                #ifdef NIGHT
                    result = _Night;
                #else
                    result = color * _Sun;
                #endif
                }
                """
            )
            .With("Sky.yaml", "--- !Material\nshader: Test/Sky\ncolor: '#FF0000'\nfloats: { _Sun: 0.5 }");
        // Has to come before the material is required by name, since Sky is found only in this
        // content.
        content.Mount();
        AddQuad(Color.White, material: Resources.Require<Material>("Sky"));

        // Red from the material times _Sun, 0.5, over a white quad gives (0.5, 0, 0).
        AssertNear(new Color(0.5f, 0, 0), Centre());
        // The material has been drawn without the keyword, so the switch has to take effect on the
        // next draw. Blue is the default that the included file gives _Night.
        Shader.Globals.SetKeyword("NIGHT", true);
        AssertNear(Color.Blue, Centre());
    }

    [Theory]
    [InlineData("#shader A\n#include _two.glsl\n#blend ad", "content/a.glsl:3: #blend takes one of")]
    [InlineData("#shader A\nuniform int count;", "content/a.glsl:2: Declare one float")]
    [InlineData("#shader A\n\n#include _lost.glsl", "content/a.glsl:3: there is no file")]
    [InlineData("#blend add", "content/a.glsl:1: A shader starts with")]
    public void AMalformedFileIsAFindingAtItsLine(string text, string finding)
    {
        using var content = new ContentRig().With("_two.glsl", "// one\n// two").With("a.glsl", text);
        Assert.StartsWith(finding, Assert.Single(content.Findings()));
    }

    [Theory]
    [InlineData(null, "There is no shader named 'Odd'")]
    [InlineData("#shader Odd\n#fragment\nvoid main() { result = nonsense; }", "'Odd' does not compile: 0:3")]
    public void AMissingOrBrokenShaderIsReportedOnceAndDrawsMagenta(string? text, string error)
    {
        // Answers any shader name with the same text; null stands for a shader that does not
        // exist.
        Shader.Library = _ => text;
        AddQuad(Color.White, material: new Material("Odd"));

        AssertNear(Color.Magenta, Centre());
        // Drawn a second time to show that the failure is remembered: still magenta, and still one
        // error in the list.
        AssertNear(Color.Magenta, Centre());
        Assert.Contains(error, Assert.Single(Errors));
        Errors.Clear();
    }
}
