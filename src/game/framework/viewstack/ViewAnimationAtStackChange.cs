using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.ViewStackAnimation;

/// <summary>Sends views out when a view with a trigger opens above them, and brings them back when it has closed.</summary>
public sealed class ViewAnimationAtStackChange
{
    private readonly IViewStack viewStack;
    private readonly Dictionary<IUIView, StackedView> views = [];

    // Closing views whose views below have been brought back already, as they began to close.
    private readonly HashSet<IUIView> broughtBackEarly = [];

    // Until when the views below a closed view that holds them back stay away; a later view that closes before then
    // holds them for what is left, not for the whole delay again.
    private float animateViewInNotBefore;

    public ViewAnimationAtStackChange(IViewStack viewStack)
    {
        this.viewStack = viewStack;
        viewStack.OnViewStackPush += OnViewStackPush;
        viewStack.OnViewStackPop += OnViewStackPop;
        viewStack.ViewWillDisappear += OnViewWillDisappear;
    }

    private enum ViewState
    {
        Visible,
        Hidden,
        AnimatingOut,
        AnimatingIn,
    }

    private static IViewStackAnimationTrigger? TriggerOf(IUIView view) =>
        view.SceneObject.Get<IViewStackAnimationTrigger>();

    private void OnViewStackPush(IUIView pushed)
    {
        if (TriggerOf(pushed) is not { } trigger)
            return;
        // A view may open another as it appears, so the one reported is not always the highest.
        var below = viewStack.GetLayerIndexFromSceneObjectLayer(pushed.SceneObject) - 1;
        foreach (var stacked in AffectedViews(below))
            stacked.Fiber.Start(AnimateOutOnPush(stacked, trigger.DisableOtherBackfillQuads));
    }

    private void OnViewStackPop(IUIView popped)
    {
        if (views.Remove(popped, out var gone))
        {
            gone.Fiber.Terminate();
            popped.OnClosed -= gone.Fiber.Terminate;
        }
        if (popped.SceneObject.Get<ViewStackDelayNextAnimateIn>() is { } delay)
            animateViewInNotBefore = Time.Now + delay.DelayDuration;
        if (broughtBackEarly.Remove(popped) || TriggerOf(popped) is not { } trigger)
            return;
        BringBackBelow(popped, trigger);
    }

    /// <summary>
    /// The views below a closing popup come back while it plays its closing, and take taps from then on: a player who
    /// taps what is uncovered as the popup fades must not find it dead. A popup that holds the views below back for a
    /// while after it has gone still brings them back once it has.
    /// </summary>
    private void OnViewWillDisappear(IUIView closing)
    {
        if (TriggerOf(closing) is not { } trigger || closing.SceneObject.Get<ViewStackDelayNextAnimateIn>() != null)
            return;
        broughtBackEarly.Add(closing);
        BringBackBelow(closing, trigger);
    }

    private void BringBackBelow(IUIView closed, IViewStackAnimationTrigger trigger)
    {
        foreach (var stacked in AffectedViews(viewStack.StackCount - 1, closed))
            stacked.Fiber.Start(AnimateViewIn(stacked, trigger.DisableOtherBackfillQuads));
    }

    /// <summary>The views from an index downwards, as far as the next one that looks after those below it.</summary>
    private IEnumerable<StackedView> AffectedViews(int from, IUIView? except = null)
    {
        for (var index = from; index >= 0; index--)
        {
            if (viewStack.GetAtIndex(index) is not { IsClosing: false } view || view == except)
                continue;
            var trigger = TriggerOf(view);
            if (trigger is { IgnoreOtherTriggers: true })
                yield break;
            if (!views.TryGetValue(view, out var stacked))
                views[view] = stacked = new StackedView(view);
            yield return stacked;
            if (trigger != null)
                yield break;
        }
    }

    private IEnumerator AnimateOutOnPush(StackedView stacked, bool disableOtherBackfillQuads)
    {
        // Starting this routine has cut any earlier one, so a view that was only on its way out must still get there.
        if (stacked.State == ViewState.Hidden)
            yield break;
        stacked.State = ViewState.AnimatingOut;
        stacked.SentOut = stacked.Animators();
        yield return FiberHelper.RunParallel(stacked.SentOut.ConvertAll(animator => animator.AnimateOut()));
        stacked.State = ViewState.Hidden;
        if (disableOtherBackfillQuads)
            ToggleBackFill(stacked.View, false);
    }

    private IEnumerator AnimateViewIn(StackedView stacked, bool enableOtherBackfillQuads)
    {
        if (enableOtherBackfillQuads)
            ToggleBackFill(stacked.View, true);
        if (animateViewInNotBefore > Time.Now)
            yield return FiberHelper.Wait(animateViewInNotBefore - Time.Now);
        if (stacked.State == ViewState.Visible || stacked.View.IsClosing)
            yield break;

        stacked.View.OnClosed -= stacked.Fiber.Terminate;
        stacked.View.OnClosed += stacked.Fiber.Terminate;
        stacked.State = ViewState.AnimatingIn;
        yield return FiberHelper.RunParallel(stacked.Animators().ConvertAll(animator => animator.AnimateIn()));
        stacked.State = ViewState.Visible;
        stacked.SentOut = [];
    }

    private void ToggleBackFill(IUIView view, bool toggle)
    {
        if (view.ShowBackfillQuad)
            viewStack.GetViewLayer(view)?.ToggleBackFill(toggle);
    }

    /// <summary>A view that has been covered, and how far out of the way it is.</summary>
    private sealed class StackedView(IUIView view)
    {
        public IUIView View => view;
        public Fiber Fiber { get; } = new();
        public ViewState State { get; set; }

        /// <summary>Remembered because an animator may hide its own object, where a search would miss it.</summary>
        public List<IViewAnimateAtStackChange> SentOut { get; set; } = [];

        public List<IViewAnimateAtStackChange> Animators() =>
            view
                .SceneObject.GetAllInChildren<IViewAnimateAtStackChange>(includeInactive: true)
                .Where(animator =>
                    animator is Component { SceneObject.ActiveInHierarchy: true } || SentOut.Contains(animator)
                )
                .StripAnimators();
    }
}
