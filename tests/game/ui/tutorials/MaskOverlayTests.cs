/*
 * Checks the mask that darkens the screen around tutorial targets. The overlay is shown as long as
 * some id has it enabled, and its cutouts, grouped by an optional layer name, are placed as
 * fractions of the viewport worked out from world points and a camera. A ViewRig supplies the
 * views and moves time on, so fades, resizes and highlight animations need a Step or Wait before
 * their result is read.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace Orvelind.Game.Tests;

public sealed class MaskOverlayTests : IDisposable
{
    private readonly ViewRig screen = new();
    private readonly MaskOverlay overlay = new();

    public MaskOverlayTests() => overlay.Initialize();

    public void Dispose()
    {
        // The overlay is taken down while the rig is still there, the reverse of the order in
        // which they were made.
        overlay.Destroy();
        screen.Dispose();
    }

    [Fact]
    public void AStepContentViewStaysFittedAsItsStepViewWhenTheWindowChanges()
    {
        // Opened on a wide window, the step view is wider than it was made.
        Screen.Resize(1280, 720);
        var step = screen.Open(ViewRig.Blank<UIView>("Step"));
        var content = new CorvaneModules.ViewTutorials.TutorialStepContentOverlay(
            new CorvaneModules.ViewTutorials.TutorialViewQuery(screen.Views)
        );
        var shown = (UIView)content.CreateOverlay(step);
        screen.Wait();

        // Goes from wide to tall, to nearly square and back to wide, so a size that was kept from
        // an earlier window would show up.
        foreach (var (width, height) in new[] { (540, 960), (768, 1024), (1280, 720) })
        {
            Screen.Resize(width, height);
            screen.Wait(0.1f);
            Assert.Equal(step.GetElementSize(), shown.GetElementSize());
            Assert.Equal(step.ViewCamera!.OrthographicSize, shown.ViewCamera!.OrthographicSize, 3);
        }
        // The step content has a mask overlay of its own, which Dispose does not reach.
        content.MaskOverlay.Destroy();
    }

    [Fact]
    public void StaysShownWhileAnyUserWantsItAndFadesOutAfterTheLast()
    {
        overlay.Enable("a");
        overlay.Enable("b");
        overlay.Disable("a");
        // Waiting lets a fade run to its end, so the progress reads 1 or 0 and not something
        // between.
        screen.Wait();
        Assert.True(overlay.Enabled);
        Assert.Equal(1, overlay.EnabledProgress, 3);

        // An id that never asked changes nothing, nor does the default user's leaving.
        overlay.Disable("never");
        overlay.Disable();
        screen.Wait();
        Assert.Equal(1, overlay.EnabledProgress, 3);

        overlay.Disable("b");
        screen.Wait();
        Assert.False(overlay.Enabled);
        Assert.Equal(0, overlay.EnabledProgress, 3);
    }

    [Fact]
    public void ClearDropsEveryCutoutAndUserAtOnce()
    {
        overlay.Enable();
        // The default user and a named one both hold the overlay, and one Clear must release the
        // two.
        overlay.Enable("x");
        var cutout = overlay.AddCutout("board");
        overlay.AddCutout(null);
        overlay.Clear();
        screen.Wait();

        Assert.False(overlay.HasAnyCutouts());
        Assert.False(overlay.Enabled);
        Assert.Equal(0, overlay.EnabledProgress, 3);
        // A removed cutout no longer reaches the overlay.
        cutout.ViewportPosition = Vector2.One;
        Assert.False(overlay.HasAnyCutouts());
    }

    [Fact]
    public void LayersAreRemovedOneGroupAtATime()
    {
        overlay.AddCutout("goals");
        overlay.AddCutout("goals");
        // A cutout without a layer belongs to no group, so removing "goals" leaves it, and it has
        // to be removed by itself.
        var kept = overlay.AddCutout(null);
        overlay.RemoveAllCutoutsFromLayer("goals");
        Assert.Equal([kept], overlay.Cutouts);
        overlay.RemoveCutout(kept);
        Assert.False(overlay.HasAnyCutouts());
    }

    [Fact]
    public void ACutoutPlacedThroughACameraLiesWhereThatCameraShowsThePoint()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.OrthographicSize = 480;
        camera.Transform.Position = new Vector3(100, 0, -10);
        var cutout = overlay.AddCutout(null);
        // The camera sees 640 by 960 units about x 100. The point lies 160 right of its middle and
        // 240 above, so both fractions are 0.5 + 0.25 = 0.75.
        cutout.SetFromWorldSpace(camera, new Vector3(100 + 160, 240, 0), new Vector2(64, 96));

        Near(0.75f, 0.75f, cutout.ViewportPosition);
        // The viewport measures 2 by 2 in these units: 640 by 960 world units across.
        Near(0.2f, 0.2f, cutout.ViewportSize);

        // Moved and resized, the camera shows the same world point elsewhere; a refresh follows it.
        camera.Transform.Position = new Vector3(260, 240, -10);
        cutout.Refresh();
        // The camera now stands right over the point, which puts it in the middle of the viewport.
        Near(0.5f, 0.5f, cutout.ViewportPosition);
    }

    [Fact]
    public void TheMaskBlobIsOpaqueInTheMiddleAndFadesToNothingAtItsRim()
    {
        // The argument is the distance from the middle in texels: opaque at 10, about 0.6 at 24
        // and nothing at 31.
        Assert.Equal(1, MaskOverlayResources.VerySmoothAlpha(10));
        Assert.Equal(154 / 255f, MaskOverlayResources.VerySmoothAlpha(24), 3);
        Assert.Equal(0, MaskOverlayResources.VerySmoothAlpha(31));
        var blob = MaskOverlayResources.LoadBlobTexture_verySmooth().Picture;
        Assert.Equal(255, blob[32, 32].A);
        Assert.Equal(0, blob[0, 0].A);
        // Only the alpha fades; the colour stays full even in the corner, where nothing shows.
        Assert.Equal(255, blob[0, 0].R);
    }

    [Fact]
    public void ACapsuleStringsHolesFromAWidgetsMiddleToItsEndAndAHighlightClosesIn()
    {
        var view = ViewRig.Blank<UIView>();
        var dot = new SceneObject("Dot");
        dot.Transform.SetParent(view.Transform, false);
        dot.Transform.LocalPosition = new Vector3(-100, 0, 0);
        var element = dot.Add<UIElement>();
        // A quad of 60 by 80 has a diagonal of 100, which is the width and height each hole must
        // have to cover its corners.
        element.SetSizeAndDoLayout(new Vector2(60, 80));
        var widget = dot.Add<UITextureQuad>();
        screen.Open(view);

        // The three holes are spread evenly with one on each end: from -100 to 100 the middle one
        // lies at 0.
        overlay.AddCapsuleCutout("path", widget, dot.Transform.Position + new Vector3(200, 0, 0), segments: 3);
        Assert.Equal([-100f, 0, 100], overlay.Cutouts.Select(hole => MathF.Round(hole.WorldPosition.X)));
        // The circle about the quad's corners: half its diagonal across.
        Assert.All(overlay.Cutouts, hole => Near(100, 100, hole.WorldSize));
        Assert.All(overlay.Cutouts, hole => Assert.True(hole.Oval));
        Assert.Same(view.ViewCamera, overlay.Cutouts[0].Camera);

        overlay.RemoveAllCutoutsFromLayer("path");
        // With no segments there is no spacing to work out, and no hole may be added.
        overlay.AddCapsuleCutout("path", widget, Vector3.Zero, segments: 0);
        Assert.False(overlay.HasAnyCutouts());

        var hole = overlay.AddCutout("focus");
        _ = new Fibers.Fiber(hole.AnimateHighlightUIElement(element, 0.5f));
        screen.Step();
        // The highlight starts wider than the whole viewport, which measures 2, and then shrinks
        // onto the element.
        Assert.True(hole.ViewportSize.X > 3);
        screen.Wait();
        // The element is 100 left of the middle of a view 640 wide.
        Near(0.5f - 100 / 640f, 0.5f, hole.ViewportPosition);

        // The mask is drawn just after the view's camera, 0.05 higher in depth, so it covers that
        // view.
        overlay.SetDepthAboveView(view);
        Assert.Equal(view.ViewCamera!.Depth + 0.05f, overlay.Depth, 4);
    }

    private static void Near(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new(x, y), actual) < 0.001f, $"Expected <{x}, {y}>, got {actual}");
}
