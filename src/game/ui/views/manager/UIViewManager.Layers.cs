using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

public sealed partial class UIViewManager
{
    private const int FirstLayer = 20;

    // The engine's very last layer is kept for the fade, which lies one above the newest view.
    private const int LastLayer = 30;

    private const string BackFillShader = "UI/Backfill";

    private static Material? sharedBackFillMaterial;

    public static UITextureQuad CreateBackfillQuad()
    {
        var holder = new SceneObject("[BackFillQuad]");
        holder.Add<UIElement>();
        holder.Add<MeshRenderer>().Material = GetBackFillMaterial();
        var quad = holder.Add<UITextureQuad>();
        quad.Color = default;
        return quad;
    }

    /// <summary>First in the queue, so that it lies behind everything in the view; a colour without a picture.</summary>
    public static Material GetBackFillMaterial() =>
        sharedBackFillMaterial ??= new Material(BackFillShader, Texture.White) { Queue = 0 };

    /// <summary>Puts a view on a new layer above the others, without showing it yet.</summary>
    public UIViewLayer ObtainLayer(IUIView view)
    {
        BriskUIDebugData.LogAction($"Obtain:{view.Name}");
        var top = TopLayer;
        var number = FreeNumber(view.UseBottomViewZone ? LastLayer : NumberAbove(top));
        var layer = new SceneObject(UIViewLayer.NameFor(number)).Add<UIViewLayer>();
        layer.Transform.SetParent(Transform, false);
        layer.Initialize(this, view, number, view.BackgroundColor);
        if (!view.UseBottomViewZone)
            top?.InvokeViewLostFocus();
        layerStack.Add(layer);
        fade.MoveToLayer(number + 1);
        return layer;
    }

    public void ReleaseLayer(UIViewLayer layer)
    {
        BriskUIDebugData.LogAction($"Release:{layer.View.Name}");
        ReleaseViewFromOverlays(layer.View);
        layerStack.Remove(layer);
        if (!layer.View.UseBottomViewZone)
            TopLayer?.InvokeViewGotFocus();
        OnViewStackPop?.Invoke(layer.View);
        layer.Retire();
    }

    /// <summary>Closes the gaps in the layers' numbers, keeping the order in which they are drawn.</summary>
    public void SortAndUpdateCurrentLayers()
    {
        var sorted = layerStack.OrderBy(layer => layer.CameraLayer).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            layerStack[i] = sorted[i];
            sorted[i].ChangeLayer(FirstLayer + i);
        }
    }

    /// <summary>Draws a layer above the others; it keeps its place in the stack.</summary>
    public void MoveLayerToTop(UIViewLayer layer)
    {
        BriskUIDebugData.LogAction($"MoveToTop:{layer.View.Name}");
        if (layer == TopLayer)
            return;
        layer.ChangeLayer(FreeNumber(NumberAbove(TopLayer)));
        fade.MoveToLayer(layer.CameraLayer + 1);
    }

    private static int NumberAbove(UIViewLayer? layer) => layer?.CameraLayer + 1 ?? FirstLayer;

    // Two layers on one number would each draw both views.
    private int FreeNumber(int wanted)
    {
        if (wanted <= LastLayer && IndexOfEngineLayer(wanted) < 0)
            return wanted;
        var number = FirstLayer + layerStack.Count;
        if (number > LastLayer)
            throw new InvalidOperationException($"Too many views are open: {string.Join(", ", GetViewNameStack())}.");
        SortAndUpdateCurrentLayers();
        return wanted == LastLayer ? wanted : number;
    }
}
