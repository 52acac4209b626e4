using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;

namespace CorvaneModules.BriskUi;

/// <summary>Opens, stacks, finds and closes every view of the game, each on a camera layer of its own.</summary>
public sealed partial class UIViewManager : Component, IUIViewManager, IViewStack
{
    private static Func<string, string>? localizationFunction;

    private readonly List<UIViewLayer> layerStack = [];

    /// <summary>A view has been loaded with its parameters.</summary>
    public event Action<IUIView>? OnViewWillAppear;
    public event Action<IUIView>? OnViewWillRelease;
    public event Action<IUIView>? ViewWillAppear;
    public event Action<IUIView>? ViewWillDisappear;
    public event Action<IUIView>? ViewDidDisappear;
    public event Action<IUIView>? OnViewStackPush;
    public event Action<IUIView>? OnViewStackPop;

    static UIViewManager() => StaticState.Register(typeof(UIViewManager), () => Instance = null!);

    /// <summary>Set by <see cref="CreateInstance"/>, which start-up calls before anything is shown.</summary>
    public static UIViewManager Instance { get; private set; } = null!;

    /// <summary>How strongly a blocking view dims what is below it.</summary>
    public float BackQuadAlpha { get; set; }
    public int StackCount => layerStack.Count;
    public bool AnyViewsAnimating => layerStack.Exists(static layer => layer.IsAnimating);

    /// <summary>The highest layer outside the bottom view zone.</summary>
    public UIViewLayer? TopLayer => layerStack.FindLast(static layer => !layer.View.UseBottomViewZone);

    public static UIViewManager CreateInstance(
        Func<string, string>? localizationFunction,
        bool recordDebugData,
        int actionQueueSize,
        float backQuadAlpha
    )
    {
        if (recordDebugData)
            BriskUIDebugData.Init(actionQueueSize);
        UIViewManager.localizationFunction = localizationFunction;
        UILabel.Localizer = Localize;

        Instance = new SceneObject("_ViewManager").Add<UIViewManager>();
        Instance.BackQuadAlpha = backQuadAlpha;
        Instance.SceneObject.KeepAcrossScenes();
        return Instance;
    }

    public static string Localize(string key) => localizationFunction?.Invoke(key) ?? key;

    public IUIViewStateGeneric<T> ShowView<T>(params object?[]? initialParameters)
        where T : IUIView => Present((T)RequireView(typeof(T), initialParameters));

    public UIViewState ShowView(Type viewType, params object?[]? initialParameters) =>
        Present(RequireView(viewType, initialParameters));

    public UIViewState ShowView(string viewName, params object?[]? initialParameters) =>
        Present(RequireView(viewName, initialParameters));

    public IUIViewStateGeneric<T> ShowViewFromTemplate<T>(T viewTemplate, params object?[]? initialParameters)
        where T : Component, IUIView => ShowViewInstance(Template.Copy(viewTemplate), initialParameters);

    public IUIViewStateGeneric<T> ShowViewInstance<T>(T view, params object?[]? initialParameters)
        where T : IUIView
    {
        if (GetViewLayerWithView(view) != null)
            throw new InvalidOperationException($"The view {view.Name} is open already.");
        view.LoadedFromPool(initialParameters ?? [null]);
        var state = Present(view);
        OnViewWillAppear?.Invoke(view);
        return state;
    }

    /// <summary>Closes, without animation, every view outside the bottom view zone.</summary>
    public void CloseAll(params IUIView[] exceptTheseViews)
    {
        BriskUIDebugData.LogAction("CloseAll");
        // A copy, because a closing view may open or close others.
        foreach (var layer in Enumerable.Reverse(layerStack).ToList())
            if (!layer.View.UseBottomViewZone && !exceptTheseViews.Contains(layer.View))
                layer.CloseInstantly();
    }

    public UIView? FindView(Type type) =>
        Enumerable
            .Reverse(layerStack)
            .SelectMany(layer => layer.View.SceneObject.GetAll<UIView>())
            .FirstOrDefault(type.IsInstanceOfType);

    public T? FindView<T>()
        where T : class => FindView(typeof(T)) as T;

    public IUIView? GetTopLayerView() => TopLayer?.View;

    public Camera? GetCamera() => TopLayer?.ViewCamera;

    public IUIView? GetAtIndex(int index) => layerStack.ElementAtOrDefault(index)?.View;

    public string[] GetViewNameStack() => [.. layerStack.Select(layer => layer.View.Name)];

    public int GetLayerIndexFromSceneObjectLayer(SceneObject sceneObject) => IndexOfEngineLayer(sceneObject.Layer);

    public IUIViewLayer? GetViewLayer(IUIView view) => GetViewLayerWithView(view);

    public UIViewLayer? GetViewLayerWithView(IUIView view)
    {
        foreach (var layer in layerStack)
            if (layer.View == view)
                return layer;
        return null;
    }

    public UICamera? FindCameraFromObjectLayer(int objectLayer) =>
        IndexOfEngineLayer(objectLayer) is var index and >= 0 ? layerStack[index].UICamera : null;

    public UICamera? FindTopMostCameraWithViews() => layerStack.LastOrDefault()?.UICamera;

    /// <summary>
    /// Whether the back key went down in this frame, and is meant for the view on an engine layer: the last pushed view,
    /// passing over those that draw above another view on its behalf with no buttons of their own (a prize's model drawn
    /// above its offer), which would otherwise keep the key from the offer's close button.
    /// </summary>
    public bool IsEscapeKeyDownAndAvailable(int layer) =>
        !UICamera.InputDisabled
        && Keyboard.WentDown(Key.Escape)
        && UICamera.FindCameraForLayer(layer) == FindTopMostCameraForBackKey();

    /// <summary>The input camera of the last pushed view that takes the back key.</summary>
    public UICamera? FindTopMostCameraForBackKey() =>
        layerStack.FindLast(static layer => !layer.View.PassesBackKey)?.UICamera;

    internal void RaiseViewWillAppear(IUIView view) => ViewWillAppear?.Invoke(view);

    internal void RaiseViewWillDisappear(IUIView view) => ViewWillDisappear?.Invoke(view);

    internal void RaiseViewDidDisappear(IUIView view) => ViewDidDisappear?.Invoke(view);

    protected override void OnCreate()
    {
        (CurrentScreenWidth, CurrentScreenHeight) = (Screen.Width, Screen.Height);
        poolRoot = new SceneObject("_ViewPool").Transform;
        poolRoot.SetParent(Transform, false);
        fade = new FadeCover(Transform);
        fade.MoveToLayer(FirstLayer);
        AdjustFadeQuad();
    }

    protected override void OnDestroy()
    {
        fiber.Terminate();
        fadeFiber.Terminate();
    }

    private UIViewStateGeneric<T> Present<T>(T view)
        where T : IUIView
    {
        var layer = ObtainLayer(view);
        var state = new UIViewStateGeneric<T>(this, view);
        layer.ShowView();
        OnViewStackPush?.Invoke(view);
        return state;
    }

    private int IndexOfEngineLayer(int engineLayer)
    {
        for (var i = 0; i < layerStack.Count; i++)
            if (layerStack[i].CameraLayer == engineLayer)
                return i;
        return -1;
    }
}
