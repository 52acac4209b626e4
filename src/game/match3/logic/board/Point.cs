using System.Collections.Immutable;

namespace Match3.Logic;

/// <summary>A board position or offset in cells; x grows to the right and y upwards.</summary>
public record struct Point(
    [property: Authored, JsonSerializable("x")] int X,
    [property: Authored, JsonSerializable("y")] int Y
)
{
    public static readonly Point Zero = new(0, 0);
    public static readonly Point Left = new(-1, 0);
    public static readonly Point Up = new(0, 1);
    public static readonly Point Right = new(1, 0);
    public static readonly Point Down = new(0, -1);

    /// <summary>The steps to the eight cells around one, in the order in which blockers link up: straight ones first.</summary>
    public static ImmutableArray<Point> NeighborDirs { get; } =
    [Right, Left, Up, Down, new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    public static implicit operator Point(int v) => new(v, v);

    public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y);

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);

    public static Point operator -(Point a) => new(-a.X, -a.Y);

    public static Point operator *(Point a, Point b) => new(a.X * b.X, a.Y * b.Y);

    public static Point operator *(Point a, int n) => new(a.X * n, a.Y * n);

    /// <summary>Divides part by part; a part divided by zero is zero.</summary>
    public static Point operator /(Point a, Point b) => new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y);

    public static bool AreAdjacent(Point a, Point b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y) == 1;

    public readonly float Length() => MathF.Sqrt(X * X + Y * Y);

    public readonly Point Max(Point p) => new(Math.Max(X, p.X), Math.Max(Y, p.Y));

    public readonly Point Min(Point p) => new(Math.Min(X, p.X), Math.Min(Y, p.Y));

    /// <summary>A quarter turn clockwise.</summary>
    public readonly Point Rotate() => new(Y, -X);

    public override readonly int GetHashCode() => 16337 + 31 * X + Y;

    public override readonly string ToString() => $"x = {X}, y = {Y}";
}
