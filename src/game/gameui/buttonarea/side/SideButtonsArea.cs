/*
 * Keeps a column of buttons on each side edge and decides when each is active, where it rests and
 * how it slides. SideButtonsAreaLifecycleHandler adds the buttons through InitButton and then
 * calls Init, which starts a loop that asks each ticking button's checker once a second. The loop,
 * Show, Hide and animated destruction all go through UpdateButtonState, which acts only when the
 * active flag has to change. Rest positions depend on which buttons are active, so they are
 * recomputed after buttons appear, finish sliding or are destroyed.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using Orvelind.Engine.Animation;

namespace CorvaneModules.SideMapButtons;

/// <summary>
/// Stacks feature buttons down the left and right edges of its parent element, shows each while its own check holds,
/// and slides them in and out.
/// </summary>
public sealed class SideButtonsArea : Component
{
    private const float RefreshSeconds = 1f;

    [Authored]
    public float animTime = 0.3f;

    [Authored]
    public Curve animCurve = Curve.EaseInOut(0, 0, 1, 1);

    /// <summary>
    /// PositionButton walks this in enumeration order, so that order is also the stacking order
    /// from the top down.
    /// </summary>
    private readonly Dictionary<Transform, ButtonData> buttonDatas = [];
    /// <summary>
    /// Entries are added and removed together with those of buttonDatas; one fiber per button lets
    /// several slide at the same time.
    /// </summary>
    private readonly Dictionary<ButtonData, Fiber> animFibers = [];
    private readonly Fiber updateButtonsFiber = new();
    private UIElement? cachedAreaParentElement;

    /// <summary>One registered button and where it rests.</summary>
    public sealed class ButtonData
    {
        /// <summary>-1 for the left edge, 1 for the right.</summary>
        public int Side;
        public Vector2 Size;
        public Transform Transform = null!;
        public object? Data;
        public Func<object?, bool> VisibilityChecker = _ => true;
        /// <summary>
        /// While false, RefreshButtons leaves the button alone, so a state forced by Show or Hide
        /// lasts.
        /// </summary>
        public bool IsTicking = true;
        /// <summary>
        /// The rest position, which differs from the transform's own position during a slide; the
        /// slides are worked out from it.
        /// </summary>
        public Vector3 LocalPos;
    }

    private UIElement? ParentElement => cachedAreaParentElement ??= Get<UIElement>();

    public void Init() => updateButtonsFiber.Start(RefreshButtons());

    public void InitButton(Transform transform, int side, Vector2 size, Func<object?, bool> visibilityChecker) =>
        InitButton(transform, side, size, null, visibilityChecker);

    public void InitButton(
        Transform transform,
        int side,
        Vector2 size,
        object? data,
        Func<object?, bool> visibilityChecker
    )
    {
        AddButton(side, size, transform, data, visibilityChecker);
        // The first state is applied without a slide. UpdateButtonState does nothing for a button
        // that is already active, so the positions are computed separately below.
        UpdateButtonState(transform, visibilityChecker(data), animate: false);
        UpdateAllButtonPosition();
    }

    public void InitButton(SideMapButton sideMapButton) =>
        InitButton(
            sideMapButton.Transform,
            sideMapButton.Side,
            sideMapButton.Size,
            sideMapButton.Data,
            sideMapButton.VisibilityChecker
        );

    /// <summary>
    /// With isTicking true, the next refresh may hide the button again if its checker says so; pass
    /// false to keep it shown.
    /// </summary>
    public void Show(Transform transform, bool animate, bool isTicking)
    {
        SetTicking(transform, isTicking);
        UpdateButtonState(transform, true, animate);
    }

    public void Show(SideMapButton sideMapButton, bool animate, bool isTicking) =>
        Show(sideMapButton.Transform, animate, isTicking);

    public void Hide(Transform transform, bool animate, bool isTicking)
    {
        SetTicking(transform, isTicking);
        UpdateButtonState(transform, false, animate);
    }

    public void Hide(SideMapButton sideMapButton, bool animate, bool isTicking) =>
        Hide(sideMapButton.Transform, animate, isTicking);

    public void SetTicking(Transform transform, bool isTicking)
    {
        if (buttonDatas.TryGetValue(transform, out var data))
            data.IsTicking = isTicking;
    }

    /// <summary>
    /// Asks the checker rather than the scene object, so a state forced by Show or Hide is not
    /// reflected here.
    /// </summary>
    public bool IsButtonVisible(SideMapButton sideMapButton) =>
        buttonDatas.TryGetValue(sideMapButton.Transform, out var data) && data.VisibilityChecker(data.Data);

    public bool IsButtonVisible<T>()
        where T : class =>
        buttonDatas.Values.FirstOrDefault(data => data.Transform.SceneObject.Get<T>() != null) is { } found
        && found.VisibilityChecker(found.Data);

    public T? FindButton<T>()
        where T : class => FindButtons<T>().FirstOrDefault();

    public IEnumerable<T> FindButtons<T>()
        where T : class
    {
        foreach (var data in buttonDatas.Values)
            if (data.Transform.SceneObject.Get<T>() is { } component)
                yield return component;
    }

    public void Destroy(IEnumerable<SceneObject> buttonObjects, bool animated)
    {
        // Copied first, because the sequence may be a lazy one from FindButtons, which reads the
        // dictionary that destroying changes.
        foreach (var buttonObject in buttonObjects.ToList())
            Destroy(buttonObject, animated);
    }

    public void Destroy(SceneObject buttonObject, bool animated) => Destroy(buttonObject, animated, null);

    /// <summary>
    /// An object that is not registered here is ignored, and its callback does not run.
    /// </summary>
    public void Destroy(SceneObject buttonObject, bool animated, Action? callback)
    {
        if (!buttonDatas.TryGetValue(buttonObject.Transform, out var data))
            return;
        // Stops the refresh loop from showing the button again while it slides out.
        data.IsTicking = false;
        // UpdateButtonState returns early for an inactive object without running its callback, so
        // a hidden button has to be destroyed directly.
        if (!buttonObject.ActiveSelf)
            DestroyButton(data, callback);
        else
            UpdateButtonState(buttonObject.Transform, false, animated, () => DestroyButton(data, callback));
    }

    public void AnimateAllButtonsIn()
    {
        foreach (var data in buttonDatas.Values.ToList())
            AnimateIn(data, null);
    }

    /// <summary>
    /// The objects stay active, so the refresh loop takes them as shown and does not slide them
    /// back in. A later UpdateAllButtonPosition returns them to rest.
    /// </summary>
    public void AnimateAllButtonsOut()
    {
        foreach (var data in buttonDatas.Values.ToList())
            AnimateOut(data, null);
    }

    public void UpdateAllButtonPosition()
    {
        foreach (var data in buttonDatas.Values.ToList())
            PositionButton(data);
    }

    /// <summary>
    /// Stops all movement and forgets the buttons, but does not destroy their scene objects.
    /// </summary>
    public void Clear()
    {
        foreach (var fiber in animFibers.Values)
            fiber.Terminate();
        updateButtonsFiber.Terminate();
        animFibers.Clear();
        buttonDatas.Clear();
    }

    protected override void OnStart()
    {
        // Rest positions derive from the parent's size, which may change with the screen.
        UIViewManager.Instance?.OnScreenChanged += UpdateAllButtonPosition;
        LifecycleBroadcasting.NotifySceneObjectStarted(SceneObject);
    }

    protected override void OnDestroy()
    {
        UIViewManager.Instance?.OnScreenChanged -= UpdateAllButtonPosition;
        Clear();
        LifecycleBroadcasting.NotifySceneObjectWillBeDestroyed(SceneObject);
    }

    private void AddButton(int side, Vector2 size, Transform transform, object? data, Func<object?, bool> checker)
    {
        // Registering a transform twice keeps the first side, size, data and checker.
        if (buttonDatas.ContainsKey(transform))
            return;
        if (ParentElement is { } parent)
        {
            transform.SetParent(parent.Transform, keepWorld: true);
            transform.SceneObject.SetLayerRecursively(parent.SceneObject.Layer);
        }
        var buttonData = new ButtonData
        {
            Side = side,
            Size = size,
            Transform = transform,
            Data = data,
            VisibilityChecker = checker,
        };
        buttonDatas[transform] = buttonData;
        animFibers[buttonData] = new Fiber();
    }

    /// <summary>
    /// The callback runs only after a real change, and on a show only when it is animated. Hiding
    /// ignores transforms that are not registered.
    /// </summary>
    private void UpdateButtonState(Transform transform, bool visible, bool animate, Action? callback = null)
    {
        var button = transform.SceneObject.Get<SideMapButton>();
        if (visible)
        {
            if (transform.SceneObject.ActiveSelf)
                return;
            transform.SceneObject.SetActive(true);
            // Must follow SetActive and precede AnimateIn: only active buttons push down those
            // below them, and the slide ends at the LocalPos computed here.
            UpdateAllButtonPosition();
            if (animate && buttonDatas.TryGetValue(transform, out var data))
                AnimateIn(data, callback);
            button?.OnButtonShown();
        }
        else
        {
            if (!transform.SceneObject.ActiveSelf || !buttonDatas.ContainsKey(transform))
                return;
            HideButton(transform, animate, callback);
            // For an animated hide this runs as the slide starts, while the object is still
            // active.
            button?.OnButtonHidden();
        }
    }

    private void HideButton(Transform transform, bool animate, Action? callback)
    {
        if (!animate)
        {
            HideButtonInternal(transform, callback);
            return;
        }
        AnimateOut(
            buttonDatas[transform],
            () =>
            {
                HideButtonInternal(transform, callback);
                // The button is inactive by now and no longer counts, so those below it move up.
                UpdateAllButtonPosition();
            }
        );
    }

    private void HideButtonInternal(Transform transform, Action? callback)
    {
        if (buttonDatas.TryGetValue(transform, out var data) && animFibers.TryGetValue(data, out var fiber))
            fiber.Terminate();
        transform.SceneObject.SetActive(false);
        callback?.Invoke();
    }

    /// <summary>
    /// Measures from the parent's centre. In an 800 by 600 parent, a right-hand button 80 high
    /// below an active one 100 high gets x = 800 * 0.5 = 400 and y = 300 - 100 - 40 = 160.
    /// </summary>
    private void PositionButton(ButtonData data)
    {
        if (ParentElement is not { } parent)
            return;
        var offset = 0f;
        foreach (var other in buttonDatas.Values)
        {
            if (other == data)
                break;
            if (other.Side == data.Side && other.Transform.SceneObject.ActiveSelf)
                offset += other.Size.Y;
        }
        var size = parent.Size;
        var position = new Vector3(size.X * data.Side * 0.5f, size.Y * 0.5f - offset - data.Size.Y * 0.5f, 0);
        data.Transform.LocalPosition = position;
        data.LocalPos = position;
    }

    /// <summary>
    /// Two button widths beyond rest, away from the centre: on the left, x = -400 with width 100
    /// gives -600.
    /// </summary>
    private Vector3 OutsidePosition(ButtonData data) =>
        data.LocalPos with
        {
            X = data.LocalPos.X + data.Size.X * 2 * data.Side,
        };

    private void AnimateIn(ButtonData data, Action? callback) =>
        Slide(
            data,
            OutsidePosition(data),
            data.LocalPos,
            () =>
            {
                // The slide's target was fixed when it began; buttons shown or hidden since then
                // may have moved the rest position.
                UpdateAllButtonPosition();
                callback?.Invoke();
            }
        );

    /// <summary>
    /// Starts from the current position, so a button caught halfway in does not jump before
    /// leaving.
    /// </summary>
    private void AnimateOut(ButtonData data, Action? callback) =>
        Slide(data, data.Transform.LocalPosition, OutsidePosition(data), callback);

    private void Slide(ButtonData data, Vector3 from, Vector3 to, Action? done)
    {
        if (animFibers.TryGetValue(data, out var fiber))
            fiber.Start(Tween(data.Transform, from, to, done));
    }

    private IEnumerator Tween(Transform transform, Vector3 from, Vector3 to, Action? done)
    {
        // With an animTime of 0 the loop is skipped, which avoids the division, and the button
        // goes straight to its target.
        for (var elapsed = 0f; elapsed < animTime; elapsed += Time.Delta)
        {
            transform.LocalPosition = Vector3.Lerp(from, to, animCurve.Evaluate(elapsed / animTime));
            yield return null;
        }
        // The loop ends before the curve is evaluated at 1, so the exact end is set here.
        transform.LocalPosition = to;
        done?.Invoke();
    }

    private void DestroyButton(ButtonData data, Action? callback)
    {
        // The fiber and the entry go before the object does, so no slide or refresh touches a
        // destroyed transform.
        if (animFibers.Remove(data, out var fiber))
            fiber.Terminate();
        buttonDatas.Remove(data.Transform);
        data.Transform.SceneObject.Destroy();
        UpdateAllButtonPosition();
        callback?.Invoke();
    }

    private IEnumerator RefreshButtons()
    {
        while (true)
        {
            // Iterates over a copy, since checkers and the shown and hidden hooks may add or
            // remove buttons.
            foreach (var data in buttonDatas.Values.ToList())
                if (data.IsTicking)
                    UpdateButtonState(data.Transform, data.VisibilityChecker(data.Data), animate: true);
            yield return FiberHelper.Wait(RefreshSeconds);
        }
    }
}
