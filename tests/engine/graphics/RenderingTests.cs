/*
 * Checks what goes into a frame's draw list and when a graphics device is given it. A test builds
 * a small scene, usually with AddDot, steps the scene loop or calls Rendering directly, and then
 * reads Rendering.LastFrame or what one of the fake devices recorded. Rendering's device and modes
 * are static, so tests that switch to drawing on demand or on submit often put them back in a
 * finally block. Passes left over from earlier frames would spoil the records, so some tests flush
 * or drop them before they install the device that they look at.
 */
using Orvelind.Engine.Graphics;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests.Graphics;

public sealed class RenderingTests : FreshStaticState
{
    /// <summary>
    /// Shared, so that dots differ in texture only where a test asks for it and can otherwise join
    /// one batch.
    /// </summary>
    private static readonly Sprite Dot = new(Texture.White);

    private readonly Camera camera;

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each one. The orthographic
    /// size is half of the view's height: 480 on a screen 960 high makes a world unit one pixel,
    /// and the view reaches from x = -320 to 320.
    /// </summary>
    public RenderingTests()
    {
        SceneLoop.Reset();
        Screen.Resize(640, 960);
        camera = new SceneObject("Camera").Add<Camera>();
        camera.OrthographicSize = 480;
    }

    [Fact]
    public void OrderGoesBySortingLayerThenOrderThenQueueThenDistanceThenAge()
    {
        // Each x is the dot's expected place in the order, and the dots are added out of that
        // order. Those meant to come last lie at z = 9, the farthest, so they would be drawn first
        // if distance counted before layer, order or queue.
        AddDot(x: 6, z: 9).SortingLayer = 1;
        AddDot(x: 5, z: 9).SortingOrder = 1;
        AddDot(x: 4, z: 9).Material = new Material { Queue = 3001 };
        var older = AddDot(x: 2, z: -1);
        AddDot(x: 3, z: -1);
        AddDot(x: 1, z: 0);
        // Switching a renderer off and on must not make it younger: it still goes before the dot
        // at x = 3, which was added later at the same distance.
        older.Enabled = false;
        older.Enabled = true;

        SceneLoop.Step();

        // A sprite is a quad of four vertices, whose average X is the dot's own x.
        var drawn = Rendering.LastFrame.Vertices.ToArray().Chunk(4).Select(quad => quad.Average(v => v.Position.X));
        Assert.Equal([1, 2, 3, 4, 5, 6], drawn);
    }

    [Fact]
    public void NeighboursThatComeOutAlikeShareADraw()
    {
        var other = new Sprite(new Texture(1, 1));
        // Colour goes into the vertices and a new Material equals the default one, so the first
        // three share a draw. Another texture breaks the run, and so do values of their own, which
        // the next two have alike. The last dot matches the first three but is no neighbour of
        // theirs, so it gets its own draw.
        AddDot();
        AddDot().Color = Color.Red;
        AddDot().Material = new Material();
        AddDot().Sprite = other;
        AddDot().Values.Set("_Color", Color.Blue);
        AddDot().Values.Set("_Color", Color.Blue);
        AddDot();

        SceneLoop.Step();

        // A quad takes six indices, so this is the number of dots in each batch.
        Assert.Equal([3, 1, 2, 1], Rendering.LastFrame.Batches.ToArray().Select(batch => batch.IndexCount / 6));
    }

    // A shader whose alpha is its texture's and colours' is drawn without blending where all of those are opaque; one
    // translucent vertex, colour or picture, or a shader that says nothing of its alpha, keeps the batch blended.
    [Fact]
    public void ABatchIsOpaqueOnlyWhileItsShadersTexturesColourAndEveryVertexAre()
    {
        Shader.Library = name => name == "Solid" ? "#shader Solid\n#alpha texture-color" : $"#shader {name}";
        var red = Texture.Solid(Color.Red, "Red");
        var faded = new Material("Solid") { Color = Color.White.WithAlpha(0.5f) };
        var dots = new (Material Material, Texture Texture, Color Tint)[]
        {
            (new Material("Solid"), Texture.White, Color.White),
            (new Material("Solid"), red, Color.White),
            // Joins the batch before it, which it turns translucent.
            (new Material("Solid"), red, Color.White.WithAlpha(0.5f)),
            (faded, Texture.White, Color.White),
            (new Material("Solid"), new Texture(1, 1), Color.White),
            (new Material("Plain"), Texture.White, Color.White),
        };
        // The sorting order fixes the sequence, so it is known which dots are neighbours and could
        // join.
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = AddDot(texture: dots[i].Texture);
            (dot.Material, dot.Color, dot.SortingOrder) = (dots[i].Material, dots[i].Tint, i);
        }

        SceneLoop.Step();

