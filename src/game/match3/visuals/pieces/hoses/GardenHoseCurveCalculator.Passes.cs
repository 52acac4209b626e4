/*
 * Lays two joined Bezier segments through each cell of a hose's path and then corrects them.
 * CalculateConnectedCurveSegment has to go along the path in order, as a cell starts where the one
 * before it ended, and moveDirections must be filled first because the exit corner depends on it.
 * The Adjust methods then shift the finished points, moving both sides of a joint together so that
 * the hose stays unbroken. They share endPoints and connectionPointsIsDiagonal, which the first
 * pass fills.
 */
namespace Match3.Visuals;

// The shape of each cell's two curves, and the passes that correct them for turns, diagonals and the hose's width.
public sealed partial class GardenHoseCurveCalculator
{
    /// <summary>
    /// Goes by the cells' centres. For (0,0), (1,0), (1,1) the middle cell is Turning. For (0,0),
    /// (1,1), (2,1) it is Horizontal, since a diagonal step counts only for the cell it leaves.
    /// </summary>
    private static TileMoveDirection GetMoveDirection(GardenHoseTile? prev, GardenHoseTile tile, GardenHoseTile? next)
    {
        bool SharesX(GardenHoseTile other) => Match(other.CenterPoint.X, tile.CenterPoint.X);
        bool SharesY(GardenHoseTile other) => Match(other.CenterPoint.Y, tile.CenterPoint.Y);
        // The last cell, having no next one, also counts as Diagonal.
        if (next is null || (!SharesX(next) && !SharesY(next)))
            return TileMoveDirection.Diagonal;
        if (prev is null || (!SharesX(prev) && !SharesY(prev)))
            return SharesX(next) ? TileMoveDirection.Vertical : TileMoveDirection.Horizontal;
        if ((SharesX(prev) && !SharesX(next)) || (SharesY(prev) && !SharesY(next)))
            return TileMoveDirection.Turning;
        return SharesX(prev) && SharesX(next) ? TileMoveDirection.Vertical : TileMoveDirection.Horizontal;
    }

    private void CalculateConnectedCurveSegment(GardenHoseTile? prev, GardenHoseTile tile, GardenHoseTile? next)
    {
        if (prev is null)
        {
            // A path needs at least two cells, as the first takes its direction from the next.
            CalculateFirstTile(tile, next!);
            return;
        }
        if (next is null)
        {
            CalculateLastTile(prev, tile);
            return;
        }
        var (s, e) = (tile.StartSegment, tile.EndSegment);
        s.StartPoint = prev.EndSegment.EndPoint;
        // Mirrors the previous handle through the joint so that the tangent carries on: an end
        // point (10,0) with its control point at (8,0) gives (12,0).
        s.StartControlPoint = s.StartPoint + (prev.EndSegment.EndPoint - prev.EndSegment.EndControlPoint);
        // The corner is chosen relative to the start point, which must be set by now.
        e.EndPoint = endPoints[tile] = PickEndCornerPoint(tile, next);
        e.EndControlPoint = e.EndPoint - Norm(next.CenterPoint - tile.CenterPoint) * L;
        // The middle of the way across, mirrored through the centre: the hose bulges away from the corner it cuts.
        var middle = s.StartPoint + (e.EndPoint - s.StartPoint) / 2;
        // In a cell centred on (5,5), entry (0,0) and exit (10,0) have their middle at (5,0),
        // which mirrors to (5,10). With entry and exit at opposite corners the result is the
        // centre itself.
        var mirrored = middle + 2 * (tile.CenterPoint - middle);
        s.EndPoint = e.StartPoint = mirrored;
        // Both inner handles lie along the line from entry to exit, so the two halves meet without
        // a kink.
        var n = Norm(e.EndPoint - s.StartPoint);
        s.EndControlPoint = mirrored - n * L;
        e.StartControlPoint = mirrored + n * L;
        // True when entry and exit differ in both x and y, as opposite corners do.
        connectionPointsIsDiagonal[tile] = !Match(e.EndPoint.X, s.StartPoint.X) && !Match(e.EndPoint.Y, s.StartPoint.Y);
    }

