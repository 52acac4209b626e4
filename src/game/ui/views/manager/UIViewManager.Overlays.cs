/*
 * Shares one view per class among several stacked views. ObtainOverlay takes the view from its
 * pool for the first user and lists later callers as further users; ReleaseOverlay takes a user
 * off and, once none is left, gives the view back through ReleaseView. After either change the
 * view moves to the layer of the newest user and is scaled for that layer's camera. ReleaseView
 * calls ReleaseViewFromOverlays first, so a view that closes gives up its overlays too.
 */
namespace CorvaneModules.BriskUi;

public sealed partial class UIViewManager
{
    private readonly OrderedDictionary<Type, UIOverlay> overlays = [];

    /// <summary>Shows the one overlay of a class on a view's layer, until that view lets go or closes.</summary>
    public T? ObtainOverlay<T>(IUIView layerView)
        where T : class, IUIView
    {
        if (GetViewLayerWithView(layerView) == null)
            return null;
        if (!overlays.TryGetValue(typeof(T), out var overlay))
        {
            // Without a template for the class nothing has been stored yet, so a later call can
            // try again.
            if (GetView<T>() is not { } view)
                return null;
            overlays[typeof(T)] = overlay = new UIOverlay(view);
            view.SceneObject.Broadcast(ViewMessages.WillAppear);
            view.SceneObject.Broadcast(ViewMessages.DidAppear);
        }
        overlay.PushLayer(layerView);
        MoveToNewestUser(overlay);
        return (T)overlay.View;
    }

    public T? FindOverlay<T>()
        where T : class, IUIView => overlays.GetValueOrDefault(typeof(T))?.View as T;

    public void ReleaseOverlay<T>()
        where T : class, IUIView => ReleaseOverlay(typeof(T), null);

    /// <summary>Takes a user from an overlay; the newest one when none is named.</summary>
    public void ReleaseOverlay(Type type, IUIView? viewToRemove)
    {
        if (!overlays.TryGetValue(type, out var overlay))
            return;
        if (viewToRemove == null)
            overlay.PopLayer();
        else
            overlay.RemoveFromOverlayStack(viewToRemove);

        if (overlay.TopLayer != null)
        {
            MoveToNewestUser(overlay);
            return;
        }
        // The entry goes first, so that an OnViewWillRelease handler asking for this class gets
        // another view, not the one on its way out.
        overlays.Remove(type);
        overlay.View.SceneObject.Broadcast(ViewMessages.WillDisappear);
        overlay.View.SceneObject.Broadcast(ViewMessages.DidDisappear);
        ReleaseView(overlay.View);
    }

    /// <summary>
    /// Walks a copy of the table, because ReleaseOverlay removes the entry of an overlay that loses
    /// its last user.
    /// </summary>
    public void ReleaseViewFromOverlays(IUIView view)
    {
        // A view that asked several times is listed as often.
        foreach (var (type, overlay) in overlays.ToList())
            while (overlay.IsViewUsingOverlay(view))
                ReleaseOverlay(type, view);
    }

    /// <summary>Keeps an overlay as large on the screen as it was for its first user.</summary>
    public void AdjustOverlaySize(UIOverlay overlay)
    {
        if (LayerOf(overlay.TopLayer) is not { } newest || LayerOf(overlay.BottomLayer) is not { } first)
            return;
        // With camera sizes of 10 for the newest and 5 for the first, the ratio is 2: the view is
        // scaled by 2 and its element gets half the newest view's size, so together they still
        // cover that view.
        var ratio = newest.ViewCamera.OrthographicSize / first.ViewCamera.OrthographicSize;
        overlay.View.Transform.LocalScale = new Vector3(ratio, ratio, overlay.View.Transform.LocalScale.Z);
        overlay.View.GetElement()?.Size = newest.View.GetElementSize() / ratio;
    }

    private UIViewLayer? LayerOf(IUIView? user) => user == null ? null : GetViewLayerWithView(user);

    private void MoveToNewestUser(UIOverlay overlay)
    {
        if (LayerOf(overlay.TopLayer) is { } layer)
            layer.PrepareOverlay(overlay.View, layer.View);
        AdjustOverlaySize(overlay);
    }

    private void ResizeOverlays()
    {
        foreach (var overlay in overlays.Values.ToList())
        {
            AdjustOverlaySize(overlay);
            overlay.View.SceneObject.Send(ViewMessages.ScreenSizeChanged);
        }
    }

    /// <summary>A view that several stacked views share, and who they are.</summary>
    public sealed class UIOverlay(IUIView view)
    {
        private readonly List<IUIView> layers = [];

        public IUIView View => view;
        public IUIView? TopLayer => layers.LastOrDefault();
        public IUIView? BottomLayer => layers.FirstOrDefault();

        public void PushLayer(IUIView user) => layers.Add(user);

        public void PopLayer()
        {
            if (layers.Count > 0)
                layers.RemoveAt(layers.Count - 1);
        }

        /// <summary>
        /// Takes out the oldest entry of this user. If that was the first in the list, BottomLayer,
        /// the reference for the scale, passes to the next user.
        /// </summary>
        public void RemoveFromOverlayStack(IUIView user) => layers.Remove(user);

        public bool IsViewUsingOverlay(IUIView user) => layers.Contains(user);
    }
}
