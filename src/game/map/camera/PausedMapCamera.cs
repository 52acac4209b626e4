using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Shows the last frame of a frozen map, so that the map itself need not be drawn.</summary>
public sealed class PausedMapCamera : Component
{
    private Camera mapMainCamera = null!;
    private MapCameraPostProcess cameraPostProcess = null!;

    public bool Paused { get; private set; }

    public static PausedMapCamera Create(IMapCamera mapCamera, MapCameraPostProcess cameraPostProcess)
    {
        var paused = new SceneObject("Pause Camera").Add<PausedMapCamera>();
        (paused.mapMainCamera, paused.cameraPostProcess) = (mapCamera.CachedCamera, cameraPostProcess);
        // Beside the main camera: it outlasts that being switched off, but goes when the whole map is hidden.
        paused.Transform.SetParent(mapCamera.SceneObject.Transform, keepWorld: false);
        var camera = paused.SceneObject.Add<Camera>();
        (camera.CullingMask, camera.Depth, camera.Clear) = (0, mapCamera.CachedCamera.Depth, ClearMode.Depth);
        camera.AfterRender += paused.Present;
        paused.SceneObject.SetActive(false);
        return paused;
    }

    public void PauseCamera(bool pause)
    {
        if (pause == Paused)
            return;
        Paused = pause;
        if (pause)
            cameraPostProcess.ApplyLighting();
        SceneObject.SetActive(pause);
        mapMainCamera.SceneObject.SetActive(!pause);
    }

    private void Present()
    {
        if (cameraPostProcess.RenderTexture is { } frame)
            Rendering.Blit(frame, null);
    }
}
