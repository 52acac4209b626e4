namespace Orvelind.Engine.Graphics;

/// <summary>What a camera wipes in its viewport before it draws.</summary>
public enum ClearMode
{
    /// <summary>Colour and depth.</summary>
    Color,
    Depth,
    Nothing,
}

/// <summary>Draws the picture in <paramref name="source"/> into <paramref name="destination"/>; null is the screen.</summary>
public delegate void PostEffect(RenderTarget source, RenderTarget? destination);

/// <summary>An orthographic view along its object's z axis, drawn every frame onto the screen or into a target.</summary>
public sealed class Camera : Component
{
    public const int AllLayers = -1;

    private static readonly List<Camera> EnabledCameras = [];

    private float? aspect;
    private Matrix4x4? projection;
    private int holds;
    private int stillKeepers;
    private Drawing? lastDrawn;

    /// <summary>Raised before the camera looks at the scene; what a listener moves or shows is in this picture.</summary>
    public event Action? BeforeRender;

    /// <summary>Raised when the scene is drawn, while <see cref="Rendering.Draw"/> still draws through this camera.</summary>
    public event Action? AfterRender;

    /// <summary>The enabled cameras, in the order they are drawn.</summary>
    public static IReadOnlyList<Camera> All
    {
        get
        {
            // An insertion sort: stable, and free for a list that is nearly always in order.
            for (var i = 1; i < EnabledCameras.Count; i++)
            for (var j = i; j > 0 && EnabledCameras[j - 1].Depth > EnabledCameras[j].Depth; j--)
                (EnabledCameras[j - 1], EnabledCameras[j]) = (EnabledCameras[j], EnabledCameras[j - 1]);
            return EnabledCameras;
        }
    }

    /// <summary>Half the height of the view, in world units.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 5;

    [Authored]
    public float Near { get; set; } = -1000;

    [Authored]
    public float Far { get; set; } = 1000;

    /// <summary>Cameras of greater depth are drawn later, over the others.</summary>
    [Authored]
    public float Depth { get; set; }

    /// <summary>A bit for each of the 32 layers that the camera sees.</summary>
    [Authored]
    public int CullingMask { get; set; } = AllLayers;

    [Authored]
    public ClearMode Clear { get; set; }

    [Authored]
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The part of the screen or target that it draws on, in fractions; what sticks out is cut off.</summary>
    [Authored]
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Where it draws; null is the screen.</summary>
    public RenderTarget? Target
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    /// <summary>How many pixels across each side of a pixel a camera that smooths edges draws, before it averages them.</summary>
    public const int EdgeSamples = 2;

    /// <summary>
    /// Draws at <see cref="EdgeSamples"/> times the resolution into a target of its own and lays the average over its
    /// destination, so that the outlines of solids do not show stairs. It costs the square of that in pixels, so it is for
    /// small views. What blends with the destination itself, such as a multiplied colour, meets transparency instead.
    /// </summary>
    [Authored]
    public bool SmoothsEdges { get; set; }

    /// <summary>While this is set the camera draws into a borrowed target, and leaves it to the effect to pass that on.</summary>
    public PostEffect? PostEffect { get; set; }

    /// <summary>Whether the camera keeps the picture in its target rather than drawing it again: see <see cref="Hold"/>.</summary>
    public bool IsHeld => holds > 0;

    /// <summary>
    /// Keeps the picture that the camera last drew into a target of its own, drawn no more until as many
    /// <see cref="LetGo"/>, for a scene that a view covers and that need not move meanwhile. It still finds what it
    /// would draw, so that renderers keep their visibility. It draws again whenever the picture could not be the same:
    /// on the screen, which every frame paints afresh, into another target or one lent out meanwhile, or when it has
    /// moved or its viewport has changed.
    /// </summary>
    public void Hold() => holds++;

    public void LetGo() => holds = Math.Max(0, holds - 1);

    /// <summary>
    /// For a camera that draws a view over the whole screen, such as a popup, over a scene that stays still meanwhile:
    /// what the frame draws on the screen before it, with its own first batches as far as they stay still too, is drawn
    /// once into a picture that is then copied onto the screen in their place, for as long as the frame would draw exactly
    /// the same there. Of several cameras that ask for it, the last one drawn keeps the picture. Asked for by each view
    /// that wants it, as with <see cref="Hold"/>: it lasts until as many <see cref="LetStillBeneathGo"/>, so that a view
    /// opened over another one on the same camera, and closed before it, leaves the other one its picture.
    /// </summary>
    public bool KeepsStillBeneath => stillKeepers > 0;

    public void KeepStillBeneath() => stillKeepers++;

    public void LetStillBeneathGo() => stillKeepers = Math.Max(0, stillKeepers - 1);

    /// <summary>The viewport in whole pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = Target?.Size ?? Screen.Size;
            var min = ToPixels(new Vector2(Viewport.XMin, Viewport.YMin), size);
            var max = Vector2.Max(min, ToPixels(new Vector2(Viewport.XMax, Viewport.YMax), size));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    public int PixelWidth => (int)PixelRect.Width;
    public int PixelHeight => (int)PixelRect.Height;

    /// <summary>Width over height: the viewport's, unless another is set.</summary>
    public float Aspect
    {
        get => aspect ?? (float)Math.Max(1, PixelWidth) / Math.Max(1, PixelHeight);
        set => aspect = value;
    }

