using CorvaneModules.Analytics;

namespace Match3.Logic;

/// <summary>A rectangular part of the board, corners included.</summary>
public sealed class Region
{
    [Hashable]
    public int number;

    [Hashable]
    public Point bottomLeft;

    [Hashable]
    public Point topRight;

    /// <summary>The tint of its overlay.</summary>
    [Hashable]
    public Color color;
}
