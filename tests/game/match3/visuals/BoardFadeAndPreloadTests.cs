using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Pooling;
using Orvelind.Testing;

namespace Match3.Visuals.Tests;

public sealed class BoardFadeAndPreloadTests : FreshStaticState
{
    public BoardFadeAndPreloadTests() => SceneLoop.Reset();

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
        Assert.False(fader.CanRun());
        Assert.Null(fader.FadeMaterial);
        fader.Kill();
    }
}
