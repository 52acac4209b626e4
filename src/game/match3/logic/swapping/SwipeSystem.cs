using ECS;

namespace Match3.Logic;

/// <summary>Reads one drag from each touch; the tap-to-blast board does not install it.</summary>
public sealed class SwipeSystem : ECS.System
{
    private Point? touchDownPosition;
    private bool swipeUsed;

    /// <summary>From where the touch began to the next cell in its main direction, whatever is there.</summary>
    public event Action<Point, Point>? SwipeInitiated;

    /// <summary>When set, the pieces that a drag may go to.</summary>
    public Predicate<Entity>? Predicate { get; set; }

    /// <summary>True when the touch has just become a drag onto a piece that can be swapped.</summary>
    public bool OnTouchHeld(Point position)
    {
        var start = touchDownPosition ??= position;
        if (swipeUsed || position == start)
            return false;

        var (dx, dy) = position - start;
        var target = start + (Math.Abs(dy) > Math.Abs(dx) ? new Point(0, Math.Sign(dy)) : new Point(Math.Sign(dx), 0));
        var found = Entities.Exists(entity =>
            entity.Require<BoardPosition>().Position == target && Predicate?.Invoke(entity) != false
        );
        SwipeInitiated?.Invoke(start, target);
        swipeUsed = true;
        return found;
    }

    public void OnTouchUp() => (touchDownPosition, swipeUsed) = (null, false);

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<BoardPosition>().Add<Swappable>();
}
