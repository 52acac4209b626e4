namespace CorvaneModules.Surveys;

/// <summary>Puts a widget into a container of a survey view, drawn on the view's layer.</summary>
internal static class SurveyWidgetPlacement
{
    public static void Place(Transform child, Transform container, SceneObject view)
    {
        // The grids order their cells by name: number the children as they come, so that the shown order holds.
        child.SceneObject.Name = $"{container.Children.Count():D2} {child.SceneObject.Name}";
        child.SetParent(container, false);
        child.LocalPosition = Vector3.Zero;
        child.LocalScale = Vector3.One;
        child.SceneObject.SetLayerRecursively(view.Layer);
    }
}
