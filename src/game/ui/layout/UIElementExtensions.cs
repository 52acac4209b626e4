/*
 * Looks up the UIElement that shares an object with the receiver, and reads its size in a form
 * that needs no null check.
 */
namespace CorvaneModules.BriskUi;

/// <summary>Short ways to the layout element of an object.</summary>
public static class UIElementExtensions
{
    public static UIElement? GetElement(this SceneObject sceneObject) => sceneObject.Get<UIElement>();

    public static UIElement? GetElement(this Component component) => component.Get<UIElement>();

    public static UIElement? GetElement(this Transform transform) => transform.SceneObject.Get<UIElement>();

    /// <summary>
    /// Zero means that there is no element, since UIElement.Size itself is kept above zero on both
    /// axes.
    /// </summary>
    public static Vector2 GetElementSize(this SceneObject sceneObject) =>
        sceneObject.GetElement()?.Size ?? Vector2.Zero;

    public static Vector2 GetElementSize(this Component component) => component.SceneObject.GetElementSize();

    public static Vector2 GetElementSize(this Transform transform) => transform.SceneObject.GetElementSize();
}