    private void CalculateFirstTile(GardenHoseTile tile, GardenHoseTile next)
    {
        connectionPointsIsDiagonal[tile] = false;
        tile.StartSegment.Ignore = true;
        var e = tile.EndSegment;
        e.StartPoint = tile.CenterPoint;
        var way = Norm(next.CenterPoint - tile.CenterPoint);
        // The first authored shape that accepts this direction replaces the start at the centre.
        if (predefinedStartTiles.Find(start => start.IsValid(way)) is { } shape)
            SetPredefinedStartTile(tile, shape);
    }

    private void SetPredefinedStartTile(GardenHoseTile tile, PredefinedStartTile shape)
    {
        var e = tile.EndSegment;
        e.StartPoint = tile.CenterPoint + shape.startPointOffset;
        e.StartControlPoint = e.StartPoint + Norm(shape.startControlPointDirection) * shape.startControlPointLength;
        // Clamping makes an index outside 0 to 3 still name a corner.
        e.EndPoint = tile.Corners[Math.Clamp(shape.endPointCornerIndex, 0, 3)];
        e.EndControlPoint = e.EndPoint + Norm(shape.endControlPointDirection) * shape.endControlPointLength;
        endPoints[tile] = e.EndPoint;
    }

    private void CalculateLastTile(GardenHoseTile prev, GardenHoseTile tile)
    {
        connectionPointsIsDiagonal[tile] = false;
        var s = tile.StartSegment;
        s.StartPoint = prev.EndSegment.EndPoint;
        s.StartControlPoint = s.StartPoint + (prev.EndSegment.EndPoint - prev.EndSegment.EndControlPoint);
        // The control point sits on the end point, so the hose runs into the centre with no handle
        // of its own there.
        s.EndControlPoint = s.EndPoint = tile.CenterPoint;
        tile.EndSegment.Ignore = true;
        endPoints[tile] = tile.CenterPoint;
    }

    /// <summary>
    /// Chooses the corner where the hose leaves the cell, seen from where it came in. A straight
    /// cell keeps to its side and crosses over, a turn takes a neighbouring corner, and a diagonal
    /// step takes the corner that both cells share.
    /// </summary>
    private Vector2 PickEndCornerPoint(GardenHoseTile tile, GardenHoseTile next)
    {
        var s = tile.StartSegment.StartPoint;
        switch (moveDirections[tile])
        {
            case TileMoveDirection.Vertical:
                foreach (var corner in tile.Corners)
                    if (Match(corner.X, s.X) && !Match(corner.Y, s.Y))
                        return corner;
                break;
            case TileMoveDirection.Horizontal:
                foreach (var corner in tile.Corners)
                    if (Match(corner.Y, s.Y) && !Match(corner.X, s.X))
                        return corner;
                break;
            case TileMoveDirection.Turning:
                Vector2? best = null;
                foreach (var corner in tile.Corners)
                {
                    // Only the two corners next to the entry remain. From (0,0) in a cell of size
                    // 10, with the next centre at (5,15), these are (10,0) and (0,10), and (0,10)
                    // wins as the nearer.
                    if ((!Match(corner.X, s.X) && !Match(corner.Y, s.Y)) || Same(corner, s))
                        continue;
                    if (
                        best is not { } nearest
                        || Vector2.Distance(corner, next.CenterPoint) < Vector2.Distance(nearest, next.CenterPoint)
                    )
                        best = corner;
                }
                if (best is { } found)
                    return found;
                break;
            case TileMoveDirection.Diagonal:
                foreach (var corner in tile.Corners)
                foreach (var other in next.Corners)
                    if (Same(corner, other))
                        return corner;
                break;
        }
        // No corner fitted, so the exit falls on the entry.
        return s;
    }

