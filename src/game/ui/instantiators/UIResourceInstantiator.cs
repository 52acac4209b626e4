/*
 * Supplies a template loaded from resourcePath, and fits each created copy to the UIElement whose
 * size this component exposes.
 */
namespace CorvaneModules.BriskUi;

/// <summary>An instantiator whose copy fills its element, and whose template is loaded only when it is needed.</summary>
public class UIResourceInstantiator : InstantiatorBase
{
    [Authored, PathOf(typeof(SceneObject))]
    public string resourcePath = "";

    private SceneObject? cachedTemplate;
    private string? lastLoadedResourcePath;

    public UIElement Element => Require<UIElement>();

    public Vector2 Size
    {
        get => Element.Size;
        set => Element.Size = value;
    }

    public override SceneObject? GetTemplate()
    {
        // Path and template are stored together, so changing resourcePath causes a reload at the
        // next call, as does a cached template that is no longer alive.
        if (!cachedTemplate.IsAlive() || lastLoadedResourcePath != resourcePath)
            (cachedTemplate, lastLoadedResourcePath) = (Resources.Load<SceneObject>(resourcePath), resourcePath);
        return cachedTemplate;
    }

    public override void CreateInstance()
    {
        base.CreateInstance();
        FitInstanceTo(Element);
    }
}
