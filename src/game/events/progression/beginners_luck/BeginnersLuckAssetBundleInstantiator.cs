/*
 * Copies a named template under this component on request. The asset factory has to be injected
 * before InstantiateTemplate, which otherwise does nothing.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Places a template of the bundle in the component's own frame, when an instance runs and the level counts.</summary>
public sealed class BeginnersLuckAssetBundleInstantiator : Component
{
    [Authored, Required]
    private string assetName = "";

    [Authored]
    private bool resizeTemplate = true;

    private IBeginnersLuckAssetFactory? assetFactory;
    private SceneObject? instance;

    public void InjectDependencies(IBeginnersLuckAssetFactory assetFactory) => this.assetFactory = assetFactory;

    public bool IsInstantiated() => instance.IsAlive();

    public void InstantiateTemplate()
    {
        // A living copy blocks a second one, so repeated calls are harmless; a missing template
        // leaves no copy, and a later call tries again.
        if (IsInstantiated() || assetFactory?.GetTemplate<SceneObject>(assetName) is not { } template)
            return;
        instance = Template.Copy(template);
        instance.Transform.SetParent(Transform, keepWorld: false);
        instance.Transform.LocalPosition = Vector3.Zero;
        // Resizing needs a UI element on both sides; otherwise the copy keeps its template's size.
        if (resizeTemplate && instance.Get<UIElement>() is { } element && Get<UIElement>() is { } own)
        {
            element.SetSizeFlags(UIAutoSizing.AllCorners);
            element.SetSizeAndDoLayout(own.Size);
        }
        // The copy takes this object's layer, children included, so that it's drawn with its
        // surroundings.
        instance.SetLayerRecursively(SceneObject.Layer);
    }
}