    /// <summary>Along the edge that two cells share, away from the first one's exit point.</summary>
    private Vector2 FindSharedEdgeVectorDirection(GardenHoseTile tile, GardenHoseTile other)
    {
        // This is the corner first picked; the Adjust methods do not update endPoints when they
        // move an exit.
        var e = endPoints.GetValueOrDefault(tile, tile.CenterPoint);
        foreach (var corner in tile.Corners)
        foreach (var candidate in other.Corners)
            if (Same(candidate, corner) && !Same(candidate, e))
                return Norm(candidate - e);
        // Cells that touch only at the exit corner have no edge to follow, and a zero direction
        // leaves their joint in place.
        return Vector2.Zero;
    }

    private void AdjustForThickness(GardenHoseTile? prev, GardenHoseTile tile, GardenHoseTile next)
    {
        // Without a mesh the thickness is zero and the points stay put.
        var a = (curvedMesh?.Thickness ?? 0) * adjustForThicknessWeight;
        var v = FindSharedEdgeVectorDirection(tile, next) * a;
        var (s, e) = (tile.StartSegment, tile.EndSegment);
        // Draws the bulge back towards the centre. A diagonal cell is passed over, as its middle
        // point was already laid on the centre.
        if (prev is not null && !connectionPointsIsDiagonal.GetValueOrDefault(tile))
        {
            var u = Norm(tile.CenterPoint - s.EndPoint) * a;
            s.EndPoint += u;
            s.EndControlPoint += u;
            e.StartPoint += u;
            e.StartControlPoint += u;
        }
        // Exit, next entry and both handles move by the same amount, so the joint stays closed and
        // its tangent unchanged.
        e.EndPoint += v;
        e.EndControlPoint += v;
        next.StartSegment.StartPoint += v;
        next.StartSegment.StartControlPoint += v;
    }

    private void AdjustTurningAndDiagonals(GardenHoseTile prev, GardenHoseTile tile, GardenHoseTile next)
    {
        var (s, e) = (tile.StartSegment, tile.EndSegment);
        switch (moveDirections[tile])
        {
            case TileMoveDirection.Turning:
            {
                var d = FindSharedEdgeVectorDirection(tile, next);
                // The exit handle's new direction mixes its present one, weighted by L, with the
                // way from the previous cell to the next. The next cell's handle gets the
                // opposite, which keeps the joint smooth.
                var g = Norm(Norm(e.EndControlPoint - e.EndPoint) * L + Norm(next.CenterPoint - prev.CenterPoint));
                e.EndPoint += d;
                e.EndControlPoint = e.EndPoint + g * L;
                next.StartSegment.StartPoint = e.EndPoint;
                next.StartSegment.StartControlPoint = next.StartSegment.StartPoint - g * L;
                // These point from each cell's bulge to its centre, so a wide angle between
                // neighbours means that the hose swings to different sides.
                var a = Norm(prev.CenterPoint - prev.StartSegment.EndPoint);
                var t = Norm(tile.CenterPoint - s.EndPoint);
                var b = Norm(next.CenterPoint - next.StartSegment.EndPoint);
                if (moveDirections[prev] != TileMoveDirection.Turning && Angle(a, t) > TurnAngle)
                {
                    var d2 = FindSharedEdgeVectorDirection(tile, prev);
                    s.StartPoint -= d2 * adjustTurningWeight;
                    prev.EndSegment.EndPoint -= d2 * adjustTurningWeight;
                    var w = Norm(prev.CenterPoint - s.StartPoint);
                    s.StartControlPoint = s.StartPoint - w * L;
                    prev.EndSegment.EndControlPoint = prev.EndSegment.EndPoint + w * L;
                }
                // Replaces the exit handles set above with ones that line up with the next cell's
                // centre.
                if (moveDirections[next] != TileMoveDirection.Turning && Angle(b, t) > TurnAngle)
                {
                    var d3 = FindSharedEdgeVectorDirection(tile, next);
                    e.EndPoint += d3 * adjustTurningWeight;
                    next.StartSegment.StartPoint += d3 * adjustTurningWeight;
                    var w = Norm(next.CenterPoint - e.EndPoint);
                    e.EndControlPoint = e.EndPoint - w * L;
                    next.StartSegment.StartControlPoint = next.StartSegment.StartPoint + w * L;
                }
                break;
            }
            case TileMoveDirection.Diagonal:
            {
                // Lines up both handles at the shared corner with the line between the middle
                // points on either side of it.
                var n = Norm(next.StartSegment.EndPoint - e.StartPoint) * L;
                e.EndControlPoint = e.EndPoint - n;
                next.StartSegment.StartControlPoint = next.StartSegment.StartPoint + n;
                break;
            }
        }
    }

