using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Owns the cameras that draw the garden, keeps them in bounds, lets them glide and remembers where they were.</summary>
public sealed partial class MapCamera : MapComponent, IMapCamera
{
    public const string CAMERA_ID = "camera";

    private const float Distance = 500f;

    /// <summary>How far before and behind the ground things are drawn; characters are solid and lean out of it.</summary>
    private const float Reach = 1000f;
    private const float GlideRetainedPerStep = 0.9f;
    private const float SmallestChange = 0.01f;

    private readonly List<IExtraMapCamera> extraCameras = [];

    /// <summary>Shows where a window is wider than the map.</summary>
    [Authored]
    private Color backdrop = Color.Black;

    private Camera lightCamera = null!;
    private Camera additiveLightCamera = null!;
    private MapCameraPostProcess? cameraPostProcess;
    private PausedMapCamera? pausedCamera;
    private string currentZoneId = MapBounds.MainZoneId;
    private Vector3 lastLocalPosition;
    private float lastOrthoSize;
    private Vector2 lastHalfView;
    private bool wasCameraChanged;

    public event Action<float>? Moved;

    [Authored]
    public bool FixedWidthAspectHandling { get; set; }

    /// <summary>The glide, in world units a second.</summary>
    public Vector2 Velocity { get; set; }
    public Camera CachedCamera { get; private set; } = null!;
    public MapCameraClientPostProvider? MapCameraClientPostProvider { get; private set; }
    public Bounds ConstrainedBounds { get; set; }
    public Vector3 Position => Transform.Position;

    private bool IsInitialized => cameraPostProcess != null;
    private Vector2 HalfView => new Vector2((float)Screen.Width / Screen.Height, 1f) * CachedCamera.OrthographicSize;

    public void Initialize()
    {
        CachedCamera = CreateCamera("Camera", MapLayers.Default);
        CachedCamera.BackgroundColor = backdrop;
        var input = CachedCamera.SceneObject.Add<UICamera>();
        (input.eventReceiverMask, input.useTouch) = (CachedCamera.CullingMask, false);

        var setup = QuillmereSetup.Get;
        (minOrthoSize, defaultOrthoSize, maxOrthoSize, globalCameraScale) = (
            setup.camMinOrthoSize,
            setup.camDefaultOrthoSize,
            setup.camMaxOrthoSize,
            setup.camGlobalScale
        );

        lightCamera = CreateCamera("LightCamera", MapLayers.Lighting);
        additiveLightCamera = CreateCamera("AddLightCamera", MapLayers.LightingAdditive);
        lightCamera.Enabled = additiveLightCamera.Enabled = false;

        MapCameraClientPostProvider = Get<MapCameraClientPostProvider>();
        cameraPostProcess = MapCameraPostProcess.Create(CachedCamera, MapCameraClientPostProvider);
        Reset();
    }

    public void AddExtraCamera(IExtraMapCamera extraMapCamera)
    {
        extraMapCamera.CreateCamera(CachedCamera.Depth, Transform);
        extraCameras.Add(extraMapCamera);
    }

    void IMapCamera.Destroy() => StoreLocation();

    public void Reset()
    {
        LimitsEnabled = true;
        RestoreLocation();
    }

    public void SwitchZone(MapZoneInfo zoneInfo, Vector3? firstPlace = null)
    {
        currentZoneId = zoneInfo.ZoneId;
        RestoreLocation();
        // Nothing stored is the zone's origin, which on a zone laid out elsewhere can be bare ground.
        if (firstPlace is { } place && !MapCameraPersistance.HasPersistedLocation(currentZoneId))
            Transform.LocalPosition = place with { Z = 0f };
    }

    public void StoreLocation()
    {
        MapCameraPersistance.SetPersistedLocation(currentZoneId, Transform.LocalPosition);
        MapCameraPersistance.SetPersistedNormalizedZoom(currentZoneId, NormalizedZoom);
    }

    public void RestoreLocation()
    {
        Velocity = Vector2.Zero;
        Transform.LocalPosition = MapCameraPersistance.GetPersistedLocation(currentZoneId);
        NormalizedZoom = MapCameraPersistance.GetPersistedNormalizedZoom(currentZoneId);
    }

    public void SetPaused(bool pause)
    {
        if (MapCameraClientPostProvider is MapPostProcessingRenderer mood)
            mood.Paused = pause;
        if (cameraPostProcess == null)
            return;
        switch (QuillmereSetup.Get.mapPauseBehaviour)
        {
            case MapPauseBehaviour.Standard:
                break;
            case MapPauseBehaviour.AnimatedBlur:
                cameraPostProcess.Blur = pause;
                break;
            case MapPauseBehaviour.Freeze:
                if (pause && MapCameraClientPostProvider is MapPostProcessingRenderer frozen)
                    frozen.PauseAtOnce();
                (pausedCamera ??= PausedMapCamera.Create(this, cameraPostProcess)).PauseCamera(pause);
                break;
            case var unknown:
                throw new InvalidOperationException($"The map's pause behaviour {unknown} is not known.");
        }
    }