        // Six dots make five batches: the second and third share one, and the translucent tint of
        // the third makes it blended for both. The texture made in code with no pixels set counts
        // as translucent too.
        Assert.Equal(
            [(1, true), (2, false), (1, false), (1, false), (1, false)],
            Rendering.LastFrame.Batches.ToArray().Select(batch => (batch.IndexCount / 6, batch.Opaque))
        );
        Assert.Equal(BlendMode.Off, Rendering.LastFrame.Batches[0].State.Blend);
        Assert.Equal(BlendMode.Alpha, Rendering.LastFrame.Batches[1].State.Blend);
    }

    [Fact]
    public void VisibilityIsAnnouncedOnceForEachChange()
    {
        // The view ends at x = 320, so a dot at 400 starts out of sight and the first frame
        // announces nothing.
        var dot = AddDot(x: 400);
        var log = "";
        dot.BecameVisible += () => log += "+";
        dot.BecameInvisible += () => log += "-";
        // At 320 half of the dot is inside, which gives "+". A scale of zero and a move to layer
        // 31 announce nothing; the "-" comes once the camera's mask leaves that layer out. Layer 0
        // brings the dot back, and deactivating its object hides it again.
        Action[] changes =
        [
            () => { },
            () => dot.Transform.Position = new Vector3(320, 0, 0),
            () => dot.Transform.LocalScale = Vector3.Zero,
            () => dot.SceneObject.Layer = 31,
            () => camera.CullingMask = 1,
            () => dot.SceneObject.Layer = 0,
            () => dot.SceneObject.SetActive(false),
        ];
        foreach (var change in changes)
        {
            change();
            SceneLoop.Step();
            // The dot closes a frame, so a sign in the log belongs to the frame whose full stop
            // follows it.
            log += ".";
        }
        Assert.Equal(".+...-.+.-.", log);
    }

    [Fact]
    public void ScreenAndWorldPointsConvertThroughAClippedViewport()
    {
        camera.Transform.Position = new Vector3(100, 50, -10);
        (camera.Viewport, camera.OrthographicSize) = (new Rect(0, 0.25f, 1, 1), 180);
        // The viewport is 720 pixels high for 2 × 180 units, so a unit is two pixels and the 640
        // pixels of width hold 320 units. The view's top right corner is therefore 160 and 180
        // units from the camera.
        var corner = new Vector3(100 + 160, 50 + 180, 0);

        // The viewport starts a quarter of the way up, at 240 of 960, and is cut off at the
        // screen's edge, which leaves 720 of its 960 pixels.
        Assert.Equal(new Rect(0, 240, 640, 720), camera.PixelRect);
        // The third component is the distance along the view: the camera is at z = -10 and the
        // corner at 0.
        Assert.True(Vector3.Distance(new(640, 960, 10), camera.WorldToScreen(corner)) < 0.01f);

        // With the camera turned, the way back needs that distance as well as the pixel to land on
        // the same point.
        camera.Transform.EulerAngles = new Vector3(30, 45, 10);
        Assert.True(Vector3.Distance(corner, camera.ScreenToWorld(camera.WorldToScreen(corner))) < 0.01f);
    }

    [Fact]
    public void BoundsHoldBeforeAnyFrame()
    {
        var dot = AddDot(x: 10);
        // 80 by 40 pixels at 2 a unit are 40 by 20 units, from the pivot at the corner rightwards.
        // The flip puts them at -40 to 0, the scale at -80 to 0, and the position at -70 to 10. No
        // frame is stepped, so the bounds cannot come from one.
        dot.Sprite = new Sprite(new Texture(80, 40), new Rect(0, 0, 80, 40), Vector2.Zero, pixelsPerUnit: 2);
        dot.FlipX = true;
        dot.Transform.LocalScale = new Vector3(2, 1, 1);
        Assert.Equal(new Rect(-70, 0, 80, 20), dot.Bounds.ToRect());
    }

    [Fact]
    public void ASteadySceneAllocatesNothing()
    {
        // Depths and values of their own vary among the dots, so the measured frame has real
        // sorting and batching to do.
        for (var i = 0; i < 50; i++)
            AddDot(z: i % 7).Values.Set("_Color", Color.White.WithAlpha(i % 2));
        // The post effect brings a source and a destination target into the frame, so their
        // handling is measured as well.
        camera.PostEffect = (source, destination) => Rendering.Blit(source, destination);
        for (var frame = 0; frame < 5; frame++)
            SceneLoop.Step();

        // The frames before this one let buffers grow to the scene's size. The count is for this
        // thread, and it covers RenderFrame alone, not the rest of a scene step.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Rendering.RenderFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AFrameThatWaitsForASubmitIsDrawnThenOrAsSoonAsAnythingNeedsTheGPU()
    {
        // Whatever earlier frames left undrawn goes first.
        Rendering.Device = new FakeDevice();
        // A screenshot needs the GPU, so it forces out what is waiting, onto a device that is then
        // replaced. The device below starts its count at zero.
        Rendering.Screenshot();
        var device = new FakeDevice();
        (Rendering.Device, Rendering.WaitsForSubmit) = (device, true);
        try
        {
            AddDot();
            // Filled after each step, with the number of frames that the device has been given up
            // to then.
            List<int> drawn = [];
            Action[] steps =
            [
                () => SceneLoop.Step(),
                Rendering.Submit,
                () => SceneLoop.Step(),
                () => SceneLoop.Step(),
                () => Rendering.Screenshot(),
            ];
            foreach (var step in steps)
            {
                step();
                drawn.Add(device.Frames);
            }
            // The frame before goes first when a second one ends unsubmitted; a screenshot draws both and one afresh.
            Assert.Equal([0, 1, 1, 2, 4], drawn);
        }
        finally
        {
            (Rendering.Device, Rendering.WaitsForSubmit) = (null, false);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameDrawnForItsTargetsLeavesOutThoseThatTheNextFramePaintsAfresh(bool keptReadsIt)
    {
        // The frame's target is as large as the screen and is repainted later; the mask is not.
        // The copy matters when keptReadsIt is true, as it then depends on what the frame's target
        // held before the repaint.
        var (mask, frame, copy) = (new RenderTarget(8, 8), new RenderTarget(640, 960), new RenderTarget(8, 8));
        // What the tests before left undrawn is dropped.
        Rendering.RenderFrame();
        // The first call may still hold passes back for the frame after it, so one call would not
        // be enough.
        Rendering.RenderFrame();
        var device = new FakeTargetDevice();
        (Rendering.Device, Rendering.OnDemand) = (device, true);
        try
        {
            Rendering.Blit(Texture.White, frame);
            Rendering.Blit(Texture.White, mask);
            // This read makes the first frame's white picture matter although the next frame
            // clears that target: leaving its pass out would give the copy wrong pixels.
            if (keptReadsIt)
                Rendering.Blit(frame, copy);
            Rendering.RenderFrame();
            // The next frame paints the frame's target afresh and reads the mask, which only the frame before drew.
            Rendering.Clear(frame, Color.Black);
            Rendering.Blit(mask, null);
            Rendering.RenderFrame();
            // Nothing is drawn until pixels are read.
            Assert.Empty(device.TargetPasses);
            // Reading one target brings out the passes that are kept, including the copy's, which
            // the mask does not depend on.
            Rendering.ReadPixels(mask);

            // A clear with nothing drawn after it is a pass of no batches. Filtering those out
            // leaves the blits, in the order in which they were asked for.
            var drawn = device.TargetPasses.Where(pass => pass.Batches > 0).Select(pass => pass.Target);
            Assert.Equal(keptReadsIt ? [frame, mask, copy] : [mask], drawn);
        }
        finally
        {
            (Rendering.Device, Rendering.OnDemand) = (null, false);
        }
    }

    [Fact]
    public void AHeldCameraKeepsThePictureInItsTargetUntilThatPictureCouldDiffer()
    {
        var dot = AddDot();
        var hidden = 0;
        dot.BecameInvisible += () => hidden++;
        // The camera has to draw into its target once before it is held, or there would be no
        // picture to keep.
        var own = camera.Target = new RenderTarget(64, 64);
        SceneLoop.Step();
        camera.Hold();
        // Holds are counted: after two of them, the first LetGo in the table below must leave the
        // camera held.
        camera.Hold();
        var borrowed = RenderTarget.Borrow(32, 32);
        (string Change, Action Act, bool Draws)[] frames =
        [
            ("held", () => { }, false),
            ("the scene changes", () => dot.Color = Color.Red, false),
            ("moved", () => camera.Transform.Position = new Vector3(1, 0, 0), true),
            ("held again", () => { }, false),
            ("viewport", () => camera.Viewport = new Rect(0, 0, 0.5f, 1), true),
            ("another target", () => camera.Target = borrowed, true),
            ("held in it", () => { }, false),
            (
                "lent out meanwhile",
                () =>
                {
                    // The same target is lent out again, so another user could have drawn over the
                    // picture. The camera still points at it but can no longer rely on what it
                    // holds, and has to draw.
                    borrowed.Return();
                    Assert.Same(borrowed, RenderTarget.Borrow(32, 32));
                },
                true
            ),
            ("the screen", () => camera.Target = null, true),
            ("the screen again", () => { }, true),
            ("its own target", () => camera.Target = own, true),
            ("one hold let go", () => camera.LetGo(), false),
            ("both let go", () => camera.LetGo(), true),
            ("drawn each frame", () => { }, true),
        ];
        foreach (var (change, act, draws) in frames)
        {
            act();
            SceneLoop.Step();
            // This camera is the scene's only one, so a frame without batches is one that it sat
            // out.
            var drawn = Rendering.LastFrame.Batches.Length > 0;
            Assert.True(drawn == draws, $"{change}: {(drawn ? "drawn" : "not drawn")}");
        }
        // A dot that a held camera does not draw is still in its view, so it must not be told that
        // it became invisible.
        Assert.Equal(0, hidden);
    }

    [Fact]
    public void AViewKeepsAPictureOfTheStillBeneathItUntilAnythingThereChangesTheWindowResizesOrItCloses()
    {
        // The garden beneath, and a popup above it with a still frame and a part that moves in every frame.
        camera.CullingMask = 1 << 0;
        // It is drawn with Texture.White, and Seen looks for the name "White" to tell whether the
        // garden was drawn live.
        var garden = AddDot();
        // A film's frame in the garden, written over the last one in the same texture.
        var film = new Texture(2, 2) { Name = "Film" };
        AddDot(x: 2, texture: film);
        // The popup draws after the garden and clears depth alone, so the garden's colours stay
        // beneath it. The masks keep the two cameras to layers 0 and 1.
        var popup = new SceneObject("Popup").Add<Camera>();
        (popup.OrthographicSize, popup.Depth, popup.CullingMask, popup.Clear) = (480, 1, 1 << 1, ClearMode.Depth);
        var framed = new Texture(2, 2) { Name = "Frame" };
        var frame = AddDot(layer: 1, texture: framed);
        var turning = AddDot(layer: 1, texture: new Texture(2, 2) { Name = "Turning" });
        // A picture takes three frames to come into use: one to see the scene, one to find it
        // unchanged and take the picture, and one to show it. A change in the garden starts this
        // over, while a change in the popup's frame retakes the picture at once without the frame.
        popup.KeepStillBeneath();
        (string Change, Action Act, string Seen)[] frames =
        [
            ("first frame", () => { }, "live"),
            ("steady since the frame before", () => { }, "live, taken with Frame"),
            ("steady", () => { }, "picture"),
            ("still steady", () => { }, "picture"),
            ("the garden changes", () => garden.Color = Color.Red, "live"),
            ("steady again", () => { }, "live, taken with Frame"),
            ("shown again", () => { }, "picture"),
            ("the frame changes", () => frame.Color = Color.Blue, "live, taken"),
            ("the frame steady again", () => { }, "live, taken with Frame"),
            ("all shown again", () => { }, "picture"),
            ("the film's next frame", () => film.SetPixel(0, 0, new Color32(255, 0, 0, 255)), "live"),
            ("the film paused", () => { }, "live, taken with Frame"),
            ("shown with that frame", () => { }, "picture"),
            ("the frame's picture sampled otherwise", () => framed.Filter = TextureFilter.Nearest, "live, taken"),
            ("sampled so since", () => { }, "live, taken with Frame"),
            ("shown so", () => { }, "picture"),
            ("a picture loaded into the frame's", () => framed.Replace(new Picture(4, 4)), "live, taken"),
            ("loaded since", () => { }, "live, taken with Frame"),
            ("shown loaded", () => { }, "picture"),
            ("the window's size changes", () => Screen.Resize(480, 800), "live"),
            ("steady at that size", () => { }, "live, taken with Frame"),
            ("shown at that size", () => { }, "picture"),
            ("the view closes", () => popup.LetStillBeneathGo(), "live"),
            ("closed", () => { }, "live"),
        ];
        var step = 0;
        foreach (var (change, act, seen) in frames)
        {
            act();
            // A new position in each step means that this part is never steady, so it must stay
            // out of the picture.
            turning.Transform.Position = new Vector3(++step, 0, 0);
            SceneLoop.Step();
            Assert.True(Seen() == seen, $"{change}: {Seen()}");
        }

        // What the screen shows, by the first texture of each batch, and what goes into the picture.
        static string Seen()
        {
            // The passes of one list hold both what is drawn onto the screen, with a null target,
            // and what is drawn into the kept picture.
            var list = Rendering.LastFrame;
            List<string> onScreen = [];
            // Stays null when no pass goes into the picture, which is not the same as a pass that
            // draws nothing into it.
            List<string>? taken = null;
            foreach (var pass in list.Passes)
            {
                // A pass owns a run of the list's batches, given by its first index and its count.
                var drawn = list.Batches.Slice(pass.FirstBatch, pass.BatchCount).ToArray();
                var names = drawn.Select(batch => list.Textures[batch.FirstTexture].Name);
                if (pass.Target is null)
                    onScreen.AddRange(names);
                else if (pass.Target.Name == "Still screen")
                    (taken ??= []).AddRange(names);
            }
            // The turning part is drawn in every frame, over the picture or the garden.
            Assert.Equal("Turning", onScreen[^1]);
            // Batches are listed in drawing order, so the picture has to be the first one on the
            // screen when it is used.
            var shown = onScreen[0] == "Still screen";
            // The picture replaces the garden: drawing both would be waste, and drawing neither
            // would leave a hole.
            Assert.Equal(shown, !onScreen.Contains("White"));
            // Names between the picture and the turning part are kept in the text, so a popup
            // frame drawn a second time over the picture would read "picture, Frame" and fail.
            var seen = shown ? string.Join(", ", ["picture", .. onScreen[1..^1]]) : "live";
            return taken is null ? seen
                : taken.Contains("Frame") ? $"{seen}, taken with Frame"
                : $"{seen}, taken";
        }
    }

    [Fact]
    public void FramesDrawnOnDemandKeepNoStillPictureOfTheScreenForTheDeviceToDraw()
    {
        AddDot(texture: new Texture(256, 256) { Name = "Garden" });
        var popup = new SceneObject("Popup").Add<Camera>();
        (popup.OrthographicSize, popup.Depth, popup.CullingMask, popup.Clear) = (480, 1, 1 << 1, ClearMode.Depth);
        AddDot(layer: 1);
        // The same request as in the test before, where the picture is on the screen by the third
        // frame; the four frames below would be enough for it here too.
        popup.KeepStillBeneath();
        var device = new FakeTargetDevice();
        (Rendering.Device, Rendering.OnDemand) = (device, true);
        try
        {
            for (var frame = 0; frame < 4; frame++)
                SceneLoop.Step();
            // Both cameras draw onto the screen, so a pass with a target could come only from a
            // kept picture.
            Assert.DoesNotContain(Rendering.LastFrame.Passes.ToArray(), pass => pass.Target is not null);
            Assert.Empty(device.TargetPasses);
        }
        finally
        {
            (Rendering.Device, Rendering.OnDemand) = (null, false);
        }
    }

    // What the device holds is swept every 60 frames. Drawn last just before a sweep or in a sweep's own frame, the
    // picture goes at the first or at the last of the 60 frames after the minute.
    [Theory]
    [InlineData(59)]
    [InlineData(0)]
    public void FramesDrawnOnDemandHaveTheDeviceForgetAPictureAMinuteAfterAClosedViewsTargetLastDrewWithIt(
        int lastDrawnAfterASweep
    )
    {
        // The screen draws the picture in every frame, but only the view's own target is ever drawn.
        var atlas = new Texture(256, 256) { Name = "Atlas" };
        // The main camera sees layer 0 and the model's camera layer 2, so each has its own dot
        // with the atlas.
        camera.CullingMask = 1 << 0;
        AddDot(texture: atlas);
        var view = new SceneObject("View");
        // A child of the view, so deactivating the view stops this camera, while the dots on layer
        // 2 stay in the scene.
        var model = new SceneObject("Model", view.Transform).Add<Camera>();
        (model.OrthographicSize, model.Depth, model.CullingMask) = (480, -1, 1 << 2);
        model.Target = new RenderTarget(64, 64);
        AddDot(layer: 2, texture: atlas);
        // It has the white texture, so the target's pass is not made up of the atlas alone.
        AddDot(layer: 2);
        var device = new FakeTargetDevice();
        (Rendering.Device, Rendering.OnDemand) = (device, true);
        try
        {
            SceneLoop.Step();
            SceneLoop.Step();
            // Whatever frame the test starts in.
            while ((atlas.LastDrawnFrame + 1) % 60 != lastDrawnAfterASweep)
                SceneLoop.Step();
            // The frame that last drew the target is drawn once the next one does not paint it afresh.
            view.SetActive(false);
            // This frame no longer draws the model. It is the first without it, which is why the
            // count below starts at 1.
            SceneLoop.Step();
            // Forces out the last pass into the target, the one that uses the atlas; the check
            // after it makes sure that this pass did reach the device.
            Rendering.ReadPixels(model.Target);
            Assert.Contains(device.TargetPasses, pass => pass.Target == model.Target && pass.Batches > 0);
            for (var frame = 1; frame < Texture.IdleFramesKept; frame++)
                SceneLoop.Step();
            // Until the full count of idle frames has gone by, the device has to keep the atlas.
            Assert.DoesNotContain(atlas, device.Released);
            // Within the next sweep, while the target keeps its pixels.
            for (var frame = 0; frame <= 60; frame++)
                SceneLoop.Step();
            // Single also fails on a second release, so the atlas must be let go exactly once
            // although the screen's dot still uses it.
            Assert.Single(device.Released, atlas);
            // The target is still alive and holds pixels that may be read, so being undrawn for
            // long must not release it.
            Assert.DoesNotContain(model.Target, device.Released);
        }
        finally
        {
            (Rendering.Device, Rendering.OnDemand) = (null, false);
        }
    }

    [Fact]
    public void FramesDrawnOnDemandKeepTheirTargetsPassesUntilPixelsAreReadLeavingOutThosePaintedOverSince()
    {
        // The four targets meet different ends: the mask is read, the other is painted over, the
        // borrowed one is given back, and the doomed one is destroyed.
        var (mask, other, borrowed) = (new RenderTarget(8, 8), new RenderTarget(8, 8), RenderTarget.Borrow(4, 4));
        var doomed = new RenderTarget(8, 8);
        Rendering.RenderFrame();
        Rendering.RenderFrame();
        var device = new FakeTargetDevice();
        (Rendering.Device, Rendering.OnDemand) = (device, true);
        try
        {
            // The mask is drawn through a borrowed target, which is given back at once and destroyed frames later.
            Rendering.Blit(Texture.White, borrowed);
            // The mask depends on the borrowed target's pass, so that pass must be kept for as
            // long as this one is.
            Rendering.Blit(borrowed, mask);
            borrowed.Return();
            Rendering.Blit(Texture.White, other);
            Rendering.Blit(Texture.White, doomed);
            Rendering.RenderFrame();
            Rendering.RenderFrame();
            // Another frame later, the other target is painted over: what was drawn into it before is never seen.
            Rendering.Clear(other, Color.Black);
            // Long enough for the returned target to be destroyed from disuse, which is checked
            // below, with its pass still waiting.
            for (var frame = 0; frame < 30; frame++)
                Rendering.RenderFrame();
            // A target destroyed while nothing is drawn takes its kept passes with it.
            doomed.DestroyNow();
            Rendering.RenderFrame();
            Rendering.RenderFrame();
            // Destroyed for the engine but not yet released on the device, as a kept pass still
            // has to draw into it and read from it.
            Assert.False(borrowed.IsAlive());
            Assert.Empty(device.TargetPasses);
            // Nothing waits for the doomed target once its passes are dropped, so its release need
            // not be put off.
            Assert.Equal([doomed], device.Released);

            Rendering.ReadPixels(mask);
            // The other target is left with its clear, a pass of no batches: the white blit before
            // it was dropped. The doomed target does not appear.
            Assert.Equal([(borrowed, 1), (mask, 1), (other, 0)], device.TargetPasses);
            // The borrowed target goes once what was kept has drawn with it.
            Assert.Equal([doomed, borrowed], device.Released);
        }
        finally
        {
            (Rendering.Device, Rendering.OnDemand) = (null, false);
        }
    }

    [Fact]
    public void APassKeptForLaterIsDrawnBeforeAPictureThatItUsesChanges()
    {
        var (mask, picture) = (new RenderTarget(8, 8), new Texture(8, 8) { Name = "Picture" });
        Rendering.RenderFrame();
        Rendering.RenderFrame();
        var seen = new List<Color32>();
        // Executed runs inside Execute, so it records the pixel as it is at the moment when the
        // device draws.
        var device = new FakeTargetDevice { Executed = () => seen.Add(picture.GetPixel(0, 0)) };
        (Rendering.Device, Rendering.OnDemand) = (device, true);
        try
        {
            Rendering.Blit(picture, mask);
            Rendering.RenderFrame();
            Rendering.RenderFrame();
            Rendering.RenderFrame();
            // Three frames have ended and the pass still waits, so what draws it below can only be
            // the change to the picture.
            Assert.Empty(seen);
            picture.SetPixel(0, 0, Color32.White);
            // The device saw the old, unset pixel: the waiting pass was drawn before the new
            // colour was written. Written first, the mask would show a picture from after its own
            // frame.
            Assert.Equal([default(Color32)], seen);
            Assert.Equal([(mask, 1)], device.TargetPasses);
        }
        finally
        {
            (Rendering.Device, Rendering.OnDemand) = (null, false);
        }
    }

    [Fact]
    public void WhatCoversTheScreenLeavesTheCamerasBeneathItUndrawnForThatFrame()
    {
        var dot = AddDot();
        var hidden = 0;
        dot.BecameInvisible += () => hidden++;
        // It draws into a target of its own at depth -1, which shows that a cover also holds back
        // cameras that do not draw onto the screen.
        var garden = new SceneObject("Garden").Add<Camera>();
        (garden.OrthographicSize, garden.Depth, garden.Target) = (480, -1, new RenderTarget(64, 64));
        var above = new SceneObject("Above").Add<Camera>();
        (above.OrthographicSize, above.Depth) = (480, 1);
        var cover = new SceneObject("Cover").Add<ScreenCover>();
        var covered = 0;
        // A named local function rather than a lambda, so that the table can unsubscribe the same
        // handler later.
        void Covering() => covered++;
        // What each frame draws: passes onto the screen with something in them, and the same into the garden's target.
        (string Frame, Action Act, int OntoScreen, int IntoTarget)[] frames =
        [
            ("uncovered", () => { }, 2, 1),
            ("covered under the camera above", () => cover.Depth = 1, 1, 0),
            ("covered at the depth of the one beneath", () => cover.Depth = 0, 2, 0),
            ("no longer said", () => cover.Depth = null, 2, 1),
            ("covered by the overlay", () => Overlays.Overlay.Covering += Covering, 0, 0),
            ("the garden's camera moved meanwhile", () => garden.Transform.Position = Vector3.UnitX, 0, 1),
            ("the overlay uncovers", () => Overlays.Overlay.Covering -= Covering, 2, 1),
        ];
        foreach (var (frame, act, ontoScreen, intoTarget) in frames)
        {
            act();
            SceneLoop.Step();
            // The table's counts are of passes with batches, so one that merely clears is not
            // taken for a drawn camera.
            var passes = Rendering.LastFrame.Passes.ToArray().Where(pass => pass.BatchCount > 0).ToList();
            Assert.True(
                (passes.Count(pass => pass.Target is null), passes.Count(pass => pass.Target is not null))
                    == (ontoScreen, intoTarget),
                $"{frame}: {passes.Count} passes drawn"
            );
        }
        // The overlay's handler was subscribed for two frames and ran once in each.
        Assert.Equal(2, covered);
        // Being covered is not the same as leaving the view, so renderers beneath are not told
        // that they became invisible.
        Assert.Equal(0, hidden);
    }

    [Fact]
    public void ATargetLeavesClearOnlyWhenClearedWholeToTransparentWithNothingDrawnIntoItSince()
    {
        var dot = AddDot(layer: 3);
        // Its depth is below the 1 given to the main camera, so it has finished with the target by
        // the time that AfterRender asks about it.
        var layer = new SceneObject("Layer").Add<Camera>();
        (layer.OrthographicSize, layer.CullingMask, layer.Target) = (480, 1 << 3, new RenderTarget(64, 64));
        // The main camera is here for its AfterRender event and draws nothing of its own.
        camera.CullingMask = 0;
        camera.Depth = 1;
        bool? leavesClear = null;
        camera.AfterRender += () => leavesClear = Rendering.LeavesClear(layer.Target);
        (string Frame, Action Arrange, bool LeavesClear)[] frames =
        [
            ("a dot drawn", () => (layer.Clear, layer.BackgroundColor) = (ClearMode.Color, default), false),
            ("nothing drawn", () => dot.Enabled = false, true),
            ("nothing drawn on an opaque background", () => layer.BackgroundColor = Color.Black, false),
            ("nothing drawn over the last frame's picture", () => layer.Clear = ClearMode.Depth, false),
        ];
        foreach (var (frame, arrange, expected) in frames)
        {
            arrange();
            // Reset so that an event that does not come leaves null, which equals neither expected
            // value, instead of the last frame's answer.
            leavesClear = null;
            SceneLoop.Step();
            Assert.True(leavesClear == expected, $"{frame}: {leavesClear}");
        }
    }

    /// <summary>
    /// Covers the screen down to a depth for as long as Depth is set. It has to say so again in
    /// each late update, as a cover holds for one frame; null says nothing, which uncovers the
    /// screen.
    /// </summary>
    private sealed class ScreenCover : Component
    {
        public float? Depth { get; set; }

        protected override void OnLateUpdate()
        {
            if (Depth is { } depth)
                Rendering.CoverScreen(depth);
        }
    }

    /// <summary>
    /// Adds a renderer in the middle of the view by default, on layer 0 with the shared white
    /// sprite. A texture given gets a new sprite of its own.
    /// </summary>
    private static SpriteRenderer AddDot(float x = 0, float z = 0, int layer = 0, Texture? texture = null)
    {
        var dot = new SceneObject("Dot").Add<SpriteRenderer>();
        dot.SceneObject.Layer = layer;
        dot.Sprite = texture is null ? Dot : new Sprite(texture);
        dot.Transform.Position = new Vector3(x, 0, z);
        return dot;
    }

    [Fact]
    public void WhatAScreenDrawsFirstIsMadeAheadTheLargestFirstAFewAFrameAndNotInFramesDrawnOnDemand()
    {
        Texture[] props = [new(new Picture(512, 512)), new(new Picture(512, 256)), new(new Picture(256, 256))];
        var tile = new Texture(new Picture(1024, 1024));
        var device = new MakingDevice();
        (Rendering.Device, Rendering.OnDemand) = (device, true);
        // With solids true, the screen's copy with depth is made as well; the device is asked for
        // it with a null texture.
        Rendering.MakeAhead([.. props, tile], solids: true);
        Rendering.RenderFrame();
        // The device starts with one list for this frame, and it stays empty: drawing on demand
        // makes nothing ahead, but the request is kept for later.
        Assert.Empty(device.Made.Single());

        // A frame's allowance is 1,048,576 pixels, which the tile uses up. The screen's 614,400
        // with 262,144 and 131,072 come to 1,007,616; another 65,536 would go over, so the
        // smallest waits for the third frame.
        Rendering.OnDemand = false;
        for (var frame = 0; frame < 5; frame++)
        {
            // A list for each frame, added before it, as the device writes into the last one.
            device.Made.Add([]);
            Rendering.RenderFrame();
        }
        // Up to 1024 by 1024 pixels a frame, where the screen's copy with depth is 640 by 960.
        Assert.Equal(
            ["1024x1024", "screen 512x512 512x256", "256x256", "", ""],
            device
                .Made.Skip(1)
                .Select(made => string.Join(' ', made.Select(t => t is null ? "screen" : $"{t.Width}x{t.Height}")))
        );
    }

    // The states go after the pictures, one a frame, each drawn once with nothing covered into a stand-in of the kind
    // that the camera's own picture is, which goes once the last has been drawn.
    [Fact]
    public void AHiddenPlacesStatesAreDrawnAheadOnceEachAFrameAfterItsPicturesAndTheirStandInThenGoes()
    {
        Shader.Library = name => $"#shader {name}";
        var tile = new Texture(new Picture(1024, 1024));
        var other = AddDot(x: 4);
        other.Material = new Material("Other");
        // Three dots but two states: the first two differ in texture and position, not in shader,
        // and the third has a shader of its own.
        SpriteRenderer[] hidden = [AddDot(texture: tile), AddDot(x: 2), other];
        foreach (var dot in hidden)
            dot.Enabled = false;
        var device = new MakingDevice();
        Rendering.Device = device;
        // The device records a list that has a single pass, so this camera must not add one onto
        // the screen.
        camera.Enabled = false;

        camera.DecodeAheadWhatItWouldSee(hidden);
        // One frame goes to the picture, one to each of the two states, and the last shows that
        // nothing is left to do.
        for (var frame = 0; frame < 4; frame++)
        {
            device.Made.Add([]);
            Rendering.RenderFrame();
        }

        Assert.False(Rendering.IsMakingAhead);
        Assert.Equal(
            ["1024x1024", "", "", ""],
            device.Made.Skip(1).Select(made => string.Join(' ', made.Select(t => $"{t!.Width}x{t.Height}")))
        );
        // Frames are numbered by the lists in Made, whose first one was there before any frame;
        // the picture therefore took frame 1.
        Assert.Equal([2, 3], device.Drawn.Select(state => state.Frame));
        Assert.All(
            device.Drawn,
            state =>
            {
                Assert.Equal((1, 1, true), (state.Target!.Width, state.Target.Height, state.Target.HasDepth));
                Assert.Single(state.Batches);
                // Triangles whose corners are all at one point cover no pixels, so the state is
                // used without anything being painted.
                Assert.All(state.Positions, position => Assert.Equal(state.Positions[0], position));
            }
        );
        Assert.Equal([Shader.Transparent, "Other"], device.Drawn.Select(state => state.Batches[0]));
        // One target serves both states, and the check after it sees that it was destroyed at the
        // end.
        Assert.Same(device.Drawn[0].Target, device.Drawn[1].Target);
        Assert.False(device.Drawn[0].Target.IsAlive());
    }

    [Fact]
    public void StatesDrawnNowGoOntoTheScreenOnceEachWithNothingCoveredAndNotWhenFramesAreDrawnOnDemand()
    {
        Shader.Library = name => $"#shader {name}";
        var device = new RecordingDevice();
        (Rendering.Device, Rendering.OnDemand) = (device, true);
        // Drawn on demand, the call returns without giving the device a list, and it is not made
        // up for later: the call below yields a single list.
        Rendering.DrawStatesNow(new Material(Shader.Transparent));
        Assert.Empty(device.Lists);

        Rendering.OnDemand = false;
        Rendering.DrawStatesNow(new Material(Shader.Transparent), new Material("Other"));

        var (passes, shaders, positions) = Assert.Single(device.Lists);
        // The null target is the screen, and clearing nothing leaves what it already shows.
        Assert.Equal([(null, ClearMode.Nothing)], passes);
        Assert.Equal([Shader.Transparent, "Other"], shaders);
        Assert.All(positions, position => Assert.Equal(positions[0], position));
    }

    /// <summary>
    /// Keeps plain arrays of each list, made during Execute, so a test reads what the list held at
    /// the time of the call.
    /// </summary>
    private sealed class RecordingDevice : IGraphicsDevice
    {
        public List<((RenderTarget?, ClearMode)[] Passes, string[] Shaders, Vector3[] Positions)> Lists { get; } = [];

        public void Execute(DrawList list, bool targetsOnly) =>
            Lists.Add(
                (
                    [.. list.Passes.ToArray().Select(pass => (pass.Target, pass.Clear))],
                    [.. list.Batches.ToArray().Select(batch => batch.Shader.Name)],
                    [.. list.Vertices.ToArray().Select(vertex => vertex.Position)]
                )
            );

        public Picture ReadPixels(RenderTarget? target) => new(Screen.Width, Screen.Height);

        public void Release(Texture texture) { }
    }

    private sealed class MakingDevice : IGraphicsDevice
    {
        /// <summary>
        /// Starts with one list, so that MakeAhead has a last one to write into before a test adds
        /// its own.
        /// </summary>
        public List<List<Texture?>> Made { get; } =
        [
            [],
        ];

        public List<(int Frame, RenderTarget? Target, string[] Batches, Vector3[] Positions)> Drawn { get; } = [];

        public void Execute(DrawList list, bool targetsOnly)
        {
            // The pattern matches a list of exactly one pass, into the target of that name; frames
            // that draw anything else are left out.
            if (list.Passes is [{ Target.Name: "StatesAhead" } pass])
                Drawn.Add(
                    (
                        Made.Count - 1,
                        pass.Target,
                        [.. list.Batches.ToArray().Select(batch => batch.Shader.Name)],
                        [.. list.Vertices.ToArray().Select(vertex => vertex.Position)]
                    )
                );
        }

        public Picture ReadPixels(RenderTarget? target) => new(Screen.Width, Screen.Height);

        public void Release(Texture texture) { }

        /// <summary>
        /// Null is passed on as it comes: it asks for the screen's copy and not for a texture.
        /// </summary>
        public void MakeAhead(Texture? texture) => Made[^1].Add(texture);
    }

    /// <summary>
    /// Counts the lists that it is given, whatever is in them, so a test can tell when a frame was
    /// drawn and not just prepared.
    /// </summary>
    private sealed class FakeDevice : IGraphicsDevice
    {
        public int Frames { get; private set; }

        public void Execute(DrawList list, bool targetsOnly) => Frames++;

        public Picture ReadPixels(RenderTarget? target) => new(Screen.Width, Screen.Height);

        public void Release(Texture texture) { }
    }

    /// <summary>
    /// Records the passes into targets, with the number of batches in each, and the textures
    /// released. Passes onto the screen are skipped.
    /// </summary>
    private sealed class FakeTargetDevice : IGraphicsDevice
    {
        public List<(RenderTarget Target, int Batches)> TargetPasses { get; } = [];

        public Action? Executed { get; init; }

        public void Execute(DrawList list, bool targetsOnly)
        {
            // Called before the passes are recorded, so the callback sees the state in which the
            // list begins to be drawn.
            Executed?.Invoke();
            foreach (var pass in list.Passes)
                if (pass.Target is { } target)
                    TargetPasses.Add((target, pass.BatchCount));
        }

        public List<Texture> Released { get; } = [];

        public Picture ReadPixels(RenderTarget? target) => new(Screen.Width, Screen.Height);

        public void Release(Texture texture) => Released.Add(texture);
    }
}
