using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>The directions in which a panel scrolls.</summary>
public enum ScrollAxis
{
    Horizontal,
    Vertical,
    Both,
}

/// <summary>Makes its element a viewport onto the cells below <see cref="ScrollRoot"/>, whose position is the scroll offset.</summary>
public partial class UIScrollablePanel : Component, IPointerWindow
{
    [Authored]
    public ScrollAxis scrollAxis;

    /// <summary>Short content rests at the top, and lists grow downwards.</summary>
    [Authored]
    public bool startFromTop;

    [Authored]
    public bool limitAutoContentSize;

    /// <summary>Read as minimum x, minimum y, maximum x and maximum y.</summary>
    [Authored]
    public Rect autoContentSizeLimits;

    /// <summary>If set, the content is shown on whole pixels of this camera.</summary>
    [Authored]
    public Camera? pixelPerfectCamera;

    private Transform? scrollRoot;
    private Vector2 knownSize;
    private Fiber? scrollAnimationFiber;

    public Transform ScrollRoot => scrollRoot ?? CreateScrollRoot();

    public Vector2 TotalContentSize { get; private set; }

    /// <summary>Read as left, bottom, right and top.</summary>
    [Authored]
    public Rect AutoContentSizePadding { get; set; }

    /// <summary>Changes the offset that is shown, but not the one that is kept.</summary>
    public Func<Vector2, Vector2>? CustomScrollChecker { get; set; }

    public bool IsAnimating => scrollAnimationFiber is { IsTerminated: false };

    public Vector2 Size
    {
        get => Element.Size;
        set => Element.Size = value;
    }

    public Vector2 LowerLeft => -Size / 2;

    public Vector2 UpperRight => Size / 2;

    public Vector2 actualScrollOffset
    {
        get;
        set
        {
            var root = ScrollRoot;
            field = value;
            var shown = CustomScrollChecker?.Invoke(value) ?? value;
            if (PixelUnit is > 0 and var unit)
                shown = unit * new Vector2(MathF.Floor(shown.X / unit), MathF.Floor(shown.Y / unit));
            root.LocalPosition = new Vector3(shown, 0);
        }
    }

    protected UIElement Element => field ??= Require<UIElement>();

    private float PixelUnit => 2 * (pixelPerfectCamera?.OrthographicSize ?? 0) / Screen.Height;

    /// <summary>Scrolls at once, as near to the target as the edges allow; across its axis the content is centred.</summary>
    public void SetScroll(Vector2 target)
    {
        MoveWithinEdges(target);
        UpdateCellVisibility();
    }

    /// <summary>Scrolls at once without waking the cells on the way, after <see cref="PrepareOptimization"/>.</summary>
    public void JumpToTarget(Vector2 target)
    {
        optimizedChecker?.StartJump();
        SetScroll(target);
        optimizedChecker?.EndJump(HandleElementVisibilityChange);
    }

    /// <summary>Takes over from any animated scroll that is running.</summary>
    public void SetScrollAnimated(Vector2 target, float duration, Curve? curve) =>
        (scrollAnimationFiber ??= new Fiber()).Start(ScrollWithAnimation(actualScrollOffset, target, duration, curve));

    public IEnumerator ScrollWithAnimation(Vector2 start, Vector2 end, float duration, Curve? curve)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            SetScroll(Vector2.Lerp(start, end, Maths.Clamp01(FiberAnimation.Interpolate(elapsed / duration, curve))));
            yield return null;
        }
        SetScroll(end);
    }

    public IEnumerator WaitForScrollAnimation()
    {
        while (IsAnimating)
            yield return null;
    }

    /// <summary>Puts a point of the content at the viewport's lower left corner.</summary>
    public void SetContentOffset(Vector2 offset)
    {
        Stop();
        actualScrollOffset = LowerLeft - offset;
        UpdateCellVisibility();
    }

    /// <summary>Scrolls sideways just far enough to show a rectangle of the content.</summary>
    public void ScrollRectToVisible(Rect rect)
    {
        var offset = actualScrollOffset;
        if (rect.XMin + offset.X < LowerLeft.X)
            offset.X = LowerLeft.X - rect.XMin;
        else if (rect.XMax + offset.X > UpperRight.X)
            offset.X = UpperRight.X - rect.XMax;
        actualScrollOffset = offset;
        UpdateCellVisibility();
    }

    protected override void OnCreate() => _ = ScrollRoot;

    protected override void OnEnable() => UpdateCellVisibility();

    protected override void OnDisable()
    {
        OnPressCancelled();
        SetAllCellsAsInvisible();
        scrollAnimationFiber?.Terminate();
    }

    // On first use, because a view may fill its list before the list has ever been active.
    private Transform CreateScrollRoot()
    {
        var root = new SceneObject("ScrollRoot", Transform) { Layer = SceneObject.Layer };
        scrollRoot = root.Transform;
        var element = root.Add<UIElement>();
        element.layoutChildren = Element.layoutChildren;
        // Cells that stand side by side would grow into each other.
        if (Element.layoutChildren && scrollAxis != ScrollAxis.Horizontal)
            element.autoSizing = UIAutoSizing.LeftAnchor | UIAutoSizing.RightAnchor;
        knownSize = Size;
        element.SetSizeAndDoLayout(Size);
        actualScrollOffset = LowerLeft;
        return scrollRoot;
    }

    private void MoveWithinEdges(Vector2 target)
    {
        Stop();
        actualScrollOffset = new Vector2(
            scrollAxis == ScrollAxis.Horizontal ? HorizontalEdge(target.X) ?? target.X : -TotalContentSize.X / 2,
            scrollAxis == ScrollAxis.Vertical ? VerticalEdge(target.Y) ?? target.Y : -TotalContentSize.Y / 2
        );
    }
}
