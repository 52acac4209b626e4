/*
 * Checks two helpers that work over several frames: a preloader that tops up an object pool, and a
 * fader that dims the picture behind the board. Scenes are put together by hand and driven with
 * SceneLoop.Step, so a frame passes exactly when a test asks for one. The loop is reset before
 * each test, which keeps objects of an earlier scene from being stepped along.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Pooling;
using Orvelind.Testing;

namespace Match3.Visuals.Tests;

public sealed class BoardFadeAndPreloadTests : FreshStaticState
{
    public BoardFadeAndPreloadTests() => SceneLoop.Reset();

    /// <summary>
    /// Seven copies over two batches are 3 each with 1 left, which goes to the first batch: 4 and
    /// 3. With fewer copies than batches the later ones get 0, and when nothing is missing, or the
    /// pool already holds more than its total, there are no batches.
    /// </summary>
    [Theory]
    [InlineData(7, 2, new[] { 4, 3 })]
    [InlineData(2, 2, new[] { 1, 1 })]
    [InlineData(1, 3, new[] { 1, 0, 0 })]
    [InlineData(0, 2, new int[0])]
    [InlineData(-3, 2, new int[0])]
    public void MissingCopiesAreSpreadOverTheBatchesWithTheRestFirst(int missing, int batches, int[] expected) =>
        Assert.Equal(expected, PreloadOverTime.Batches(missing, batches));

    [Fact]
    public void APoolIsFilledUpToItsTotalOneCopyAFrame()
    {
        var pool = ObjectPool.Create("Effects", new SceneObject("Pools"));
        var template = SceneObject.CreateTemplate("Spark").Transform;
        // One copy exists from the start, and the preloader's figure of 4 is a total, so three are
        // to be made. A preloader that added four would end at 5.
        pool.Register(template, preload: 1);
        var preloader = new SceneObject("Preloader").Add<PreloadOverTime>();
        (preloader.poolName, preloader.template, preloader.preloadTotal, preloader.durrationFrames) = (
            "Effects",
            template,
            4,
            2
        );

        SceneLoop.Step();
        var counts = new List<int>();
        for (var frame = 0; frame < 5; frame++)
        {
            counts.Add(pool.FindTemplatePool("Spark")!.TotalCount);
            SceneLoop.Step();
        }
        Assert.Equal(4, counts[^1]);
        // Each count is paired with the next one, and no pair may differ by more than one copy, so
        // the work is spread over frames.
        Assert.True(counts.Zip(counts.Skip(1)).All(pair => pair.Second - pair.First <= 1));
    }

    [Fact]
    public void WithoutABackgroundPictureTheFadesDoNothing()
    {
        var board = new SceneObject("Board");
        var fader = board.Add<GameboardOverlayFader>();
        fader.fadeMaterial = new Material(Shader.Transparent);
        fader.fadeImage = new SceneObject("Backdrop").Add<UITextureQuad>();
        fader.backgroundPivot = new SceneObject("Background").Transform;
        fader.Initialize();
        fader.StartFadeIn();
        fader.StartFadeOut();
        // The background has no picture to fade, so the fader cannot run and makes no material.
        // Starting, reversing and killing it must still be allowed, since the calls above and
        // below are made without asking CanRun first.
        Assert.False(fader.CanRun());
        Assert.Null(fader.FadeMaterial);
        fader.Kill();
    }

    [Fact]
    public void ThePlainColoursBehindThePictureDimWithItAndComeBack()
    {
        // As the sky and the lawn that go on beyond the garden's picture, which a tall window shows above and below it.
        var sky = new Color(0x6E / 255f, 0xC3 / 255f, 0xF0 / 255f);
        Resources.Provide("Garden", new Texture(20, 10));
        var background = new SceneObject("Background");
        // Adds a sized child to the background. The children's order matters to the test, because
        // a plain quad counts as behind the picture when it comes before it.
        UIWidget Part<T>(string name)
            where T : UIWidget
        {
            var part = new SceneObject(name);
            part.Transform.SetParent(background.Transform, false);
            part.Add<UIElement>().Size = new Vector2(100, 100);
            return part.Add<T>();
        }
        // Sky comes before the painting and is expected to dim with it; Petal comes after it, has
        // the same colour and must keep it.
        var behind = Part<UITextureQuad>("Sky");
        behind.Color = sky;
        var picture = (UIResourceQuad)Part<UIResourceQuad>("Painting");
        picture.TextureResource = "Garden";
        var after = Part<UITextureQuad>("Petal");
        after.Color = sky;
        var fader = new SceneObject("Board").Add<GameboardOverlayFader>();
        fader.fadeMaterial = new Material(Shader.Transparent);
        fader.fadeImage = new SceneObject("Backdrop").Add<UITextureQuad>();
        fader.backgroundPivot = background.Transform;
        SceneLoop.Step();

        fader.Initialize();
        fader.StartFadeIn();
        for (var frame = 0; frame < 120; frame++)
            SceneLoop.Step();
        // What the shader draws at the middle of the picture's top edge: 0x46, 0x7A, 0x92.
        Assert.Equal((Color32)new Color(0x46 / 255f, 0x7A / 255f, 0x92 / 255f), (Color32)behind.Color);
        Assert.Equal(sky, after.Color);

        fader.StartFadeOut();
        for (var frame = 0; frame < 120; frame++)
            SceneLoop.Step();
        // Compared in whole bytes, since a colour that has been faded down and up again may be off
        // by a rounding error.
        Assert.Equal((Color32)sky, (Color32)behind.Color);
        fader.StartFadeIn();
        SceneLoop.Step();
        // Killed one frame into a fade, the fader must put the colour back at once and exactly,
        // without a fade out, so here the comparison is made on the unrounded colour.
        fader.Kill();
        Assert.Equal(sky, behind.Color);
    }
}
