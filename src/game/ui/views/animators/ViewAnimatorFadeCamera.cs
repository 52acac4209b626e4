using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>Makes a layer's camera draw into a texture for as long as it exists, and shows that with an opacity.</summary>
public sealed class ViewAnimatorFadeCamera : Component
{
    private Camera? uiCamera;
    private (ClearMode Clear, Color Background) original;
    private RenderTarget? tempRenderTexture;
    private ViewAnimatorFadePostCamera? postCamera;

    public float Alpha
    {
        get;
        set
        {
            field = value;
            postCamera?.SetAlpha(value);
        }
    }

    /// <returns>False when the camera draws into a texture already, or the screen has no size.</returns>
    public bool Initialize(Camera camera)
    {
        if (camera.Target != null || Screen.Width <= 0 || Screen.Height <= 0)
            return false;
        uiCamera = camera;
        original = (camera.Clear, camera.BackgroundColor);
        camera.Target = tempRenderTexture = RenderTarget.Borrow(Screen.Width, Screen.Height, hasDepth: true);
        Rendering.Clear(tempRenderTexture, default);
        // A view with a background of its own fades together with it.
        if (camera.Clear != ClearMode.Color)
            (camera.Clear, camera.BackgroundColor) = (ClearMode.Color, default);
        postCamera = ViewAnimatorFadePostCamera.Create(Transform, tempRenderTexture, camera.Depth + 0.5f);
        return true;
    }

    protected override void OnDestroy()
    {
        if (uiCamera == null)
            return;
        (uiCamera.Clear, uiCamera.BackgroundColor) = original;
        uiCamera.Target = null;
        tempRenderTexture?.Return();
        // Only hidden now, because this may run while the layer's whole tree is being taken down.
        if (postCamera.IsAlive())
        {
            postCamera.SceneObject.SetActive(false);
            postCamera.SceneObject.Destroy();
        }
    }
}
