/*
 * Sets up and tears down the scene object that holds the loading screen. Initialize keeps that
 * object across scenes, fits the root element and the camera to the screen, and only then calls
 * the extension, which finds the final sizes. Enable and Disable switch the whole object, and
 * DestroyContainer closes the extension while the object still exists.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.LoadingScreens;

/// <summary>The loading screen's root: survives scene loads and draws its own layer with its own camera.</summary>
[Authored]
public sealed class LoadingScreenContentContainer
    : ExtensibleVisual<LoadingScreenContentContainer.IExtension>,
        ILoadingScreenContentContainer
{
    /// <summary>The render layer kept for the loading screen.</summary>
    public const int TOP_LAYER = 30;

    /// <summary>The game's dressing of the container.</summary>
    public interface IExtension
    {
        void Initialize();
        void Close();
    }

    public UIElement? parentElement;

    public Camera? loadingScreenCamera;

    Transform ILoadingScreenContentContainer.Transform => Transform;

    public void Initialize()
    {
        SceneObject.KeepAcrossScenes();
        if (loadingScreenCamera != null)
        {
            // A culling mask has one bit per layer, so 1 << 30 leaves this camera layer 30 alone.
            loadingScreenCamera.CullingMask = 1 << TOP_LAYER;
            loadingScreenCamera.Depth = TOP_LAYER;
        }
        if (parentElement != null)
        {
            // The cast avoids integer division, which would turn 1080 / 1920 into 0.
            var aspect = (float)Screen.Width / Screen.Height;
            var size = UIUtility.CorrectSizeToAspect(parentElement.Size, aspect, AspectCorrection.Fill);
            parentElement.SetNewSize(size, markForLayout: true);
            // Half the fitted height, so an element 960 high gives 480.
            if (loadingScreenCamera != null)
                loadingScreenCamera.OrthographicSize = size.Y / 2;
        }
        Extension?.Initialize();
    }

    public void Enable() => SceneObject.SetActive(true);

    public void Disable() => SceneObject.SetActive(false);

    public void EnsureTopLayerIsUsed() => SceneObject.SetLayerRecursively(TOP_LAYER);

    public void DestroyContainer()
    {
        Extension?.Close();
        SceneObject.DestroyNow();
    }
}
