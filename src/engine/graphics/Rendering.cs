namespace Orvelind.Engine.Graphics;

/// <summary>Draws the cameras each frame, and offers what is drawn by hand: blits, single meshes and read-back.</summary>
public static class Rendering
{
    private static readonly Mesh FullView = Mesh.Quad(new Rect(-1, -1, 2, 2), new Rect(0, 0, 1, 1));
    private static readonly Mesh NoArea = Mesh.Quad(default, default);
    private static readonly Material PlainCopy = new(Shader.Opaque);
    private static readonly Material BlendedCopy = new(Shader.Transparent);
    private static readonly PostEffect ScaleDown = (source, destination) => Blit(source, destination, BlendedCopy);

    // A draft cleared with the camera's own background holds every pixel of the viewport, so that it replaces them.
    private static readonly PostEffect ScaleDownOver = (source, destination) => Blit(source, destination, PlainCopy);
    private static readonly FrameQueue Queue = new();
    private static readonly SceneView View = new();
    private static readonly List<Camera> DueCameras = [];
    private static readonly StillScreen Still = new();
    private static IImageCodec? images;
    private static Surface? surface;
    private static (int Frame, float Depth) cover = (-1, float.NegativeInfinity);

    static Rendering() =>
        StaticState.Register(
            typeof(Rendering),
            // Its overlay's listeners stay: other holders add them once, when they are first used.
            () =>
            {
                (Device, WaitsForSubmit, OnDemand, images, Backdrop) = (null, false, false, null, Color.Black);
                Still.Drop();
                Queue.ForgetSent();
                cover = (-1, float.NegativeInfinity);
            }
        );

    /// <summary>Raised after the last camera. <see cref="Draw"/> then draws over the whole screen, in pixels.</summary>
    public static event Action? DrawingOverlay;

    /// <summary>The GPU. Without one everything still runs, and read-back gives transparent pixels.</summary>
    public static IGraphicsDevice? Device
    {
        get => Queue.Device;
        set => Queue.Device = value;
    }

    /// <summary>
    /// Leaves each frame undrawn until <see cref="Submit"/> or until somebody asks for pixels, so that a host can first
    /// show the frame before, which the GPU has drawn meanwhile.
    /// </summary>
    public static bool WaitsForSubmit
    {
        get => Queue.WaitsForSubmit;
        set => Queue.WaitsForSubmit = value;
    }

    /// <summary>Leaves frames undrawn until somebody asks for pixels, for runs that nobody watches.</summary>
    public static bool OnDemand
    {
        get => Queue.OnDemand;
        set => Queue.OnDemand = value;
    }

    public static IImageCodec Images
    {
        get => images ?? throw new InvalidOperationException("No image codec is installed in Rendering.Images.");
        set => images = value;
    }

    /// <summary>What shows where no camera draws.</summary>
    public static Color Backdrop { get; set; } = Color.Black;

    /// <summary>The camera that is drawing, inside its callbacks.</summary>
    public static Camera? CurrentCamera { get; private set; }

    /// <summary>Whether the overlay covers the whole screen with an opaque picture in this frame; see <see cref="CoverScreen"/>.</summary>
    internal static Func<bool> OverlayCovers { get; set; } = static () => false;

    /// <summary>The last frame as it was recorded, when there is no device or frames are drawn on demand.</summary>
    public static DrawList LastFrame => Queue.Held;

    internal static int FrameCount { get; private set; }

    /// <summary>
    /// Says that in this frame a camera of the given depth, or the overlay, covers the whole screen with an opaque
    /// picture, such as a full-screen video: nothing that the cameras of lower depth draw would show, so they are left
    /// undrawn. They still find what they would draw, so that renderers keep their visibility; one that draws into a
    /// target of its own keeps its last picture there, as a held camera does (see <see cref="Camera.Hold"/>), and one
    /// that draws into a borrowed target still draws. Said anew for each frame, before it is drawn; the overlay says it
    /// for itself while anything listens to <see cref="Overlays.Overlay.Covering"/>.
    /// </summary>
    public static void CoverScreen(float depth) =>
        cover = (Time.Frame, cover.Frame == Time.Frame ? Math.Max(cover.Depth, depth) : depth);

