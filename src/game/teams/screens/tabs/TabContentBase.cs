/*
 * Carries out on its own scene object the showing, placing and sizing that
 * TabContentControllerBase asks for.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamTabs;

/// <summary>The base of every tab content template's component.</summary>
public abstract class TabContentBase : Component, ITabContent
{
    private UIElement? element;

    public UIElement UIElement => element ??= Require<UIElement>();

    public Transform transform => Transform;

    public void Destroy() => SceneObject.Destroy();

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);

    public void SetParent(Transform parent)
    {
        // Position and scale are set after parenting, so values left from the template or an
        // earlier placing do not shift or stretch the content in its new parent.
        Transform.SetParent(parent, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
    }

    public void SetLayer(int layer) => SceneObject.SetLayerRecursively(layer);

    public virtual void SetSize(Vector2 size) => UIElement.SetSizeAndDoLayout(size);
}
