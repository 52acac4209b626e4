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
        overlay.Destroy();
        screen.Dispose();
    }

    [Fact]
    public void A_step_content_view_stays_fitted_as_its_step_view_when_the_window_changes()
    {
        // Opened on a wide window, the step view is wider than it was made.
        Screen.Resize(1280, 720);
        var step = screen.Open(ViewRig.Blank<UIView>("Step"));
        var content = new CorvaneModules.ViewTutorials.TutorialStepContentOverlay(
            new CorvaneModules.ViewTutorials.TutorialViewQuery(screen.Views)
        );
        var shown = (UIView)content.CreateOverlay(step);
        screen.Wait();

        foreach (var (width, height) in new[] { (540, 960), (768, 1024), (1280, 720) })
        {
            Screen.Resize(width, height);
            screen.Wait(0.1f);
            Assert.Equal(step.GetElementSize(), shown.GetElementSize());
            Assert.Equal(step.ViewCamera!.OrthographicSize, shown.ViewCamera!.OrthographicSize, 3);
        }
        content.MaskOverlay.Destroy();
    }

    [Fact]
    public void Stays_shown_while_any_user_wants_it_and_fades_out_after_the_last()
    {
        overlay.Enable("a");
        overlay.Enable("b");
        overlay.Disable("a");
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
    public void Clear_drops_every_cutout_and_user_at_once()
    {
        overlay.Enable();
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
    public void Layers_are_removed_one_group_at_a_time()
    {
        overlay.AddCutout("goals");
        overlay.AddCutout("goals");
        var kept = overlay.AddCutout(null);
        overlay.RemoveAllCutoutsFromLayer("goals");
        Assert.Equal([kept], overlay.Cutouts);
        overlay.RemoveCutout(kept);
        Assert.False(overlay.HasAnyCutouts());
    }

    [Fact]
    public void A_cutout_placed_through_a_camera_lies_where_that_camera_shows_the_point()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.OrthographicSize = 480;
        camera.Transform.Position = new Vector3(100, 0, -10);
        var cutout = overlay.AddCutout(null);
        cutout.SetFromWorldSpace(camera, new Vector3(100 + 160, 240, 0), new Vector2(64, 96));

        Near(0.75f, 0.75f, cutout.ViewportPosition);
        // The viewport measures 2 by 2 in these units: 640 by 960 world units across.
        Near(0.2f, 0.2f, cutout.ViewportSize);

        // Moved and resized, the camera shows the same world point elsewhere; a refresh follows it.
        camera.Transform.Position = new Vector3(260, 240, -10);
        cutout.Refresh();
        Near(0.5f, 0.5f, cutout.ViewportPosition);
    }

    [Fact]
    public void The_mask_blob_is_opaque_in_the_middle_and_fades_to_nothing_at_its_rim()
    {
        Assert.Equal(1, MaskOverlayResources.VerySmoothAlpha(10));
        Assert.Equal(154 / 255f, MaskOverlayResources.VerySmoothAlpha(24), 3);
        Assert.Equal(0, MaskOverlayResources.VerySmoothAlpha(31));
        var blob = MaskOverlayResources.LoadBlobTexture_verySmooth().Picture;
        Assert.Equal(255, blob[32, 32].A);
        Assert.Equal(0, blob[0, 0].A);
        Assert.Equal(255, blob[0, 0].R);
    }

    [Fact]
    public void A_capsule_strings_holes_from_a_widgets_middle_to_its_end_and_a_highlight_closes_in()
    {
        var view = ViewRig.Blank<UIView>();
        var dot = new SceneObject("Dot");
        dot.Transform.SetParent(view.Transform, false);
        dot.Transform.LocalPosition = new Vector3(-100, 0, 0);
        var element = dot.Add<UIElement>();
        element.SetSizeAndDoLayout(new Vector2(60, 80));
        var widget = dot.Add<UITextureQuad>();
        screen.Open(view);

        overlay.AddCapsuleCutout("path", widget, dot.Transform.Position + new Vector3(200, 0, 0), segments: 3);
        Assert.Equal([-100f, 0, 100], overlay.Cutouts.Select(hole => MathF.Round(hole.WorldPosition.X)));
        // The circle about the quad's corners: half its diagonal across.
        Assert.All(overlay.Cutouts, hole => Near(100, 100, hole.WorldSize));
        Assert.All(overlay.Cutouts, hole => Assert.True(hole.Oval));
        Assert.Same(view.ViewCamera, overlay.Cutouts[0].Camera);

        overlay.RemoveAllCutoutsFromLayer("path");
        overlay.AddCapsuleCutout("path", widget, Vector3.Zero, segments: 0);
        Assert.False(overlay.HasAnyCutouts());

        var hole = overlay.AddCutout("focus");
        _ = new Fibers.Fiber(hole.AnimateHighlightUIElement(element, 0.5f));
        screen.Step();
        Assert.True(hole.ViewportSize.X > 3);
        screen.Wait();
        Near(0.5f - 100 / 640f, 0.5f, hole.ViewportPosition);

        overlay.SetDepthAboveView(view);
        Assert.Equal(view.ViewCamera!.Depth + 0.05f, overlay.Depth, 4);
    }

    private static void Near(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new(x, y), actual) < 0.001f, $"Expected <{x}, {y}>, got {actual}");
}
