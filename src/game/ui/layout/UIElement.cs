using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>Gives an object a size around its position, and lays its children out when that size changes.</summary>
[CallbackOrder(LayoutOrder)]
public class UIElement : Component
{
    /// <summary>The message that the components beside an element get when its size has changed.</summary>
    public const string SizeChangedMessage = "UIElementSizeChanged";

    /// <summary>Layout runs after the late updates of ordinary components, and before widgets rebuild.</summary>
    public const int LayoutOrder = 1000;

    private const float MinimumSize = 0.001f;

    [Authored]
    public UIAutoSizing autoSizing;

    [Authored]
    public bool layoutChildren = true;

    [Authored]
    private Vector2 mSize;

    private Vector2 lastSize;
    private bool needsLayout;
    private UILayout? customLayout;
    private BoxCollider? boxCollider;
    private UIWidget? widget;

    /// <summary>Never zero on either axis, so it can be divided by.</summary>
    public virtual Vector2 Size
    {
        get => Vector2.Max(mSize, new Vector2(MinimumSize));
        set => SetNewSize(value, markForLayout: true);
    }

    public bool SizeIsValid => !mSize.IsNear(Vector2.Zero);

    public Vector2 LocalPosition
    {
        get => Transform.LocalPosition.XY();
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    private UIElement? ParentElement => Transform.Parent?.SceneObject.Get<UIElement>();

    public virtual void SetNewSize(Vector2 newSize, bool markForLayout)
    {
        if (newSize.IsNear(mSize))
            return;
        RememberSize();
        mSize = newSize;
        needsLayout |= markForLayout;
        SizeChanged();
    }

    /// <summary>Resizes and lays out the whole subtree now, for callers that read the children in the same frame.</summary>
    public void SetSizeAndDoLayout(Vector2 newSize)
    {
        RememberSize();
        mSize = newSize;
        DoLayout();
        ForceSizeChangedOnAllChildren(Transform);
    }

    public void DoLayout()
    {
        needsLayout = false;
        if (!layoutChildren || !SizeIsValid)
            return;
        if (lastSize.IsNear(Vector2.Zero))
            lastSize = mSize;

        if (Sibling(ref customLayout) is { Enabled: true } layout)
            layout.Layout();
        else
            LayOutByAnchors();
        lastSize = Size;
    }

    public void MarkNeedsLayout() => needsLayout = true;

    public void MarkParentNeedsLayout()
    {
        if (ParentElement is { layoutChildren: true } parent)
            parent.needsLayout = true;
    }

    public bool HasSizeFlag(UIAutoSizing flag) => (autoSizing & flag) != 0;

    public void SetSizeFlag(UIAutoSizing flag, bool value) =>
        autoSizing = value ? autoSizing | flag : autoSizing & ~flag;

    public void SetSizeFlags(UIAutoSizing completeFlags) => autoSizing = completeFlags;

    public Rect GetRectInLocalPos() => new(LocalPosition - Size / 2, Size);

    public Rect GetRectInWorldPos() => new(Transform.Position.XY() - Size / 2, Size);

    /// <summary>Moves and resizes the element without laying anything out or telling anyone.</summary>
    public void SetRectInLocalPos(Rect rect)
    {
        LocalPosition = rect.Center;
        mSize = rect.Size;
    }

    public Vector2 ScreenToContainerCoords(Vector2 screenPos, Camera camera) =>
        (camera.ScreenToWorld(new Vector3(screenPos, 0)) - Transform.Position).XY();

    protected override void OnCreate() => RememberSize();

    protected override void OnEnable() => MarkParentNeedsLayout();

    protected override void OnDisable() => MarkParentNeedsLayout();

    protected override void OnStart()
    {
        if (!SizeIsValid)
            SceneObject.Send("UIElementNeedDefaultSize");
        if (!SizeIsValid)
            Size = Vector2.One;
        MarkParentNeedsLayout();
    }

    protected override void OnLateUpdate()
    {
        // The topmost marked element goes first, because its pass reaches most of those below it.
        while (needsLayout)
        {
            var topmost = this;
            for (var ancestor = ParentElement; ancestor != null; ancestor = ancestor.ParentElement)
            {
                if (ancestor.needsLayout)
                    topmost = ancestor;
            }
            topmost.DoLayout();
            if (topmost == this || topmost.needsLayout)
                break;
        }
    }

    private void LayOutByAnchors()
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.Get<UIElement>() is not { } child)
                continue;
            var (position, size) = AnchorLayout.Place(
                child.LocalPosition,
                child.mSize,
                child.autoSizing,
                lastSize,
                mSize
            );
            child.LocalPosition = position;
            child.RememberSize();
            child.SetNewSize(size, markForLayout: false);
            child.DoLayout();
        }
    }

    // An element that awaits its layout keeps the size that its children were placed for.
    private void RememberSize()
    {
        if (!needsLayout || lastSize.IsNear(Vector2.Zero))
            lastSize = mSize;
    }

    private void SizeChanged()
    {
        SceneObject.Send(SizeChangedMessage);
        if (Sibling(ref boxCollider) is { } box)
        {
            box.Center = Vector3.Zero;
            box.Size = new Vector3(Size, box.Size.Z > 0 ? box.Size.Z : 1);
        }
        if (Sibling(ref widget) is { NeedsFill: false } drawn)
            drawn.MarkAsChanged();
    }

    private static void ForceSizeChangedOnAllChildren(Transform transform)
    {
        transform.SceneObject.Get<UIElement>()?.SizeChanged();
        for (var i = 0; i < transform.Children.Count; i++)
            ForceSizeChangedOnAllChildren(transform.Children[i]);
    }

    private T? Sibling<T>(ref T? cached)
        where T : Component => cached.IsAlive() ? cached : cached = Get<T>();
}
