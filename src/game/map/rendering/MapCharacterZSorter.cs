namespace Moravel.Map;

/// <summary>Sorts a character against the walls that its box collider overlaps, and the other characters beside them.</summary>
public sealed class MapCharacterZSorter : MapZSorter
{
    // Room between a wall and the characters at it, for them to be sorted among themselves.
    private const int WallGap = 10;

    private static readonly List<MapCharacterZSorter> Active = [];

    /// <summary>
    /// Frames still to be sorted whether or not the character moved: the walls and characters of its area settle in
    /// over its first frames, and a character that stands still would otherwise keep the order it had before them.
    /// </summary>
    private int framesToSort = 5;

    protected override int CalculateZOrder()
    {
        var origin = Origin();
        var (nearest, behindNearest, behindMinimum, frontMaximum) = (
            float.PositiveInfinity,
            false,
            int.MaxValue,
            int.MinValue
        );
        foreach (var wall in MapWall.Active)
        {
            if (!Overlaps(wall))
                continue;
            var (behind, order) = (wall.IsBehindWall(origin), wall.Require<MapZSorter>().CalculateOrder());
            if (Vector2.Distance(wall.Origin(), origin) is var distance && distance < nearest)
                (nearest, behindNearest) = (distance, behind);
            if (behind)
                behindMinimum = Math.Min(behindMinimum, order);
            else
                frontMaximum = Math.Max(frontMaximum, order);
        }
        if (!float.IsFinite(nearest))
            return base.CalculateZOrder();

        var (above, below) = (0, 0);
        foreach (var other in Active)
        {
            if (other == this || !Overlaps(other))
                continue;
            other.MarkDirty();
            above += other.Origin().Y > origin.Y ? 1 : 0;
            below += other.Origin().Y < origin.Y ? 1 : 0;
        }
        return behindNearest ? behindMinimum + above - WallGap : frontMaximum + WallGap - below;
    }

    protected override void Initialized() => framesToSort = 2;

    protected override void OnLateUpdate()
    {
        if (framesToSort < 1)
        {
            base.OnLateUpdate();
            return;
        }
        framesToSort--;
        UpdateZOrder();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Active.Add(this);
    }

    protected override void OnDisable() => Active.Remove(this);

    private bool Overlaps(Component other) =>
        Get<BoxCollider>() is { } own
        && other.Get<BoxCollider>() is { } theirs
        && own.Bounds.ToRect().Overlaps(theirs.Bounds.ToRect());
}
