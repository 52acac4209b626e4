namespace CorvaneModules.BriskUi;

/// <summary>The open views, lowest first.</summary>
public interface IViewStack
{
    event Action<IUIView> OnViewStackPush;
    event Action<IUIView> OnViewStackPop;

    /// <summary>A view begins to close; it stays in the stack until its closing has played.</summary>
    event Action<IUIView> ViewWillDisappear;

    int StackCount { get; }

    IUIView? GetAtIndex(int index);

    /// <returns>-1 when no view is on the object's engine layer.</returns>
    int GetLayerIndexFromSceneObjectLayer(SceneObject sceneObject);
    IUIViewLayer? GetViewLayer(IUIView view);
}
