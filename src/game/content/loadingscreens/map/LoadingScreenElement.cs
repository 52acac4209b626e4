/*
 * Places an element under its parent and passes the intro and outro on to the extension. The
 * middle loop starts only when the intro is over and stops before the outro begins, so the three
 * don't overlap. Without an extension both visuals end at once.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>An element template's root; what moves on it is up to its optional extension.</summary>
public abstract class LoadingScreenElement : ExtensibleVisual<ILoadingScreenElementExtension>, ILoadingScreenElement
{
    protected abstract float Depth { get; }

    public void Initialize(IDeviceTier deviceTier, Transform parent)
    {
        Transform.SetParent(parent, keepWorld: false);
        Transform.LocalPosition = new Vector3(0, 0, Depth);
        Transform.LocalScale = Vector3.One;
        SceneObject.SetLayerRecursively(parent.SceneObject.Layer);
        Extension?.Initialize(deviceTier, parent);
    }

    public IEnumerator ShowInitialVisuals()
    {
        if (Extension is not { } extension)
            yield break;
        yield return extension.ShowInitialVisuals();
        extension.StartVisualMiddleLoop();
    }

    public IEnumerator ShowEndVisuals()
    {
        if (Extension is not { } extension)
            yield break;
        extension.StopVisualMiddleLoop();
        yield return extension.ShowEndVisuals();
    }
}
