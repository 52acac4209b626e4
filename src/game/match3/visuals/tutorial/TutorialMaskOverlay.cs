/*
 * Wraps a MaskOverlay for the tutorial and gives it its darkness, its depth just above the
 * camera's and oval cutouts tied to that camera. Initialize has to run first: before it, and again
 * after Destroy, the other methods do nothing and CreateCutout returns null. Board cells are
 * converted to world space through the camera system, while CreateCutout takes a world size and
 * leaves the position to its caller.
 */
using Match3.Logic;
using Orvelind.Engine.Graphics;

namespace Match3.Visuals;

/// <summary>The dimming of an in-level tutorial: oval holes around board cells and around elements of the screen.</summary>
public sealed class TutorialMaskOverlay
{
    public const float Darkness = 0.75f;
    private const float DepthAboveCamera = 0.05f;
    private static readonly Vector2 CellCutoutSize = new(200, 200);
    private static readonly Vector2 CellCutoutOffset = new(0, 20);

    private Camera? camera;
    private MaskOverlay? overlay;
    private VisualLevelSimulationBase? visualLevelSimulation;

    public MaskOverlay? Overlay => overlay;

    public void Initialize(Camera? camera, VisualLevelSimulationBase visualLevelSimulation)
    {
        this.camera = camera;
        this.visualLevelSimulation = visualLevelSimulation;
        overlay = new MaskOverlay();
        overlay.Initialize();
        // Without a camera the depth counts from 0 and comes to 0.05.
        overlay.Depth = (camera?.Depth ?? 0) + DepthAboveCamera;
        overlay.Alpha = Darkness;
    }

    public void Enable() => overlay?.Enable();

    public void Disable() => overlay?.Disable();

    public void Clear() => overlay?.Clear();

    /// <summary>
    /// Cutouts are added here with the same null layer, so this call reaches them.
    /// </summary>
    public void RemoveAllCutouts() => overlay?.RemoveAllCutoutsFromLayer(null);

    public void Destroy()
    {
        overlay?.Destroy();
        overlay = null;
    }

    /// <summary>An oval two cells wide, a fifth of a cell above the cell's centre.</summary>
    public void HighlightLocation(Point point)
    {
        if (overlay is null || visualLevelSimulation is null)
            return;
        var cameraSystem = visualLevelSimulation.CameraSystem;
        var size = (cameraSystem.Root?.TransformVector(CellCutoutSize.WithZ(0)) ?? CellCutoutSize.WithZ(0)).XY();
        var cutout = overlay.AddCutout(null);
        cutout.Camera = camera;
        cutout.Oval = true;
        cutout.WorldSize = Vector2.Abs(size);
        // The offset is added before the conversion, so it scales with the board just as the oval
        // does.
        cutout.WorldPosition = cameraSystem.RootToWorld(CameraSystem.LogicToVisual(point) + CellCutoutOffset);
    }

    public MaskOverlayCutout? CreateCutout(Vector2 worldSize)
    {
        if (overlay is null)
            return null;
        var cutout = overlay.AddCutout(null);
        cutout.Camera = camera;
        cutout.Oval = true;
        cutout.WorldSize = worldSize;
        return cutout;
    }

    public void RemoveCutout(MaskOverlayCutout cutout) => overlay?.RemoveCutout(cutout);
}
