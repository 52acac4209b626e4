namespace CorvaneModules.BriskUi;

public sealed partial class UIViewLayer
{
    private const float BackfillFadeSeconds = 0.3f;

    private readonly Fiber fiber = new();
    private bool isReleased;

    /// <summary>Which way the view is moving.</summary>
    public enum AnimationState
    {
        None,
        AnimatingIn,
        AnimatingOut,
    }

    public AnimationState animationState { get; private set; }
    public bool IsAnimating => animationState != AnimationState.None;

    public void ShowView()
    {
        // A view that closed while it was loading did so before this layer listened.
        var closedAlready = View.IsClosing;
        fiber.Start(FiberHelper.RunParallel(AnimateIn(), FadeBackfill(viewManager.BackQuadAlpha)));
        if (closedAlready)
            HandleCloseView();
    }

    public IEnumerator AnimateIn()
    {
        animationState = AnimationState.AnimatingIn;
        InvokeViewWillAppear();
        if (animationState != AnimationState.AnimatingIn)
            yield break;
        InvokeViewGotFocus();
        yield return View.GetViewLayerAnimation() is { } animation
            ? FiberHelper.RunParallel(animation.AnimateIn(View), View.AnimateIn())
            : FiberHelper.RunParallel(View.AnimateIn());
        InvokeViewDidAppear();
        // The view may have answered by closing.
        if (animationState == AnimationState.AnimatingIn)
            animationState = AnimationState.None;
    }

    public IEnumerator AnimateClose()
    {
        BeginDisappearing();
        yield return View.GetViewLayerAnimation() is { } animation
            ? FiberHelper.RunParallel(View.AnimateOut(), animation.AnimateOut(View))
            : FiberHelper.RunParallel(View.AnimateOut());
        Release();
    }

    public void CloseInstantly()
    {
        if (isReleased)
            return;
        fiber.Terminate();
        if (animationState != AnimationState.AnimatingOut)
            BeginDisappearing();
        Release();
    }

    public IEnumerator FadeBackfill(float alphaTarget)
    {
        if (backfillQuad is not { } quad)
            yield break;
        var start = quad.Alpha;
        yield return FiberAnimation.Animate(BackfillFadeSeconds, t => quad.Alpha = Maths.Lerp(start, alphaTarget, t));
    }

    /// <summary>Opens the view behind a cover, where its animators would not be seen.</summary>
    public void DoPreFade()
    {
        fiber.Start(FadeBackfill(viewManager.BackQuadAlpha));
        InvokeViewWillAppear();
        InvokeViewGotFocus();
    }

    public void DoPostFade()
    {
        if (!isReleased && animationState != AnimationState.AnimatingOut)
            InvokeViewDidAppear();
    }

    public void InvokeViewWillAppear()
    {
        View.SceneObject.Broadcast(ViewMessages.WillAppear);
        viewManager.RaiseViewWillAppear(View);
    }

    public void InvokeViewDidAppear() => View.SceneObject.Broadcast(ViewMessages.DidAppear);

    public void InvokeViewWillDisappear()
    {
        View.SceneObject.Broadcast(ViewMessages.WillDisappear);
        viewManager.RaiseViewWillDisappear(View);
    }

    public void InvokeViewDidDisappear()
    {
        View.SceneObject.Broadcast(ViewMessages.DidDisappear);
        viewManager.RaiseViewDidDisappear(View);
    }

    public void InvokeViewGotFocus() => SendFocus(ViewMessages.GotFocus);

    public void InvokeViewLostFocus() => SendFocus(ViewMessages.LostFocus);

    private void SendFocus(string message)
    {
        if (!View.IgnoreFocus)
            View.SceneObject.Broadcast(message);
    }

    // A second close of a view already on its way out would start its disappearance over, telling the view under it
    // twice that it has the focus back.
    private void HandleCloseView()
    {
        if (!isReleased && animationState != AnimationState.AnimatingOut)
            fiber.Start(FiberHelper.RunParallel(AnimateClose(), FadeBackfill(0)));
    }

    private void BeginDisappearing()
    {
        View.OnClosed -= HandleCloseView;
        animationState = AnimationState.AnimatingOut;
        // A closing view takes no more taps, nor holds them back from the views that it uncovers as it goes.
        UICamera.Enabled = false;
        InvokeViewWillDisappear();
        InvokeViewLostFocus();
    }

    private void Release()
    {
        if (isReleased)
            return;
        isReleased = true;
        InvokeViewDidDisappear();
        viewManager.ReleaseView(View);
        viewManager.ReleaseLayer(this);
        animationState = AnimationState.None;
    }
}
