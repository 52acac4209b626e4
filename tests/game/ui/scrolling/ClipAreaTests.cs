using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace Orvelind.Game.Tests.Ui;

/// <summary>A clip area that draws through a target of its own, framing all of its element or only what it clips.</summary>
public sealed class ClipAreaTests : WidgetScene
{
    [Fact]
    public void AClipAreaThatFramesItsContentSeesTheBoxAroundItFollowsItAndSeesTheWholeElementWhenNothingIsDrawn()
    {
        var (camera, quad, content) = ClippedModel(framesContent: true);

        SceneLoop.Step();
        // Pixels 80 to 120 across and 30 to 70 up, with a margin, in a target of 64 by 64 rather than 448 by 320.
        Assert.Equal(new Vector2(64, 64), camera.Target!.Size);
        var seen = Seen(camera);
        Assert.True(seen.XMin <= 78 && seen.XMax >= 122 && seen.YMin <= 28 && seen.YMax >= 72, $"It sees {seen}");
        // The widget draws the same part of the element, as fractions from its upper left corner.
        Assert.Equal(
            Rect.FromMinMax(
                (seen.XMin + 200) / 400,
                (150 - seen.YMax) / 300,
                (seen.XMax + 200) / 400,
                (150 - seen.YMin) / 300
            ),
            quad.ShownPart
        );

        // Past the element's lower edge: the camera sees beyond it, the widget draws only within it.
        content.Transform.LocalPosition = new Vector3(-150, -140, 0);
        SceneLoop.Step();
        seen = Seen(camera);
        Assert.True(seen.XMin <= -172 && seen.XMax >= -128 && seen.YMax >= -118, $"It sees {seen}");
        Assert.Equal(1, quad.ShownPart!.Value.YMax, 5);

        content.SetActive(false);
        SceneLoop.Step();
        Assert.Equal((new Vector2(448, 320), Rect.FromMinMax(0, 0, 1, 1)), (camera.Target!.Size, quad.ShownPart));
    }

    [Fact]
    public void AClipAreaThatDoesNotFrameItsContentSeesAllOfItsElement()
    {
        var (camera, quad, _) = ClippedModel(framesContent: false);

        SceneLoop.Step();
        Assert.Equal((new Vector2(448, 320), (Rect?)null), (camera.Target!.Size, quad.ShownPart));
        var seen = Seen(camera);
        Assert.True(seen.XMin <= -200 && seen.XMax >= 200 && seen.YMin <= -150 && seen.YMax >= 150, $"It sees {seen}");
    }

    [Fact]
    public void AreasOpenTogetherDrawOnLayersOfTheirOwnAndANewOneTakesTheLayerLeftFree()
    {
        var areas = Enumerable.Range(0, 3).Select(_ => ClippedModel(framesContent: false)).ToList();
        SceneLoop.Step();
        int[] masks = [.. areas.Select(area => area.Item1.CullingMask)];
        Assert.Equal(3, masks.Distinct().Count());
        Assert.All(masks, mask => Assert.True(mask is >= 1 << 11 and <= 1 << 18, $"mask {mask:x}"));

        var second = areas[1].Item1.SceneObject.Transform.Parent!.SceneObject;
        second.SetActive(false);
        var fourth = ClippedModel(framesContent: false).Item1;
        SceneLoop.Step();
        Assert.Equal(masks[1], fourth.CullingMask);
    }

    // An element of 400 by 300 around the origin, and a square of 40 within it, at 100 across and 50 up.
    private static (Camera, UITextureQuad, SceneObject) ClippedModel(bool framesContent)
    {
        var area = Element(400, 300, name: "Area");
        var quad = area.SceneObject.Add<UITextureQuad>();
        var camera = new SceneObject("ClipCamera", area.Transform).Add<Camera>();
        var content = new SceneObject("Model", area.Transform);
        content.Transform.LocalPosition = new Vector3(100, 50, 0);
        content.Add<MeshRenderer>().Mesh = Mesh.Quad(new Rect(-20, -20, 40, 40), Rect.Unit);
        var clip = area.SceneObject.Add<UIClipAreaTempRenderTarget>();
        (clip.clipAreaCamera, clip.cameraObjects, clip.framesContent) = (camera, [content], framesContent);
        return (camera, quad, content);
    }

    private static Rect Seen(Camera camera) =>
        Rect.FromMinMax(camera.ViewportToWorld(Vector3.Zero).XY(), camera.ViewportToWorld(Vector3.One).XY());
}
