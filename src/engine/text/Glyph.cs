namespace Orvelind.Engine.Text;

/// <summary>One character at one pixel size. Corners are relative to the pen on the baseline, y up.</summary>
/// <param name="UvMin">The texture coordinate at <paramref name="Min"/>, the lower left corner.</param>
/// <param name="UvMax">The texture coordinate at <paramref name="Max"/>, the upper right corner.</param>
public readonly record struct Glyph(int Size, float Advance, Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax)
{
    public float Bearing => Min.X;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public Vector2 UvTopLeft => new(UvMin.X, UvMax.Y);
    public Vector2 UvTopRight => UvMax;
    public Vector2 UvBottomLeft => UvMin;
    public Vector2 UvBottomRight => new(UvMax.X, UvMin.Y);
}
