using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>The camera that follows the map's and draws only the fog, into the fog's texture, once a frame.</summary>
public sealed class MapFogCamera(IMapFogRenderer renderer) : IExtraMapCamera
{
    private const float Distance = 500f;
    private const float FarClip = 600f;

    private Camera? fogCamera;

    public Camera? FogCamera => fogCamera;

    /// <summary>Whether any fog shows within a box of the world; without an answer, fog is drawn always.</summary>
    public Func<Bounds, bool>? IsAnyFogIn { get; set; }

    /// <summary>Whether the last frame drew fog; a view without any spares every map shader its fog.</summary>
    public bool IsDrawingFog { get; private set; } = true;

    public void CreateCamera(float depth, Transform parent)
    {
        var holder = new SceneObject("MapFogCamera", parent);
        holder.Transform.LocalPosition = new Vector3(0f, 0f, -Distance);
        fogCamera = holder.Add<Camera>();
        fogCamera.CullingMask = 1 << MapFogRenderer.FogLayer;
        fogCamera.Target = renderer.FogRenderTexture;
        (fogCamera.Clear, fogCamera.BackgroundColor) = (ClearMode.Color, Color.White);
        (fogCamera.Depth, fogCamera.Near, fogCamera.Far) = (depth, 0f, FarClip);
        fogCamera.Enabled = false;
    }

    public void UpdateCamera(float newOrthographicSize)
    {
        if (!fogCamera.IsAlive())
            return;
        fogCamera.OrthographicSize = newOrthographicSize;
        // The square texture covers what the screen shows, so it takes the screen's shape rather than its own.
        fogCamera.Target = null;
        fogCamera.Aspect = fogCamera.Aspect;
        var half = new Vector3(newOrthographicSize * fogCamera.Aspect, newOrthographicSize, 0f);
        var view = new Bounds(fogCamera.Transform.Position with { Z = 0f }, half * 2f);
        var wasDrawing = IsDrawingFog;
        IsDrawingFog = IsAnyFogIn?.Invoke(view) ?? true;
        if (IsDrawingFog)
            renderer.UpdateMapFog(fogCamera);
        if (IsDrawingFog != wasDrawing)
        {
            if (IsDrawingFog)
                MapFogRenderer.EnableFog();
            else
                MapFogRenderer.DisableFog();
        }
        fogCamera.ResetAspect();
    }
}