    /// <summary>Whether, as said so far for this frame, what the camera draws lies under a cover of the whole screen.</summary>
    public static bool Covers(Camera camera) =>
        OverlayCovers() || (cover.Frame == Time.Frame && camera.Depth < cover.Depth);

    /// <summary>Draws every enabled camera by depth, then the overlay.</summary>
    public static void RenderFrame()
    {
        IdleTextures.BeginFrame();
        var wholeScreen = WholeOf(null);
        var firstPass = Queue.Current.Passes.Length;
        var overlayCovers = OverlayCovers();
        var coveredBelow =
            overlayCovers ? float.PositiveInfinity
            : cover.Frame == Time.Frame ? cover.Depth
            : float.NegativeInfinity;
        // What covers the screen from the overlay lies on black.
        Begin(
            new Surface(null, wholeScreen, Matrix4x4.Identity),
            ClearMode.Color,
            overlayCovers ? Color.Black : Backdrop
        );
        DueCameras.AddRange(Camera.All);
        Still.BeginFrame(DueCameras, firstPass);
        foreach (var camera in DueCameras)
            if (camera.IsActiveAndEnabled)
                Render(camera, covered: camera.Depth < coveredBelow);
        Still.EndFrame();
        DueCameras.Clear();

        var pixels =
            Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);
        surface = new Surface(null, wholeScreen, pixels);
        Raise(DrawingOverlay);
        surface = null;

