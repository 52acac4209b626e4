namespace CorvaneModules.BriskUi;

public partial class UIScrollablePanel
{
    /// <summary>Deactivates the cells that are out of sight.</summary>
    [Authored]
    public bool autoDisableHiddenElements = true;

    [Authored]
    public bool disableCellVisibility;

    private Overlap2DChecker<UIElement>? optimizedChecker;

    // Cells that wait out of sight to be filled in, each with what fills it.
    private readonly Dictionary<UIElement, Action> unfilled = [];

    /// <summary>Lets a cell's element show and hide itself, where the panel would otherwise deactivate it.</summary>
    public interface IScrollVisibility
    {
        bool ElementIsVisible { get; set; }
    }

    public Action<UIElement, bool>? OnCellVisibilityChanged { get; set; }

    /// <summary>Raised for each cell that was showing when the panel is disabled.</summary>
    public Action<UIElement>? OnCellDisappear { get; set; }

    private Action<UIElement, bool> HandleElementVisibilityChange =>
        field ??= (cell, inside) =>
        {
            if (ElementIsVisible(cell) != inside)
                SetElementVisibility(cell, inside);
        };

    private List<UIElement> Cells => [.. ScrollRoot.Children.Select(child => child.GetElement()).OfType<UIElement>()];

    public void SetTotalContentSize(float width, float height)
    {
        TotalContentSize = new Vector2(width, height);
        UpdateCellVisibility(forceAll: true);
    }

    /// <summary>Measures the cells, moves them so that the content starts at the origin, and scrolls there.</summary>
    public void CalculateContentSize()
    {
        var (limits, padding) = (autoContentSizeLimits, AutoContentSizePadding);
        var bounds = limitAutoContentSize
            ? Rect.FromMinMax(limits.X, limits.Y, limits.Width, limits.Height)
            : EnabledCellsBounds();
        if (scrollAxis == ScrollAxis.Vertical)
            bounds = bounds.Union(bounds with { X = 0, Width = 0 });

        foreach (var child in ScrollRoot.Children)
            child.LocalPosition += new Vector3(padding.Min - bounds.Min, 0);
        TotalContentSize = bounds.Size + padding.Min + padding.Size;
        actualScrollOffset = LowerLeft;
        UpdateCellVisibility();
    }

    // A loop rather than a query over rectangles, whose code the first panel of a screen would wait to compile.
    private Rect EnabledCellsBounds()
    {
        var (bounds, any) = (default(Rect), false);
        foreach (var cell in Cells)
        {
            if (!cell.Enabled)
                continue;
            var rect = cell.GetRectInLocalPos();
            (bounds, any) = (any ? bounds.Union(rect) : rect, true);
        }
        return bounds;
    }

    /// <summary>
    /// Leaves a cell to be filled in the frame in which it first comes into sight, before it is drawn, so that a long
    /// list opens with only the cells that show and builds the others as a scroll brings them. The cell waits hidden
    /// until then. A panel that shows every cell whatever its place fills it now.
    /// </summary>
    public void FillWhenInSight(UIElement cell, Action fill)
    {
        if (!WaitsForSight(cell))
        {
            fill();
            return;
        }
        SetElementVisibility(cell, false);
        unfilled[cell] = fill;
    }

    /// <summary>
    /// Whether <see cref="FillWhenInSight"/> leaves a cell of this kind waiting, rather than filling it at once. One
    /// that waits is hidden by its deactivation unless it hides itself, so it may also be added inactive, unmade.
    /// </summary>
    public bool WaitsForSight(UIElement cell) =>
        !disableCellVisibility && (cell is IScrollVisibility || autoDisableHiddenElements);

    /// <summary>Whether a cell still waits for its first showing to be filled in.</summary>
    public bool IsUnfilled(UIElement cell) => unfilled.ContainsKey(cell);

    /// <summary>Forgets the fills still due, as for cells that go back to their pool unseen.</summary>
    public void ForgetUnfilledCells() => unfilled.Clear();

    public virtual void DestroyAllContent()
    {
        unfilled.Clear();
        foreach (var child in ScrollRoot.Children.ToArray())
        {
            // It lives until the end of the frame, and would be seen outside its panel.
            child.SceneObject.SetActive(false);
            child.SetParent(null);
            child.SceneObject.Destroy();
        }
        InvalidateOptimization();
        TotalContentSize = Vector2.Zero;
    }

    /// <summary>Turns the children that the template gave the panel into its cells.</summary>
    public void MoveChildrenToScrollRoot()
    {
        var root = ScrollRoot;
        var clipCamera = Get<UIClipAreaBase>()?.clipAreaCamera?.Transform;
        foreach (var child in Transform.Children.Except([root, clipCamera]).OfType<Transform>().ToArray())
        {
            child.SetParent(root, keepWorld: false);
            child.LocalPosition -= root.LocalPosition;
            if (child.GetElement() is { } cell)
                SetElementVisibility(cell, false);
        }
        CalculateContentSize();
    }

    /// <param name="forceAll">Tells every cell, not only those whose state has changed.</param>
    public void UpdateCellVisibility(bool forceAll = false)
    {
        if (disableCellVisibility)
            return;
        var root = ScrollRoot;
        var window = new Rect(LowerLeft - root.LocalPosition.XY(), Size);
        if (optimizedChecker != null && !forceAll)
        {
            optimizedChecker.Check(new Rect(window.Min, Size - new Vector2(PixelUnit)), HandleElementVisibilityChange);
            return;
        }
        for (var i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i).GetElement() is not { } cell)
                continue;
            var inside = cell.GetRectInLocalPos().Overlaps(window);
            if (forceAll || ElementIsVisible(cell) != inside)
                SetElementVisibility(cell, inside);
        }
    }

    /// <summary>Makes scrolling cheap however many cells there are, until they are moved, resized or added to.</summary>
    public void PrepareOptimization() => optimizedChecker = new(Cells, cell => cell.GetRectInLocalPos());

    public void InvalidateOptimization() => optimizedChecker = null;

    public void SetAllCellsAsInvisible()
    {
        foreach (var cell in Cells.Where(ElementIsVisible))
        {
            SetElementVisibility(cell, false);
            OnCellDisappear?.Invoke(cell);
        }
        // The checker would go on believing that they show, and never bring them back.
        if (optimizedChecker != null)
            PrepareOptimization();
    }

    /// <summary>Keeps the content against the edge that it starts from.</summary>
    public void UIElementSizeChanged()
    {
        if (scrollRoot == null)
            return;
        actualScrollOffset += (Size - knownSize) / 2 * new Vector2(-1, startFromTop ? 1 : -1) * AxisMask;
        knownSize = Size;
        UpdateCellVisibility();
    }

    /// <summary>Makes an element a cell, on the panel's layer.</summary>
    protected void Adopt(UIElement cell)
    {
        cell.Transform.SetParent(ScrollRoot, keepWorld: false);
        cell.SceneObject.SetLayerRecursively(SceneObject.Layer);
    }

    private bool ElementIsVisible(UIElement cell) =>
        (cell as IScrollVisibility)?.ElementIsVisible ?? (!autoDisableHiddenElements || cell.SceneObject.ActiveSelf);

    private void SetElementVisibility(UIElement cell, bool visible)
    {
        if (cell is IScrollVisibility own)
            own.ElementIsVisible = visible;
        else if (autoDisableHiddenElements)
            cell.SceneObject.SetActive(visible);
        // Filled as it comes in, active as the cells that are filled before they are added are.
        if (visible && unfilled.Remove(cell, out var fill))
            fill();
        OnCellVisibilityChanged?.Invoke(cell, visible);
    }
}
