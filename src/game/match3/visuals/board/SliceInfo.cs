namespace BoardRendering;

/// <summary>The nine rectangles of a nine-slice layout.</summary>
public sealed class SliceInfo
{
    private readonly float[] xValues;
    private readonly float[] yValues;

    public SliceInfo()
        : this([0, 0.1f, 0.9f, 1]) { }

    public SliceInfo(float[] values) => xValues = yValues = values[..4];

    public SliceInfo(float total, float edge)
        : this([0, edge, total - edge, total]) { }

    /// <summary>Slices an area of a picture, given in pixels, into texture coordinates.</summary>
    public SliceInfo(FloatRectOffset area, float edgeSize, float totalImageX, float totalImageY)
    {
        xValues = Cuts(area.left, area.right, totalImageX);
        yValues = Cuts(area.bottom, area.top, totalImageY);

        float[] Cuts(float from, float to, float total) =>
            [from / total, (from + edgeSize) / total, (to - edgeSize) / total, to / total];
    }

    public enum Part
    {
        Left,
        Top,
        Bottom,
        Center,
        Right,
        TopLeft,
        TopRight,
        BottomRight,
        BottomLeft,
    }

    public FloatRectOffset GetRect(Part part)
    {
        var column = part switch
        {
            Part.Left or Part.TopLeft or Part.BottomLeft => 0,
            Part.Right or Part.TopRight or Part.BottomRight => 2,
            _ => 1,
        };
        var row = part switch
        {
            Part.Bottom or Part.BottomLeft or Part.BottomRight => 0,
            Part.Top or Part.TopLeft or Part.TopRight => 2,
            _ => 1,
        };
        return new(xValues[column], xValues[column + 1], yValues[row], yValues[row + 1]);
    }

    /// <summary>A rectangle by its four sides.</summary>
    public sealed class FloatRectOffset(float l, float r, float b, float t)
    {
        public float left = l;
        public float right = r;
        public float bottom = b;
        public float top = t;

        public void Translate(float x, float y) =>
            (left, right, bottom, top) = (left + x, right + x, bottom + y, top + y);

        public Vector2[] AsVectors() => [new(left, bottom), new(right, bottom), new(left, top), new(right, top)];
    }
}