        Renderer.AnnounceVisibility();
        Queue.EndFrame();
        FrameCount++;
        RenderTarget.DestroyUnusedSpares();
    }

    /// <summary>Hands the GPU the frame that waits for it; see <see cref="WaitsForSubmit"/>.</summary>
    public static void Submit() => Queue.Submit();

    /// <summary>Draws a mesh at once, from a camera's <see cref="Camera.AfterRender"/> or from the overlay.</summary>
    public static void Draw(Mesh mesh, in Matrix4x4 placement, Material material)
    {
        if (surface is not { } current)
            throw new InvalidOperationException("A mesh can be drawn by hand only after a camera or in the overlay.");
        Begin(current, ClearMode.Nothing, default);
        for (var submesh = 0; submesh < mesh.SubmeshCount; submesh++)
            Queue.Current.Draw(mesh, submesh, placement, Color.White, new Paint(material));
    }

    /// <summary>
    /// Stretches a texture over all of a target, or of the screen for null, as the main texture of a material; without
    /// a material it is copied. From a camera's callbacks, "all" of that camera's own destination is its viewport.
    /// </summary>
    public static void Blit(Texture? source, RenderTarget? destination, Material? material = null)
    {
        material ??= PlainCopy;
        var area =
            CurrentCamera is { } camera && camera.Target == destination ? camera.PixelRect : WholeOf(destination);
        var list = Queue.Current;
        list.BeginPass(new DrawPass(destination, area, ClearMode.Nothing, default), Matrix4x4.Identity);
        list.Draw(FullView, 0, Matrix4x4.Identity, Color.White, new Paint(material, source));
        var opaque = material.Shader.Source.State.Blend == BlendMode.Off;
        list.NoteWrite(destination, replacesAll: opaque && area == WholeOf(destination));
    }

    /// <summary>
    /// Whether a target holds only clear pixels as drawn so far in this frame: cleared whole to a transparent colour and
    /// nothing drawn into it since, such as the picture of a layer whose views all hide. Laying it over the screen with
    /// blending would change no pixel.
    /// </summary>
    public static bool LeavesClear(RenderTarget target) => Queue.Current.LeavesClear(target);

    /// <summary>Fills a target with a colour.</summary>
    public static void Clear(RenderTarget target, Color color) =>
        Begin(new Surface(target, WholeOf(target), Matrix4x4.Identity), ClearMode.Color, color);

    /// <summary>The pixels of a target after all drawing so far.</summary>
    public static Picture ReadPixels(RenderTarget target)
    {
        var picture = Read(target);
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel = Premultiplied.Undo(pixel);
        return picture;
    }

    /// <summary>The scene as it stands; from a drawing callback, what has been drawn of this frame so far.</summary>
    public static Picture Screenshot()
    {
        // Drawn afresh: a window forgets a frame once it is shown, and a held frame may be of another size.
        if (CurrentCamera is null && surface is null)
        {
            RenderFrame();
            // With every texture that was on its way back in place.
            if (IdleTextures.WentWithout)
            {
                IdleTextures.WaitForReturning();
                RenderFrame();
            }
        }
        var picture = Read(null);
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel = new Color32(pixel.R, pixel.G, pixel.B, byte.MaxValue);
        return picture;
    }

    internal static void Render(Camera camera, bool covered = false)
    {
        var (outerCamera, outerSurface) = (CurrentCamera, surface);
        (CurrentCamera, surface) = (camera, null);
        camera.RaiseBeforeRender();
        if (camera.IsAlive() && camera.PixelRect is { Width: > 0, Height: > 0 } area)
        {
            var viewProjection = camera.WorldToCamera * camera.Projection;
            if ((covered && camera.Target is null) || camera.KeepsPicture(viewProjection, area, covered))
                SceneView.MarkSeen(camera, viewProjection);
            else
            {
                Record(camera, area, viewProjection);
                camera.NoteDrawn(viewProjection, area);
            }
        }
        (CurrentCamera, surface) = (outerCamera, outerSurface);
    }

    internal static void ReleaseLater(Texture texture) => Queue.ReleaseLater(texture);

    /// <summary>
    /// For a screen about to show, in the frames before it, which draw little: has the GPU given these pictures, a few a
    /// frame as each is decoded, the largest first, and the screen's copy with depth if the screen draws solids, so
    /// that its first frame finds them made. Frames drawn on demand, which mostly never draw, make nothing ahead.
    /// </summary>
    public static void MakeAhead(IEnumerable<Texture> textures, bool solids) => Queue.MakeAhead(textures, solids);

    /// <summary>
    /// For a screen about to show, in the frames before it, once the pictures given to <see cref="MakeAhead"/> are
    /// made: has the device draw each state of these paints once with nothing covered, so that the screen's first frame
    /// does not wait for the rasteriser to compile them. The copy of a camera's picture onto the screen is left out:
    /// drawn ahead, it waited for the rasteriser to finish the picture, as the screen's first frame does anyway.
    /// A camera without a target of its own yet draws them into a stand-in of the kind that a camera's own picture and
    /// the screen's copy with depth are, as the rasteriser's code depends on the kind of surface and not on its size.
    /// Frames drawn on demand draw nothing ahead.
    /// </summary>
    internal static void DrawStatesAhead(
        Camera camera,
        IEnumerable<(Material Material, Texture? Texture, ShaderValues? Values)> paints
    )
    {
        if (OnDemand)
            return;
        var standIn = camera.Target is null
            ? new RenderTarget(1, 1, hasDepth: true) { Name = "StatesAhead", Filter = TextureFilter.Nearest }
            : null;
        var target = camera.Target ?? standIn!;
        Queue.DrawStatesAhead(
            paints.Select(paint => ((RenderTarget?)target, new Paint(paint.Material, paint.Texture, paint.Values))),
            standIn
        );
    }

    /// <summary>
    /// Has the device draw each of these materials once onto the screen now, over a picture of their kind, with nothing
    /// covered: for the states of the first frame, whose rasteriser compiles a state's code at its first draw, so that
    /// a start that waits for other threads anyway pays for it then. Frames drawn on demand draw nothing.
    /// </summary>
    public static void DrawStatesNow(params ReadOnlySpan<Material> materials)
    {
        if (OnDemand || Device is null)
            return;
        // Not the white picture, for which a shader may have a form without a texture.
        var picture = new Texture(new Picture(1, 1)) { Name = "StatesNow" };
        var list = new DrawList();
        list.BeginPass(new DrawPass(null, WholeOf(null), ClearMode.Nothing, default), Matrix4x4.Identity);
        foreach (var material in materials)
            list.Draw(NoArea, 0, Matrix4x4.Identity, Color.White, new Paint(material, picture));
        Device.Execute(list, targetsOnly: false);
        picture.DestroyNow();
    }

    /// <summary>
    /// For the first screens, whose frames all load and have no sleep to make pictures in: has the device give the GPU
    /// this picture, decoded ahead, on a thread of its own where it can (see <see cref="IGraphicsDevice.UploadAside"/>).
    /// Frames drawn on demand give nothing ahead.
    /// </summary>
    public static void UploadAside(Texture texture)
    {
        if (!OnDemand)
            Device?.UploadAside(texture);
    }

    /// <summary>
    /// Whether pictures given to <see cref="MakeAhead"/> still wait to be made: the frames that make them have no room
    /// for other work readied ahead.
    /// </summary>
    public static bool IsMakingAhead => Queue.IsMakingAhead;

    /// <summary>Before the pixels or the sampling of a texture change, which what is yet to be drawn may use.</summary>
    internal static void BeforeChange(Texture texture) => Queue.BeforeChange(texture);

    /// <summary>Calls listeners so that one that throws does not take the frame down with it.</summary>
    internal static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    private static void Record(Camera camera, Rect area, in Matrix4x4 viewProjection)
    {
        var scale = camera.SmoothsEdges ? Camera.EdgeSamples : 1;
        var replaces = camera.PostEffect is null && camera.Clear == ClearMode.Color;
        var effect =
            camera.PostEffect
            ?? (
                scale == 1 ? null
                : replaces ? ScaleDownOver
                : ScaleDown
            );
        var draft = effect is null
            ? null
            : RenderTarget.Borrow((int)area.Width * scale, (int)area.Height * scale, hasDepth: true);
        // A post effect lays the draft over the destination, so a camera that clears must clear that too, or a target
        // of its own would keep the pictures of earlier frames wherever the new one is transparent. The smoothing of
        // a camera that clears copies its draft over the whole viewport instead.
        if (draft is not null && camera.Clear == ClearMode.Color && !replaces)
            Begin(new Surface(camera.Target, area, viewProjection), ClearMode.Color, camera.BackgroundColor);
        surface = new Surface(draft ?? camera.Target, draft is null ? area : WholeOf(draft), viewProjection);
        var pass = Queue.Current.Passes.Length;
        if (draft is not null && camera.Clear != ClearMode.Color)
            Begin(surface.Value, ClearMode.Color, default);
        else
            Begin(surface.Value, camera.Clear, camera.BackgroundColor);
        View.Record(camera, viewProjection, Queue.Current);
        if (camera == Still.Keeper)
            Still.Settle(Queue.Current, pass);
        camera.RaiseAfterRender();
        if (effect is null || draft is null)
            return;
        try
        {
            effect(draft, camera.Target);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
        draft.Return();
    }

    private static void Begin(in Surface onto, ClearMode clear, Color background)
    {
        Queue.Current.BeginPass(new DrawPass(onto.Target, onto.Area, clear, background), onto.ViewProjection);
        Queue.Current.NoteWrite(onto.Target, clear == ClearMode.Color && onto.Area == WholeOf(onto.Target));
    }

    private static Picture Read(RenderTarget? target)
    {
        Queue.Flush();
        return Device?.ReadPixels(target)
            ?? new Picture(target?.Width ?? Screen.Width, target?.Height ?? Screen.Height);
    }

    private static Rect WholeOf(RenderTarget? target) =>
        new(0, 0, target?.Width ?? Screen.Width, target?.Height ?? Screen.Height);

    private readonly record struct Surface(RenderTarget? Target, Rect Area, Matrix4x4 ViewProjection);
}
