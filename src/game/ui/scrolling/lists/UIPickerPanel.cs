/*
 * Leaves the scrolling to the base class and, once the sideways speed is low enough, pulls the
 * offset to the middle of a step. SnapIndex is worked out again from the offset in each scroll
 * pass, while snapOffsetTarget remembers where the list is heading. Snapping needs a horizontal
 * axis and a positive snapSize; without them, any index set is stored as 0.
 */
namespace CorvaneModules.BriskUi;

/// <summary>A horizontal list that comes to rest with one cell in the middle.</summary>
[Authored]
public class UIPickerPanel : UIListPanel
{
    private const float FastestSnappingSpeed = 10;
    private const float ArrivalShareOfWidth = 0.02f;

    public int snapSpeed = 20;

    /// <summary>The width of one step.</summary>
    public float snapSize;

    [NotAuthored]
    private float? snapOffsetTarget;

    public Action<int>? IndexChanged { get; set; }

    /// <summary>Setting it moves nothing; <see cref="SetSnapIndex"/> does.</summary>
    public int SnapIndex
    {
        get;
        set =>
            field = Snaps ? Math.Clamp(value, 0, Math.Max(0, Maths.RoundToInt(TotalContentSize.X / snapSize) - 1)) : 0;
    }

    private bool Snaps => scrollAxis == ScrollAxis.Horizontal && snapSize > 0;

    /// <summary>
    /// With a snapSize of 100, index 2 gives -250, the middle of its step, and UpdateSnapIndex gets
    /// 2 back from floor(250 / 100).
    /// </summary>
    public float IndexToOffset() => -snapSize * (SnapIndex + 0.5f);

    public void SetSnapIndex(int newIndex, bool animation)
    {
        SnapIndex = newIndex;
        snapOffsetTarget = IndexToOffset();
        if (animation)
            return;
        actualScrollOffset = actualScrollOffset with { X = IndexToOffset() };
        UpdateCellVisibility();
    }

    public override void OnPress(bool pressed)
    {
        if (pressed && IsMoving)
        {
            UpdateSnapIndex();
            snapOffsetTarget = IndexToOffset();
        }
        base.OnPress(pressed);
    }

    // One step wide around the middle, so that the first cell and the last can both rest there.
    protected override Rect GetOffsetBoundaries() => new(-snapSize / 2, 0, snapSize, 0);

    protected override void ScrollLogic(ref Vector2 offset, float? verticalEdge, float? horizontalEdge)
    {
        var previous = SnapIndex;
        base.ScrollLogic(ref offset, verticalEdge, horizontalEdge);
        UpdateSnapIndex();
        if (Snaps && Math.Abs(Speed.X) < FastestSnappingSpeed)
        {
            // At rest the target is left alone, so an animated SetSnapIndex still reaches its cell
            // although SnapIndex changes on the way.
            if (IsDragging || Speed.X != 0)
                snapOffsetTarget = IndexToOffset();
            if (!IsDragging)
                Snap(ref offset, snapOffsetTarget ?? IndexToOffset());
        }
        if (SnapIndex != previous)
            IndexChanged?.Invoke(SnapIndex);
    }

    private void Snap(ref Vector2 offset, float target)
    {
        Speed = Speed with { X = 0 };
        var gap = target - offset.X;
        // At a snapSpeed of 20, a frame of 0.02 s closes 40% of the gap. The cap of 1 keeps a long
        // frame from overshooting, and the last 2% of the width is closed in one go.
        offset.X += Math.Abs(gap) > ArrivalShareOfWidth * Size.X ? gap * Math.Min(1, Time.Delta * snapSpeed) : gap;
    }

    private void UpdateSnapIndex()
    {
        if (Snaps)
            SnapIndex = (int)MathF.Floor(-actualScrollOffset.X / snapSize);
    }
}
