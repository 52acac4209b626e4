/*
 * Find runs A* from the start cell and keeps each cell's cheapest known cost and predecessor in
 * reached. Trace follows those links back into a trail of points with running costs, and
 * Straighten drops the points that a direct line can replace. Unwalkable ground has infinite cost
 * throughout. Searches reuse the same collections, so one instance must not run two at once.
 */
namespace Orvelind.Engine.Navigation;

/// <summary>The cheapest way across a floor: A* over its cells, then straightened wherever that costs no more.</summary>
internal sealed class RouteSearch(NavigationFloor floor, int areaMask, float[] areaCosts)
{
    // Steps on a grid are up to 8% longer than the line they follow, so a line may look that much dearer.
    private const float Slack = 1.03f;

    private static readonly Vector2Int[] Steps =
    [
        new(1, 0),
        new(0, 1),
        new(-1, 0),
        new(0, -1),
        new(1, 1),
        new(-1, 1),
        new(-1, -1),
        new(1, -1),
    ];

    // Fields rather than locals, so that the code warmer finds these collections of structs and compiles their code
    // ahead: the first route of the day otherwise compiled some seventy methods of theirs in its frame.
    private readonly Dictionary<Vector2Int, (float Cost, Vector2Int From)> reached = [];
    private readonly PriorityQueue<(Vector2Int Cell, float Cost), float> open = new();
    private readonly List<(Vector2 Point, float Cost)> trail = [];

    public List<Vector2>? Find(Vector2 start, Vector2 goal)
    {
        var (first, last) = (floor.CellAt(start), floor.CellAt(goal));
        reached.Clear();
        reached[first] = (0f, first);
        open.Clear();
        open.Enqueue((first, 0f), 0f);
        while (open.TryDequeue(out var visit, out _))
        {
            if (visit.Cell == last)
                return Straighten(Trace(first, last, start, goal));
            // A cell is queued again whenever a cheaper way to it turns up; this skips the
            // outdated entries.
            if (visit.Cost > reached[visit.Cell].Cost)
                continue;
            foreach (var step in Steps)
            {
                var next = visit.Cell + step;
                var cost = visit.Cost + StepCost(visit.Cell, step);
                if (float.IsFinite(cost) && !(reached.TryGetValue(next, out var known) && known.Cost <= cost))
                {
                    reached[next] = (cost, visit.Cell);
                    // With area costs of at least 1, the straight distance never exceeds the
                    // remaining cost, so the first arrival at the goal cell is the cheapest.
                    open.Enqueue((next, cost), cost + Vector2.Distance(next, last) * floor.Settings.CellSize);
                }
            }
        }
        return null;
    }

    private float CostAt(Vector2Int cell) =>
        floor.AreaAt(cell, areaMask) is >= 0 and var area ? areaCosts[area] : float.PositiveInfinity;

    private float StepCost(Vector2Int from, Vector2Int step)
    {
        // A diagonal needs both cells beside it open: (1, 1) checks (0, 1) and (1, 0), and one
        // infinite cost makes the sum infinite.
        var cutsCorner =
            step is { X: not 0, Y: not 0 }
            && !float.IsFinite(CostAt(from + step with { X = 0 }) + CostAt(from + step with { Y = 0 }));
        return cutsCorner
            ? float.PositiveInfinity
            : CostAt(from + step) * ((Vector2)step).Length() * floor.Settings.CellSize;
    }

    /// <summary>
    /// The exact start and goal replace the centres of their cells; when both share a cell, the
    /// trail is just those two.
    /// </summary>
    private List<(Vector2 Point, float Cost)> Trace(Vector2Int first, Vector2Int last, Vector2 start, Vector2 goal)
    {
        trail.Clear();
        trail.Add((goal, reached[last].Cost));
        for (var cell = reached[last].From; cell != first; cell = reached[cell].From)
            trail.Add((floor.CenterOf(cell), reached[cell].Cost));
        trail.Add((start, 0f));
        trail.Reverse();
        return trail;
    }

    private List<Vector2> Straighten(List<(Vector2 Point, float Cost)> trail)
    {
        List<Vector2> corners = [trail[0].Point];
        for (var from = 0; from < trail.Count - 1; )
        {
            // Tries the farthest point first and backs off. The next trail point is taken
            // untested, so each round advances. With cells of 1, a stretch that cost 100 allows a
            // line of up to 105.
            var to = trail.Count - 1;
            while (
                to > from + 1
                && LineCost(trail[from].Point, trail[to].Point)
                    > (trail[to].Cost - trail[from].Cost) * Slack + 2f * floor.Settings.CellSize
            )
                to--;
            corners.Add(trail[from = to].Point);
        }
        return corners;
    }

    private float LineCost(Vector2 from, Vector2 to)
    {
        var length = Vector2.Distance(from, to);
        // Samples lie at most half a cell apart: a length of 3 over cells of 1 gives 6, each
        // charged for 0.5. Equal points give none, and cost 0.
        var samples = Maths.CeilToInt(2f * length / floor.Settings.CellSize);
        var cost = 0f;
        for (var i = 1; i <= samples && float.IsFinite(cost); i++)
            cost += CostAt(floor.CellAt(Vector2.Lerp(from, to, (float)i / samples))) * length / samples;
        return cost;
    }
}
