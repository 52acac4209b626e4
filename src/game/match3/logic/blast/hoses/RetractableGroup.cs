namespace Match3.Logic;

/// <summary>A hose: the path that it was laid along, and the segments that are left of it.</summary>
public sealed class RetractableGroup
{
    private readonly Stack<RetractableBlocker> stack = [];

    // Noted at once: a segment that has left the board has no position any more.
    private readonly List<Point> positions = [];

    public RetractableGroup(RetractableBlocker startPositionBlocker)
    {
        StartPositionBlocker = startPositionBlocker;
        for (var segment = startPositionBlocker; segment is not null; segment = segment.LinkTo)
        {
            stack.Push(segment);
            positions.Add(segment.Entity.Require<BoardPosition>().Position);
        }
    }

    public RetractableBlocker StartPositionBlocker { get; }

    public int GroupId => StartPositionBlocker.GroupId;

    public int GroupCount => stack.Count;

    /// <summary>Gives up the far end.</summary>
    public RetractableBlocker Retract()
    {
        var end = stack.Pop();
        StartPositionBlocker.BlockerWasRemovedFromGroup(end);
        return end;
    }

    /// <summary>The whole path from the start, however much of it has been reeled in.</summary>
    public List<Point> GetGroupPositions() => [.. positions];

    public RetractableBlocker? GetLinkTo(RetractableBlocker blocker) => stack.Contains(blocker) ? blocker.LinkTo : null;
}
