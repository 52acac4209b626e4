/*
 * Stores four cuts on each axis and returns each part as the rectangle between two neighbouring
 * cuts on x and on y. The constructors differ in how they work out the cuts, and the unit of the
 * results is that of the cuts: lengths, or fractions of a picture.
 */
namespace BoardRendering;

/// <summary>The nine rectangles of a nine-slice layout.</summary>
public sealed class SliceInfo
{
    private readonly float[] xValues;
    private readonly float[] yValues;

    public SliceInfo()
        : this([0, 0.1f, 0.9f, 1]) { }

    /// <summary>
    /// Needs at least four values, or the range throws; further ones are dropped. The range copies
    /// the array, so later changes by the caller have no effect, and both axes share that copy.
    /// </summary>
    public SliceInfo(float[] values) => xValues = yValues = values[..4];

    /// <summary>
    /// A total of 100 with an edge of 10 cuts at 0, 10, 90 and 100. An edge above half the total
    /// would make the inner cuts cross.
    /// </summary>
    public SliceInfo(float total, float edge)
        : this([0, edge, total - edge, total]) { }

    /// <summary>Slices an area of a picture, given in pixels, into texture coordinates.</summary>
    public SliceInfo(FloatRectOffset area, float edgeSize, float totalImageX, float totalImageY)
    {
        xValues = Cuts(area.left, area.right, totalImageX);
        yValues = Cuts(area.bottom, area.top, totalImageY);

        // From 20 to 60 with an edge of 10 in a picture of 100 gives 0.2, 0.3, 0.5 and 0.6.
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

    /// <summary>For each part, the cuts that bound it: x from, x to, y from, y to.</summary>
    private static readonly Dictionary<Part, int[]> indicesPerPart = new()
    {
        [Part.Left] = [0, 1, 1, 2],
        [Part.Top] = [1, 2, 2, 3],
        [Part.Bottom] = [1, 2, 0, 1],
        [Part.Center] = [1, 2, 1, 2],
        [Part.Right] = [2, 3, 1, 2],
        [Part.TopLeft] = [0, 1, 2, 3],
        [Part.TopRight] = [2, 3, 2, 3],
        [Part.BottomRight] = [2, 3, 0, 1],
        [Part.BottomLeft] = [0, 1, 0, 1],
    };

    /// <summary>
    /// With the default cuts TopRight runs from 0.9 to 1 on both axes. The rectangle is new at each
    /// call, so translating it leaves the cuts alone.
    /// </summary>
    public FloatRectOffset GetRect(Part part)
    {
        var cuts = indicesPerPart[part];
        return new(xValues[cuts[0]], xValues[cuts[1]], yValues[cuts[2]], yValues[cuts[3]]);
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

        /// <summary>
        /// The order is the one MeshHelper.AddQuad expects of its texCoords.
        /// </summary>
        public Vector2[] AsVectors() => [new(left, bottom), new(right, bottom), new(left, top), new(right, top)];
    }
}
