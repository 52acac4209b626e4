/*
 * Stores a direction that can be read from JSON and turns it into a board step through
 * PointDirection.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Gives a cell a direction of fall of its own.</summary>
public sealed class Gravitation : Component<Gravitation>
{
    public enum GravitationDirection
    {
        /// <summary>
        /// As the enum's zero value, this is the direction when none has been set.
        /// </summary>
        Down,
        Up,
        Left,
        Right,
    }

    [JsonSerializable("Direction")]
    public GravitationDirection Direction { get; set; }

    /// <summary>
    /// An undefined enum value throws here, when it is read, and not when Direction is assigned.
    /// </summary>
    public Point PointDirection =>
        Direction switch
        {
            GravitationDirection.Down => Point.Down,
            GravitationDirection.Up => Point.Up,
            GravitationDirection.Left => Point.Left,
            GravitationDirection.Right => Point.Right,
            _ => throw new ArgumentOutOfRangeException(nameof(Direction), Direction, null),
        };

    public override void Clone(Gravitation source) => Direction = source.Direction;
}
