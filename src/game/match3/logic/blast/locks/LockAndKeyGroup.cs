/*
 * Keeps the member pieces of one lock and works out its corners, size and remaining goal. Pieces
 * are added first, then CalculateGroup picks the start and end pieces and notifies the members;
 * VerifyGroupShapeAndSize relies on what it found. The goal is read from one gatherer, which
 * SetStartPosition takes from the start piece, so a new start also brings another count.
 */
using System.Diagnostics.CodeAnalysis;
using ECS;

namespace Match3.Logic;

/// <summary>A lock: the rectangle of pieces that open together when the first of them has gathered its goal.</summary>
public sealed class LockAndKeyGroup
{
    private const int LARGEST_POSITION_NUMBER = 1000;
    private const int SmallestSide = 2;

    private readonly List<LockAndKey> group = [];
    private LockAndKey? endPosition;

    public LockAndKeyGroup(LockAndKey startPosition)
    {
        Add(startPosition);
        SetStartPosition(startPosition);
    }

    /// <summary>With the amount left; raised by <see cref="Collect"/> only.</summary>
    public event Action<int>? GoalChanged;

    /// <summary>The lowest, leftmost piece.</summary>
    public LockAndKey StartPosition { get; private set; }

    public Gatherer Gatherer { get; set; }

    /// <summary>Width and height in cells.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>
    /// Kept between 0 and the goal: at 7 of 5 the gatherer has -2 left and this gives 0.
    /// </summary>
    public int GoalAmountLeft => Math.Max(0, Math.Min(Gatherer.GoalAmountLeft, Gatherer.Goal));

    public int GroupId => StartPosition.GroupId;

    public int GroupCount => group.Count;

    public void Add(LockAndKey lockAndKey)
    {
        if (!Contains(lockAndKey) && lockAndKey.Entity.HasComponent<Gatherer>())
            group.Add(lockAndKey);
    }

    public void Remove(LockAndKey lockAndKey) => group.Remove(lockAndKey);

    public bool Contains(LockAndKey lockAndKey) => group.Contains(lockAndKey);

    [MemberNotNull(nameof(StartPosition), nameof(Gatherer))]
    public void SetStartPosition(LockAndKey piece)
    {
        StartPosition = piece;
        Gatherer = piece.Entity.Require<Gatherer>();
    }

    /// <summary>Finds the corners and the size, and tells the members.</summary>
    public void CalculateGroup()
    {
        // The bounds start at opposite extremes, so the first member within 1000 of zero sets both
        // corners.
        Point min = LARGEST_POSITION_NUMBER;
        Point max = -LARGEST_POSITION_NUMBER;
        foreach (var member in group)
        {
            var position = member.Entity.Require<BoardPosition>().Position;
            // Both coordinates must be as low or lower, so in a full rectangle the corner piece
            // wins in any order. Where that corner is empty, as with (0,1) and (1,0), the first
            // one visited stays.
            if (position.X <= min.X && position.Y <= min.Y)
            {
                SetStartPosition(member);
                min = position;
            }
            if (position.X >= max.X && position.Y >= max.Y)
                (endPosition, max) = (member, position);
        }
        // Both ends count: X from 2 to 4 is 3 wide.
        Size = new Vector2(Math.Abs(max.X - min.X) + 1, Math.Abs(max.Y - min.Y) + 1);
        // Comes last, as the members compare themselves with StartPosition and pass the group on
        // to listeners.
        NotifyGroupMembersOfChanges();
    }

    public void NotifyGroupMembersOfChanges()
    {
        foreach (var member in group)
            member.InvokeGroupUpdated(this);
    }

    /// <summary>Whether the members fill a rectangle of at least two by two cells.</summary>
    public bool VerifyGroupShapeAndSize() =>
        PositionOf(StartPosition) is { } start
        && PositionOf(endPosition) is { } end
        && HasMemberAt(new Point(start.X, end.Y))
        && HasMemberAt(new Point(end.X, start.Y))
        && GroupCount == (int)Size.X * (int)Size.Y
        && Size is { X: >= SmallestSide, Y: >= SmallestSide };

    public bool MatchesGoal(Entity entity) =>
        Gatherer.GoalType.IsValid
        && entity.GetComponent<Identifiable>()?.Id == Gatherer.GoalType.Id
        && !Colorable.Differ(StartPosition.Entity, entity);

    public void Collect() => GoalChanged?.Invoke(GoalAmountLeft);

    private static Point? PositionOf(LockAndKey? piece) => piece?.Entity.GetComponent<BoardPosition>()?.Position;

    /// <summary>
    /// A member without a position yields null, which equals no point.
    /// </summary>
    private bool HasMemberAt(Point position) => group.Exists(member => PositionOf(member) == position);
}
