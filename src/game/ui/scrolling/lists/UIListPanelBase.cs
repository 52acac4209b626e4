/*
 * Fills a scrollable panel with cells and moves them by index, where an index is a cell's place
 * among the children of ScrollRoot. BeginAdding empties the panel and resets the point where cells
 * go, subclasses place the cells, and EndAdding measures them and scrolls to the start. The
 * animations are enumerators that a fiber has to advance; moving a cell takes it out of ScrollRoot
 * for a while, so indices shift until it is back.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>A panel that places its cells: call <see cref="BeginAdding"/>, <see cref="AddToContent"/> for each, then <see cref="EndAdding"/>.</summary>
[Authored]
public abstract class UIListPanelBase : UIScrollablePanel
{
    protected const UIAutoSizing FullWidth = UIAutoSizing.LeftAnchor | UIAutoSizing.RightAnchor;

    private const float MovingCellGrowth = 0.2f;

    public float cellZPosition;

    /// <summary>The gap between cells.</summary>
    public float paddingAmount;

    /// <summary>Where the next cell goes.</summary>
    [NotAuthored]
    protected Vector3 elapsed;

    public virtual void BeginAdding()
    {
        // Cells laid end to end need a single direction.
        if (scrollAxis == ScrollAxis.Both)
            scrollAxis = ScrollAxis.Vertical;
        DestroyAllContent();
        elapsed = Vector3.Zero;
    }

    public abstract void AddToContent(UIElement element);

    public virtual void EndAdding()
    {
        CalculateContentSize();
        SetScroll(startFromTop ? -TotalContentSize : Vector2.Zero);
    }

    /// <summary>Centres a cell, as far as the edges allow.</summary>
    public void SetScrollToItem(int index) => SetScroll(OffsetOf(index));

    public IEnumerator AnimateScrollToItem(int index, float duration, Curve? curve)
    {
        SetScrollAnimated(OffsetOf(index), duration, curve);
        yield return WaitForScrollAnimation();
    }

    public IEnumerator AnimateCellToPosition(
        int from,
        int to,
        float scaleAnimationDuration,
        float translationAnimationDuration,
        Curve? scaleCurve,
        Curve? translateCurve
    ) =>
        AnimateCellToPosition(
            from,
            to,
            new ListPanelAnimationOptions
            {
                ScaleAnimationDuration = scaleAnimationDuration,
                TranslateAnimationDuration = translationAnimationDuration,
                ScaleCurve = scaleCurve,
                TranslateCurve = translateCurve,
            }
        );

    /// <summary>Lifts a cell of a downward list, closes the gap and sets it down in another's place; it ends as the last child.</summary>
    public IEnumerator AnimateCellToPosition(int from, int to, ListPanelAnimationOptions options)
    {
        // In an iterator this is thrown when the fiber first advances, not at the call.
        if (!HasCell(from) || !HasCell(to))
            throw new ArgumentException($"Trying to animate a cell that doesn't exist. From: {from} to: {to}");
        var moving = ScrollRoot.GetChild(from);
        if (!moving.SceneObject.ActiveSelf)
            yield return AnimateScrollToItem(from, options.AutoScrollDuration, options.AutoScrollCurve);

        var displaced = ScrollRoot.GetChild(to);
        // Read before the cells shift, because the displaced cell is one of those that move away
        // from this place.
        var place = displaced.LocalPosition;
        var scrollNeeded = !displaced.SceneObject.ActiveSelf;
        moving.LocalPosition = moving.LocalPosition.WithZ(options.MovingItemZ);
        // Outside ScrollRoot the cell no longer scrolls with the list, and the siblings after it
        // drop by one index, which the steps below count on.
        moving.SetParent(Transform);
        if (options.ScaleMovingItem)
        {
            yield return ScaleTo(moving.LocalScale + new Vector3(MovingCellGrowth));
            yield return FiberHelper.Wait(options.PauseDuration);
        }

        // From 1 to 4, with a height of 50 and a gap of 10, children 1 to 3 (formerly 2 to 4) go
        // up by 60. From 4 to 1, children 1 to 3 go down by 60. With equal indices nothing shifts.
        var shift = Math.Sign(to - from) * (moving.GetElementSize().Y + paddingAmount);
        yield return ShiftCells(Math.Min(from, to), Math.Abs(to - from), shift, options);
        yield return FiberHelper.Wait(options.PauseDuration);
        // One child is missing now: of 5 cells, 0 to 3 remain, so scrolling to index 4 would
        // throw.
        if (scrollNeeded)
            yield return AnimateScrollToItem(Math.Max(to - 1, 0), options.AutoScrollDuration, options.AutoScrollCurve);

        // Converted only after the scrolling, which changes where the place lies in the world.
        var target = ScrollRoot.TransformPoint(place).WithZ(moving.Position.Z);
        yield return FiberAnimation.MoveTransform(
            moving,
            moving.Position,
            target,
            options.TranslateCurve,
            options.TranslateAnimationDuration
        );
        yield return FiberHelper.Wait(options.PauseDuration);

        moving.SetParent(ScrollRoot);
        // Keeps the lifted depth until the cell has shrunk back; only then does it take the depth
        // of its new place.
        moving.LocalPosition = place.WithZ(options.MovingItemZ);
        if (options.ScaleMovingItem)
            yield return ScaleTo(Vector3.One);
        moving.LocalPosition = place;

        IEnumerator ScaleTo(Vector3 scale) =>
            FiberAnimation.ScaleTransform(
                moving,
                moving.LocalScale,
                scale,
                options.ScaleCurve,
                options.ScaleAnimationDuration
            );
    }

    /// <summary>Keeps showing and hiding cells while something other than scrolling moves them.</summary>
    public IEnumerator ForceUpdateCellVisibility(float duration)
    {
        for (; duration > 0; duration -= Time.Delta)
        {
            UpdateCellVisibility();
            yield return null;
        }
    }

    private IEnumerator ShiftCells(int first, int count, float distance, ListPanelAnimationOptions options)
    {
        var seconds = options.TranslateAnimationDuration;
        var moves =
            from cell in ScrollRoot.Children.Skip(first).Take(count)
            let start = cell.LocalPosition
            select FiberAnimation.MoveLocalTransform(
                cell,
                start,
                start.WithY(start.Y + distance),
                options.ListContentTranslateCurve,
                seconds
            );
        // The array runs the query at once, so every start position is read before a cell moves.
        // The visibility update runs alongside for the same time, to show cells that shift into
        // view.
        return FiberHelper.RunParallel(moves.Append(ForceUpdateCellVisibility(seconds)).ToArray());
    }

    private bool HasCell(int index) => index >= 0 && index < ScrollRoot.ChildCount;

    /// <summary>
    /// Negated, as the content moves opposite to the cell's place: a cell at y -300 gives an offset
    /// of 300.
    /// </summary>
    private Vector2 OffsetOf(int index) =>
        HasCell(index)
            ? -ScrollRoot.GetChild(index).LocalPosition.XY()
            : throw new ArgumentException($"Trying to scroll to a cell that doesn't exist. Index: {index}");
}
