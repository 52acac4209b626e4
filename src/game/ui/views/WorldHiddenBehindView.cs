using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>
/// Spares the drawing of the world behind a view whose backdrop hides the whole screen. While the view is open and
/// settled in its place and its backdrop covers every pixel, the cameras drawn before the view's own (the garden, its post effects
/// and the views below) rest; they draw again as soon as the view animates, the backdrop no longer covers the window, or
/// the view closes.
/// </summary>
public sealed class WorldHiddenBehindView : Component
{
    [Authored]
    private UIElement backdrop = null!;

    private readonly List<Camera> resting = [];
    private UIView? view;

    protected override void OnLateUpdate()
    {
        var hide = ShouldHideWorld();
        if (hide && resting.Count == 0)
            Rest();
        else if (!hide && resting.Count > 0)
            Wake();
    }

    protected override void OnDisable() => Wake();

    protected override void OnDestroy() => Wake();

    private bool ShouldHideWorld()
    {
        view ??= SceneObject.Get<UIView>() ?? SceneObject.GetInParent<UIView>();
        // Views above may come and go as they like: this one still hides everything below it.
        if (
            view is null
            || view.IsClosing
            || view.ClosingResult is not null
            || UIViewManager.Instance.GetViewLayerWithView(view) is not { IsAnimating: false }
        )
            return false;
        return view.ViewCamera is { } camera && Covers(camera);
    }

    private float OwnDepth => view?.ViewCamera?.Depth ?? float.MinValue;

    /// <summary>Whether the backdrop's four corners, as the view's camera shows them, lie outside the window.</summary>
    private bool Covers(Camera camera)
    {
        var half = backdrop.Size / 2;
        var transform = backdrop.Transform;
        var a = camera.WorldToScreen(transform.TransformPoint(new Vector3(-half.X, -half.Y, 0)));
        var b = camera.WorldToScreen(transform.TransformPoint(new Vector3(half.X, half.Y, 0)));
        return Math.Min(a.X, b.X) <= 0
            && Math.Min(a.Y, b.Y) <= 0
            && Math.Max(a.X, b.X) >= Screen.Width
            && Math.Max(a.Y, b.Y) >= Screen.Height;
    }

    private void Rest()
    {
        var depth = OwnDepth;
        resting.AddRange(Camera.All.Where(camera => camera.Depth < depth));
        foreach (var camera in resting)
            camera.Enabled = false;
    }

    private void Wake()
    {
        foreach (var camera in resting.Where(camera => camera.IsAlive()))
            camera.Enabled = true;
        resting.Clear();
    }
}
