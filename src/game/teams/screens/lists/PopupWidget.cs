/*
 * Shows, hides and places a pop-up through its scene object, and reports its close control as an
 * event. That press hides nothing by itself: the listener has to call Hide.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsUILists;

/// <summary>The base of pop-up templates' components.</summary>
public class PopupWidget : Component, IPopupWidget
{
    private UIElement? element;

    public event Action HidePressed = delegate { };

    public UIElement UIElement => element ??= Require<UIElement>();

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void SetParent(Transform parent) => Transform.SetParent(parent, false);

    public void SetLayer(int layer) => SceneObject.SetLayerRecursively(layer);

    public virtual void SetPosition(Vector3 position)
    {
        Transform.Position = position;
        // Runs after the move, so that the layout works from the new position.
        UIElement.DoLayout();
    }

    /// <summary>Bound to the template's close control.</summary>
    public void HidePopup(UIEvent? uiEvent) => HidePressed();
}