    /// <summary>From the world to the camera's own space, in which z grows away from it. Its scale plays no part.</summary>
    public Matrix4x4 WorldToCamera =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>From the camera's space to the cube from -1 to 1: made from size, aspect and planes unless one is set.</summary>
    public Matrix4x4 Projection
    {
        get =>
            projection
            ?? Matrix4x4.CreateTranslation(0, 0, -(Near + Far) / 2)
                * Matrix4x4.CreateScale(1 / (OrthographicSize * Aspect), 1 / OrthographicSize, 2 / (Far - Near));
        set => projection = value;
    }

    public void ResetAspect() => aspect = null;

    public void ResetProjection() => projection = null;

    public bool Sees(int layer) => (CullingMask >> layer & 1) != 0;

    /// <summary>
    /// Starts decoding, on the thread pool, the large pictures of those renderers that the camera would see where it
    /// stands, switched on or not yet: for a place about to be shown, whose first frame then does not wait for them
    /// (see <see cref="Texture.DecodeAhead"/>), nor for their storage on the GPU, which the frames before it make
    /// (see <see cref="Rendering.MakeAhead"/>), with the screen's copy with depth where it would draw solids, nor for the
    /// rasteriser to compile their states (see <see cref="Rendering.DrawStatesAhead"/>).
    /// </summary>
    public void DecodeAheadWhatItWouldSee(IEnumerable<Renderer> renderers)
    {
        var viewProjection = WorldToCamera * Projection;
        var large = new List<Texture>();
        var paints = new List<(Material, Texture?, ShaderValues?)>();
        var solids = false;
        foreach (var renderer in renderers)
            if (
                Sees(renderer.SceneObject.Layer)
                && renderer.Geometry is { VertexCount: > 0 } mesh
                && SceneView.InView(mesh, renderer.Placement, viewProjection, out _)
            )
                for (var submesh = 0; submesh < mesh.SubmeshCount; submesh++)
                {
                    paints.Add(
                        (SceneView.MaterialOf(renderer, submesh), renderer.GetTexture(submesh), renderer.ValuesIfAny)
                    );
                    solids |=
                        Target is null && renderer.GetMaterial(submesh)?.Shader.Source.State.Depth == DepthMode.Write;
                    if (MainTextureOf(renderer, submesh) is { } texture)
                    {
                        texture.DecodeAhead();
                        if (texture.Width * texture.Height >= IdleTextures.LeastPixels)
                            large.Add(texture);
                    }
                }
        Rendering.MakeAhead(large, solids);
        Rendering.DrawStatesAhead(this, paints);
    }

    // As the drawing finds it: the renderer's own values, then its texture, then its material's.
    private static Texture? MainTextureOf(Renderer renderer, int submesh) =>
        renderer.ValuesIfAny?.GetTexture(ShaderProperty.MainTexture)
        ?? renderer.GetTexture(submesh)
        ?? renderer.GetMaterial(submesh)?.Values.GetTexture(ShaderProperty.MainTexture);

    /// <summary>Draws now, whether the camera is enabled or not.</summary>
    public void Render() => Rendering.Render(this);

    /// <summary>x and y run from 0 to 1 across the viewport; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCamera);
        var clip = Vector3.Transform(local, Projection);
        return new Vector3((clip.X + 1) / 2, (clip.Y + 1) / 2, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var lens = Projection;
        var local = new Vector3(
            (viewport.X * 2 - 1 - lens.M41) / lens.M11,
            (viewport.Y * 2 - 1 - lens.M42) / lens.M22,
            viewport.Z
        );
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ViewportToScreen(Vector3 viewport)
    {
        var area = PixelRect;
        return new Vector3(area.X + viewport.X * area.Width, area.Y + viewport.Y * area.Height, viewport.Z);
    }

    public Vector3 ScreenToViewport(Vector3 screen)
    {
        var area = PixelRect;
        return new Vector3(
            (screen.X - area.X) / Math.Max(1, area.Width),
            (screen.Y - area.Y) / Math.Max(1, area.Height),
            screen.Z
        );
    }

    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(ScreenToViewport(screen));

    /// <summary>The ray that starts on the near plane under a pixel and runs into the scene.</summary>
    public Ray ScreenToRay(Vector2 screen) =>
        new(ScreenToWorld(new Vector3(screen, Near)), Vector3.Transform(Vector3.UnitZ, Transform.Rotation));

    /// <summary>
    /// Whether the target still holds this camera's own picture of the view, and it may be left so: while the camera is
    /// held, or while what it draws is covered on the screen.
    /// </summary>
    internal bool KeepsPicture(in Matrix4x4 viewProjection, Rect area, bool covered = false) =>
        (IsHeld || covered)
        && Target is { IsSpare: false } target
        && lastDrawn == new Drawing(target, target.Lendings, viewProjection, area);

    internal void NoteDrawn(in Matrix4x4 viewProjection, Rect area) =>
        lastDrawn = Target is { } target ? new Drawing(target, target.Lendings, viewProjection, area) : null;

    internal void RaiseBeforeRender() => Rendering.Raise(BeforeRender);

    internal void RaiseAfterRender() => Rendering.Raise(AfterRender);

    protected override void OnEnable() => EnabledCameras.Add(this);

    protected override void OnDisable() => EnabledCameras.Remove(this);

    private readonly record struct Drawing(RenderTarget Target, int Lendings, Matrix4x4 ViewProjection, Rect Area);

    private static Vector2 ToPixels(Vector2 fraction, Vector2 size) =>
        Vector2.Round(Vector2.Clamp(fraction, Vector2.Zero, Vector2.One) * size);
}
