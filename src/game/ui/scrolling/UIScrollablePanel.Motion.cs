namespace CorvaneModules.BriskUi;

public partial class UIScrollablePanel
{
    private const float SlowestWheelSpeed = 0.001f;
    private const float SmallestSquaredStep = 1e-10f;
    private const float SlowingDownShare = 0.2f;

    /// <summary>What is left of the speed after a frame beyond an edge.</summary>
    [Authored]
    public float edgeDamping = 0.5f;

    /// <summary>How fast, per second, the content is drawn back to an edge.</summary>
    [Authored]
    public float edgeSeekSpeed = 5;

    /// <summary>What is left of the speed after a frame of gliding.</summary>
    [Authored]
    public float damping = 0.98f;

    /// <summary>The share of a drag that counts beyond an edge.</summary>
    [Authored]
    public float edgeElasticity = 0.5f;

    private float scrollSpeed;
    private Vector2 mLastPosition;

    // The pointer and the offset when the drag was last within the edges.
    private Vector2 mLastPositionGuarded;
    private Vector2 mLastOffsetGuarded;

    /// <summary>In units per frame.</summary>
    public Vector2 Speed { get; protected set; }

    private Vector2 AxisMask =>
        new(scrollAxis == ScrollAxis.Vertical ? 0 : 1, scrollAxis == ScrollAxis.Horizontal ? 0 : 1);

    protected override void OnUpdate()
    {
        var offset = actualScrollOffset;
        DetectAndAdjustForEdges(ref offset, out var verticalEdge, out var horizontalEdge);
        ScrollLogic(ref offset, verticalEdge, horizontalEdge);
        if (Vector2.DistanceSquared(offset, actualScrollOffset) < SmallestSquaredStep)
            return;
        actualScrollOffset = offset;
        UpdateCellVisibility();
        Scrolling();
    }

    /// <summary>Called in each frame in which the content has moved.</summary>
    protected virtual void Scrolling() { }

    /// <summary>The area that the content must cover sideways.</summary>
    protected virtual Rect GetOffsetBoundaries() => new(LowerLeft, Size);

    /// <summary>Finds the edges that the content has passed, and draws it back towards them.</summary>
    protected virtual void DetectAndAdjustForEdges(
        ref Vector2 offset,
        out float? verticalEdge,
        out float? horizontalEdge
    )
    {
        verticalEdge = scrollAxis == ScrollAxis.Horizontal ? null : VerticalEdge(actualScrollOffset.Y);
        horizontalEdge = scrollAxis == ScrollAxis.Vertical ? null : HorizontalEdge(actualScrollOffset.X);
        var rest = new Vector2(horizontalEdge ?? offset.X, verticalEdge ?? offset.Y);
        offset += (rest - offset) * Math.Min(1, Time.Delta * edgeSeekSpeed);
        Speed *= new Vector2(horizontalEdge == null ? 1 : edgeDamping, verticalEdge == null ? 1 : edgeDamping);
    }

    protected virtual void ScrollLogic(ref Vector2 offset, float? verticalEdge, float? horizontalEdge)
    {
        if (IsDragging)
            FollowPointer(ref offset, verticalEdge != null, horizontalEdge != null);
        else if (Math.Abs(scrollSpeed) > SlowestWheelSpeed)
        {
            Push(ref offset, new Vector2(scrollSpeed));
            scrollSpeed *= damping;
        }
        else
        {
            offset += Speed;
            Speed *= damping;
        }
    }

    // Speeding up counts at once, slowing down only gradually: a flick survives the finger's last hesitant frame.
    private static float DragSpeedSmoothing(float old, float now) =>
        (old > 0 ? now > old : now < old) ? now : old + (now - old) * SlowingDownShare;

    private static float? Passed(float value, float low, float high) =>
        value > high ? high
        : value < low ? low
        : null;

    private void FollowPointer(ref Vector2 offset, bool beyondVertically, bool beyondHorizontally)
    {
        var pointer = PointerPosition;
        Push(ref offset, pointer - mLastPosition);
        mLastPosition = pointer;

        var stretched = mLastOffsetGuarded + (pointer - mLastPositionGuarded) * edgeElasticity;
        if (beyondVertically)
            offset.Y = stretched.Y;
        if (beyondHorizontally)
            offset.X = stretched.X;
        if (!beyondVertically && !beyondHorizontally)
            (mLastOffsetGuarded, mLastPositionGuarded) = (offset, pointer);
    }

    private void Push(ref Vector2 offset, Vector2 step)
    {
        step *= AxisMask;
        Speed = new Vector2(DragSpeedSmoothing(Speed.X, step.X), DragSpeedSmoothing(Speed.Y, step.Y));
        offset += step;
    }

    private void Stop() => (Speed, scrollSpeed) = (Vector2.Zero, 0);

    private float? VerticalEdge(float y)
    {
        var (atTop, atBottom) = (UpperRight.Y - TotalContentSize.Y, LowerLeft.Y);
        return startFromTop
            ? Passed(y, atTop, Math.Max(atTop, atBottom))
            : Passed(y, Math.Min(atTop, atBottom), atBottom);
    }

    private float? HorizontalEdge(float x)
    {
        var bounds = GetOffsetBoundaries();
        return Passed(x, bounds.XMin - Math.Max(0, TotalContentSize.X - bounds.Width), bounds.XMin);
    }
}