    public Bounds VisibleAreaInWorldSpace(float sizeRatio = 0f) =>
        new(Position, new Vector3(2f * HalfView * (sizeRatio > 0f ? sizeRatio : 1f), float.MaxValue));

    public bool DoesIntersectBoundsTree(MapAreaBoundsTree boundsTree, float boundsSizeRatio) =>
        boundsTree.Intersects(VisibleAreaInWorldSpace(boundsSizeRatio));

    public bool Intersects(Bounds worldBounds) => VisibleAreaInWorldSpace().Intersects(worldBounds);

    public IMapCameraController CreateController(MapInputArea inputArea) => new MapCameraController(inputArea, this);

    public IMapClickableIntersectionCalculator CreateIntersectionCalculator() =>
        new MapClickableIntersectionCalculator();

    protected override void OnFixedUpdate() => Velocity *= GlideRetainedPerStep;

    protected override void OnUpdate() => Transform.Position += new Vector3(Velocity * Time.Delta, 0f);

    protected override void OnLateUpdate()
    {
        if (!IsInitialized)
            return;
        // Late, because gestures and tasks move the camera in no fixed order with its own update.
        ClampZoom();
        ConstrainToBounds();
        var frozen = pausedCamera is { Paused: true };
        var resized = HalfView != lastHalfView;
        // The target before the news of a move: the camera's view of the world follows the target's size, which a
        // resized window changes, and the tiles and culling that hear of the move read that view.
        if (!frozen)
            SizePostTarget();
        StoreChanges();
        if (frozen)
            return;

        var size = lightCamera.OrthographicSize = additiveLightCamera.OrthographicSize = CachedCamera.OrthographicSize;
        // By day the lighting pass leaves the lamps out, so their passes would be drawn for nothing.
        if (MapLighting.LampsShow && MapLighting.LightRenderTexture is { } lights)
            MapLighting.UpdateLighting(lightCamera, lights, MapLayers.Lighting, Color.Black);
        if (
            MapLighting.LampsShow
            && MapLighting.AdditiveLightingEnabled
            && MapLighting.AdditiveRenderTexture is { } glows
        )
            MapLighting.UpdateLighting(additiveLightCamera, glows, MapLayers.LightingAdditive, Color.Black);
        // While a view above holds the map's picture, or the map is not drawn at all behind a view or a video that
        // covers the whole window, and the map keeps still, what the extra cameras draw for the map, such as its fog,
        // would not be seen; the frame after the map moves or the window changes draws it again.
        var unseen = CachedCamera.IsHeld || !CachedCamera.IsActiveAndEnabled || Rendering.Covers(CachedCamera);
        if (unseen && !wasCameraChanged && !resized)
            return;
        foreach (var extra in extraCameras)
            extra.UpdateCamera(size);
    }

    // The window may close, or a level open, in the middle of a glide.
    protected override void OnApplicationPause(bool paused) => StoreIfMoving();

    protected override void OnDisable()
    {
        Velocity = Vector2.Zero;
        StoreIfMoving();
    }

    private void StoreIfMoving()
    {
        if (wasCameraChanged)
            StoreLocation();
    }

    private Camera CreateCamera(string name, int layer)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(Transform, keepWorld: false);
        holder.Transform.LocalPosition = new Vector3(0f, 0f, -Distance);
        var camera = holder.Add<Camera>();
        (camera.Clear, camera.CullingMask) = (ClearMode.Color, 1 << layer);
        (camera.Near, camera.Far) = (Distance - Reach, Distance + Reach);
        return camera;
    }

    private void SizePostTarget()
    {
        if (MapCameraPostProcess.DebugToggle)
            cameraPostProcess?.EnablePost();
        else
            cameraPostProcess?.DisablePost();
    }

    /// <summary>Where the box is smaller than the view, the view rests on its low edge.</summary>
    private void ConstrainToBounds()
    {
        var (low, high) = (ConstrainedBounds.Min.XY() + HalfView, ConstrainedBounds.Max.XY() - HalfView);
        Transform.Position = new Vector3(Vector2.Max(Vector2.Min(Position.XY(), high), low), 0f);
    }

    private void StoreChanges()
    {
        var (position, size) = (Transform.LocalPosition, OrthographicSize);
        var step = Vector3.Abs(position - lastLocalPosition);
        var changed =
            MathF.Max(MathF.Max(step.X, step.Y), MathF.Max(step.Z, MathF.Abs(size - lastOrthoSize))) > SmallestChange;
        if (changed != wasCameraChanged)
            StoreLocation();
        // A resized window shows other ground without the camera having moved.
        if (changed || HalfView != lastHalfView && size == lastOrthoSize)
            Moved?.Invoke(step.Length());
        (lastLocalPosition, lastOrthoSize, lastHalfView, wasCameraChanged) = (position, size, HalfView, changed);
    }
}
