using Moravel.Curves;

namespace Match3.Visuals;

/// <summary>One cell of a hose, with its corners and the two halves of the curve that cross it.</summary>
public sealed class GardenHoseTile
{
    public GardenHoseTile(Vector2 centerPoint, float tileSize)
    {
        CenterPoint = centerPoint;
        var h = tileSize / 2;
        Corners =
        [
            centerPoint + new Vector2(-h, h),
            centerPoint + new Vector2(h, h),
            centerPoint + new Vector2(h, -h),
            centerPoint + new Vector2(-h, -h),
        ];
    }

    public Vector2 CenterPoint { get; }

    /// <summary>Top left, top right, bottom right, bottom left.</summary>
    public Vector2[] Corners { get; }

    /// <summary>From where the hose comes in to the middle of the cell.</summary>
    public ConnectedBezierSegment StartSegment { get; } = new();

    /// <summary>From the middle of the cell to where the hose goes out.</summary>
    public ConnectedBezierSegment EndSegment { get; } = new();
}
