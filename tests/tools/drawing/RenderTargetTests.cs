/*
 * Checks drawing into render targets: fading, painting once, channel order, borrowing, post
 * effects and smoothed edges. Targets are filled by a camera, by a callback after its render, or
 * by direct calls to Rendering. The result is read from a screenshot or from the target's own
 * pixels, and expected colours are chosen so that a wrong order or a lost step gives a different
 * one.
 */
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Tests.Drawing;

public sealed class RenderTargetTests : PictureTest
{
    [Fact]
    public void AViewFadedThroughATargetFadesAsOnePicture()
    {
        var view = AddCamera(depth: 1, layer: 1);
        (view.Target, view.Clear, view.BackgroundColor) = (new RenderTarget(Side, Side), ClearMode.Color, Color.Clear);
        AddQuad(Color.Green, new Rect(0, 0, Side, 40), layer: 1);
        AddQuad(Color.Red, new Rect(0, 0, Side, 40), layer: 1);
        var fade = new Material("Hidden/FadeUIEffect");
        fade.Values.Set("_Alpha", 0.5f);
        // Depth 1.5 runs this camera after the view's at 1, so the target is complete when it is
        // blitted. No quad is on layer 2; the camera serves only to carry the callback.
        AddCamera(depth: 1.5f, layer: 2).AfterRender += () => Rendering.Blit(view.Target, null, fade);
        Camera.BackgroundColor = Color.Blue;

        var shot = Host.Screenshot();
        // Red hides green inside the target, then half red over blue gives (0.5, 0, 0.5). Fading
        // the quads one by one would let green show through.
        AssertNear(new Color(0.5f, 0, 0.5f), shot[5, 5]);
        AssertNear(Color.Blue, shot[5, 60]);
    }

    [Fact]
    public void ATargetPaintedOnceSurvivesFramesThatAreNeverDrawn()
    {
        var mask = new RenderTarget(16, 16);
        var painter = AddCamera(depth: -1, layer: 1);
        painter.Target = mask;
        painter.AfterRender += () =>
        {
            var material = new Material { Color = Color.Green };
            Rendering.Draw(Mesh.Quad(Rect.Unit, Rect.Unit), Matrix4x4.CreateScale(Side), material);
            // The painter switches itself off after its first render, so nothing paints the mask
            // again if that one painting is lost.
            painter.SceneObject.SetActive(false);
        };
        AddQuad(Color.White, material: new Material(Shader.Opaque, mask));

        for (var frame = 0; frame < 5; frame++)
            Host.Step();
        AssertNear(Color.Green, Centre());
    }

    [Fact]
    public void ATargetInTheScreensOrderOfChannelsKeepsItsColoursDrawnIntoReadBackAndDrawnWith()
    {
        var orange = new Color(1, 0.5f, 0);
        var (screenOrder, plain) = (
            new RenderTarget(Side, Side) { InScreenOrder = true },
            new RenderTarget(Side, Side)
        );
        Rendering.Clear(plain, orange);
        Rendering.Blit(plain, screenOrder);
        AssertNear(orange, screenOrder.GetPixel(5, 5));

        // Plain is overwritten with blue first, so orange found in it afterwards can only have
        // come from screenOrder.
        Rendering.Clear(plain, Color.Blue);
        Rendering.Blit(screenOrder, plain);
        AssertNear(orange, plain.GetPixel(5, 5));
    }

    [Fact]
    public void AFrozenFrameIsTheLastOneEvenWhenItIsReworkedInPlace()
    {
        var frozen = Camera.Target = new RenderTarget(Side, Side);
        foreach (var color in new[] { Color.Red, Color.Green, Color.White })
        {
            Camera.BackgroundColor = color;
            Host.Step();
        }

        Camera.Enabled = false;
        var spare = RenderTarget.Borrow(Side, Side);
        Rendering.Clear(spare, Color.Black);
        // The last frame was white, and white tinted yellow is yellow; a red or green frame kept
        // by mistake would fail the check below.
        Rendering.Blit(frozen, spare, new Material { Color = Color.Yellow });
        Rendering.Blit(spare, frozen);
        spare.Return();
        for (var frame = 0; frame < 30; frame++)
            Host.Step();

        AssertNear(Color.Yellow, frozen.GetPixel(5, 5));
        // Once returned, the borrowed target is released within the 30 frames stepped above, while
        // frozen keeps its picture.
        Assert.False(spare.IsAlive());
    }

    [Fact]
    public void EachBlitOfAPostEffectKeepsTheValuesItWasGiven()
    {
        Camera.BackgroundColor = Color.White;
        var blend = new Material("Hidden/TextureLerp");
        blend.Values.Set("_Texture2", Texture.Solid(Color.Black, "Black"));
        Camera.PostEffect = (source, destination) =>
        {
            var halfway = RenderTarget.Borrow(8, 8);
            blend.Values.Set("Blend", 0.5f);
            Rendering.Blit(source, halfway, blend);
            blend.Values.Set("Blend", 0.2f);
            // White goes halfway to black, 0.5, then a fifth of the way, 0.5 * 0.8 = 0.4. Were the
            // later value used for both blits, the result would be 0.8 * 0.8 = 0.64.
            Rendering.Blit(halfway, destination, blend);
            halfway.Return();
        };

        AssertNear(new Color(0.4f, 0.4f, 0.4f), Centre());
    }

    [Fact]
    public void ACameraThatSmoothsEdgesLaysTheirPartialCoverOverWhatIsBeneath()
    {
        Camera.BackgroundColor = Color.Blue;
        var smooth = AddCamera(depth: 1, layer: 1);
        smooth.SmoothsEdges = true;
        // The quad ends at 32.5: pixel 31 is covered whole, pixel 32 by half, which mixes white
        // and blue to (0.5, 0.5, 1), and pixel 33 not at all.
        AddQuad(Color.White, new Rect(0, 0, Side / 2 + 0.5f, Side), layer: 1);

        var shot = Host.Screenshot();
        AssertNear(Color.White, shot[Side / 2 - 1, 5]);
        AssertNear(new Color(0.5f, 0.5f, 1), shot[Side / 2, 5]);
        AssertNear(Color.Blue, shot[Side / 2 + 1, 5]);
    }

    [Fact]
    public void ACameraThatSmoothsEdgesIntoATargetOfItsOwnClearsWhatItDrewBefore()
    {
        var smooth = AddCamera(depth: 1, layer: 1);
        (smooth.Target, smooth.Clear, smooth.BackgroundColor) = (
            new RenderTarget(Side, Side),
            ClearMode.Color,
            Color.Clear
        );
        smooth.SmoothsEdges = true;
        var quad = AddQuad(Color.White, new Rect(0, 0, Side / 2, Side), layer: 1);
        Host.Step();
        // The quad moves from columns 0 to 31 over to 32 to 63, so alpha left at column 5 would be
        // the previous frame's.
        quad.Transform.Position = new Vector3(Side / 2, 0, 0);
        Host.Step();

        var picture = Rendering.ReadPixels(smooth.Target!);
        Assert.Equal(0, picture[5, 5].A);
        AssertNear(Color.White, picture[Side - 5, 5]);
    }
}