    private void AdjustTilesWithDiagonalConnectionPoints(GardenHoseTile prev, GardenHoseTile tile, GardenHoseTile next)
    {
        if (!connectionPointsIsDiagonal.GetValueOrDefault(tile))
            return;
        var (s, e) = (tile.StartSegment, tile.EndSegment);
        if (moveDirections[prev] != TileMoveDirection.Diagonal)
        {
            var way = Norm(next.CenterPoint - tile.CenterPoint);
            // At right angles to the way ahead: (1,0) gives (0,-1). The next check turns it to the
            // side closer to the direction of arrival, so arriving along (0,1) makes it (0,1).
            var p = Norm(new Vector2(way.Y, -way.X));
            var f = Norm(tile.CenterPoint - prev.CenterPoint);
            if (!(Angle(f, p) < Angle(f, -p)))
                p = -p;
            // Takes the other side when the handles at entry and exit point nearly the same way.
            if (
                Angle(
                    Norm(s.StartControlPoint - s.StartPoint),
                    Norm(next.StartSegment.StartControlPoint - next.StartSegment.StartPoint)
                ) < TurnAngle
            )
                p = -p;
            s.EndPoint += p * adjustDiagonalsWeight;
            e.StartPoint += p * adjustDiagonalsWeight;
            var n = Norm(e.EndPoint - e.StartPoint);
            // In this branch the weight sets the length of the handles as well as the shift.
            s.EndControlPoint = s.EndPoint - n * adjustDiagonalsWeight;
            e.StartControlPoint = e.StartPoint + n * adjustDiagonalsWeight;
            return;
        }
        {
            var n = Norm(tile.CenterPoint - prev.CenterPoint);
            // Points across the diagonal: for n = (0.7,0.7) it is (0.7,-0.7) if the next cell has
            // the greater y, otherwise (-0.7,0.7).
            var f = next.CenterPoint.Y > tile.CenterPoint.Y ? new Vector2(n.X, -n.Y) : new Vector2(-n.X, n.Y);
            // A point beside the second half, on the side away from f, at which the handles are
            // aimed. It must be taken before the start point moves below.
            var q = e.StartPoint + (e.EndPoint - e.StartPoint) / 2 - adjustDiagonalTilesWeight * f;
            var h = Norm(q - e.EndPoint);
            var r = Norm(q - e.StartPoint);
            s.EndPoint += f * adjustDiagonalTilesWeight;
            e.StartPoint += f * adjustDiagonalTilesWeight;
            s.EndControlPoint = s.EndPoint - r * L;
            e.StartControlPoint = e.StartPoint + r * L;
            e.EndControlPoint = e.EndPoint + h * L;
            // Blends h with the previous cell's end handle and sets the result on both sides of
            // the entry in opposite directions, so the joint stays smooth.
            var c = Norm(h + Norm(prev.EndSegment.EndControlPoint - prev.EndSegment.EndPoint));
            s.StartControlPoint = s.StartPoint - c * L;
            prev.EndSegment.EndControlPoint = prev.EndSegment.EndPoint + c * L;
            // This pass leaves a next cell that is not diagonal alone, so the exit handle is
            // blended with that cell's start here.
            if (!connectionPointsIsDiagonal.GetValueOrDefault(next))
                e.EndControlPoint =
                    e.EndPoint + Norm(Norm(next.StartSegment.StartControlPoint - next.StartSegment.EndPoint) + h) * L;
        }
    }
}
