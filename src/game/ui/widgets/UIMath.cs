/*
 * Stateless helpers that can be called in any order; only SpringDampen changes something of its
 * caller's, the velocity passed by reference. The rectangle methods build on one another, with
 * pixel snapping being a trip to pixels, a rounding and a trip back. The widget bounds methods
 * share one private walk over the widgets and differ in the space they measure in and in their
 * answer when there are none. The springs count time in whole milliseconds through Steps.
 */
namespace CorvaneModules.BriskUi;

/// <summary>Conversions between pixels and texture coordinates, widget bounds, wrapping, packed colours and springs.</summary>
/// <remarks>Pixel rectangles count y down from the top of a texture; texture coordinates count v up from its bottom.</remarks>
public static class UIMath
{
    /// <summary>
    /// The share of the remaining way covered per millisecond for each unit of strength. Strength
    /// 10 leaves 0.99 of the gap after one step and 0.99^100, about 0.37, after 100 ms, however the
    /// frames divide that time.
    /// </summary>
    private const float SpringStep = 0.001f;

    /// <summary>
    /// The flip swaps the vertical edges: rows 0 to 32 of a texture 128 high become v 0.75 to 1. A
    /// texture without width or height returns the rectangle unconverted, which avoids dividing by
    /// zero.
    /// </summary>
    public static Rect ConvertToTexCoords(Rect rect, int width, int height) =>
        width == 0 || height == 0
            ? rect
            : Rect.FromMinMax(rect.XMin / width, 1 - rect.YMax / height, rect.XMax / width, 1 - rect.YMin / height);

    public static Rect ConvertToPixels(Rect rect, int width, int height, bool round)
    {
        var pixels = Rect.FromMinMax(
            rect.XMin * width,
            (1 - rect.YMax) * height,
            rect.XMax * width,
            (1 - rect.YMin) * height
        );
        return round ? MakePixelPerfect(pixels) : pixels;
    }

    /// <summary>
    /// Each edge is rounded by itself, so the size can change: 0.4 to 1.6 becomes 0 to 2.
    /// </summary>
    public static Rect MakePixelPerfect(Rect rect) => Rect.FromMinMax(Vector2.Round(rect.Min), Vector2.Round(rect.Max));

    public static Rect MakePixelPerfect(Rect rect, int width, int height) =>
        ConvertToTexCoords(ConvertToPixels(rect, width, height, round: true), width, height);

    public static Vector3 ApplyHalfPixelOffset(Vector3 pos) => ApplyHalfPixelOffset(pos, Vector3.Zero);

    /// <summary>
    /// Only an even length shifts its axis, left or up by half a pixel, and only on Windows. The
    /// overload without a scale passes zero, which counts as even, so it shifts both axes.
    /// </summary>
    public static Vector3 ApplyHalfPixelOffset(Vector3 pos, Vector3 scale)
    {
        return OperatingSystem.IsWindows() ? pos + new Vector3(-HalfIfEven(scale.X), HalfIfEven(scale.Y), 0) : pos;

        static float HalfIfEven(float length) => Maths.RoundToInt(length) % 2 == 0 ? 0.5f : 0;
    }

    /// <summary>The offset that brings a rectangle inside an area, or makes it cover an area smaller than itself.</summary>
    public static Vector2 ConstrainRect(Vector2 minRect, Vector2 maxRect, Vector2 minArea, Vector2 maxArea)
    {
        // The excess is how far the rectangle outgrows the area, per axis, and it loosens both
        // limits. For 2 to 12 in an area of 0 to 4 it is 6, and the offset of -2 gives 0 to 10,
        // which still covers the area.
        var excess = Vector2.Max(maxRect - minRect - (maxArea - minArea), Vector2.Zero);
        return Vector2.Max(minArea - excess - minRect, Vector2.Zero)
            - Vector2.Max(maxRect - maxArea - excess, Vector2.Zero);
    }

    public static Bounds CalculateAbsoluteWidgetBounds(Transform trans) =>
        WidgetBounds(trans, Matrix4x4.Identity) ?? new Bounds(trans.Position, Vector3.Zero);

    public static Bounds CalculateRelativeWidgetBounds(Transform root, Transform child) =>
        WidgetBounds(child, root.WorldToLocal) ?? default;

    public static Bounds CalculateRelativeWidgetBounds(Transform trans) => CalculateRelativeWidgetBounds(trans, trans);

    public static float Lerp(float from, float to, float factor) => to * factor + (1 - factor) * from;

    public static int ClampIndex(int val, int max) => val < 0 ? 0 : Math.Min(val, max - 1);

    /// <summary>
    /// The second modulo is for negative values, whose remainder is negative in C#: -1 of 5 gives
    /// 4.
    /// </summary>
    public static int RepeatIndex(int val, int max) => max < 1 ? 0 : (val % max + max) % max;

    /// <summary>
    /// Takes off whole turns: 270 becomes -90, while 180 and -180 both stay as they are.
    /// </summary>
    public static float WrapAngle(float angle) =>
        Math.Abs(angle) <= 180
            ? angle
            : angle - MathF.CopySign(360 * MathF.Ceiling((Math.Abs(angle) - 180) / 360), angle);

    public static float Wrap01(float val) => val - MathF.Floor(val);

    /// <summary>
    /// Goes the shorter way round, but does not wrap the result: from 350 to 10 by at most 30 gives
    /// 370.
    /// </summary>
    public static float RotateTowards(float from, float to, float maxAngle) =>
        from + Maths.Clamp(WrapAngle(to - from), -maxAngle, maxAngle);

    /// <summary>
    /// Any other character counts as 15, the same as F.
    /// </summary>
    public static int HexToDecimal(char ch) =>
        ch switch
        {
            >= '0' and <= '9' => ch - '0',
            >= 'a' and <= 'f' => ch - 'a' + 10,
            >= 'A' and <= 'F' => ch - 'A' + 10,
            _ => 15,
        };

    public static char DecimalToHexChar(int num) => "0123456789ABCDEF"[Math.Clamp(num, 0, 15)];

    /// <summary>
    /// Keeps the low 24 bits. A value from ColorToInt has its red above those and its alpha in the
    /// lowest byte.
    /// </summary>
    public static string DecimalToHex(int num) => (num & 0xFFFFFF).ToString("X6");

    /// <summary>
    /// Opaque red packs to FF0000FF, a negative int, because red fills the top byte.
    /// </summary>
    public static int ColorToInt(Color c)
    {
        return Channel(c.R) << 24 | Channel(c.G) << 16 | Channel(c.B) << 8 | Channel(c.A);

        static int Channel(float value) => Maths.RoundToInt(value * 255);
    }

    /// <summary>
    /// The byte casts drop the sign bits that shifting a negative value brings in.
    /// </summary>
    public static Color IntToColor(int val) =>
        new Color32((byte)(val >> 24), (byte)(val >> 16), (byte)(val >> 8), (byte)val);

    public static Color HexToColor(uint val) => IntToColor((int)val);

    public static string IntToBinary(int val, int bits)
    {
        var text = "";
        // Highest bit first, with a space before each lower byte: 5 in 10 bits gives "00
        // 00000101".
        for (var remaining = bits; remaining > 0; remaining--)
            text += (remaining is 8 or 16 or 24 ? " " : "") + (val >> (remaining - 1) & 1);
        return text;
    }

    /// <summary>How far a spring gets in this time, from 0 to 1, whatever the frame rate.</summary>
    public static float SpringLerp(float strength, float deltaTime) =>
        (float)(1 - Math.Pow(1 - (double)Maths.Clamp01(SpringStep * strength), Steps(deltaTime)));

    public static float SpringLerp(float from, float to, float strength, float deltaTime) =>
        Maths.Lerp(from, to, SpringLerp(strength, deltaTime));

    public static Vector2 SpringLerp(Vector2 from, Vector2 to, float strength, float deltaTime) =>
        Maths.Lerp(from, to, SpringLerp(strength, deltaTime));

    public static Vector3 SpringLerp(Vector3 from, Vector3 to, float strength, float deltaTime) =>
        Maths.Lerp(from, to, SpringLerp(strength, deltaTime));

    public static Quaternion SpringLerp(Quaternion from, Quaternion to, float strength, float deltaTime) =>
        Quaternion.Slerp(from, to, SpringLerp(strength, deltaTime));

    /// <summary>Slows a velocity down and gives the distance that it covered meanwhile.</summary>
    public static Vector3 SpringDampen(ref Vector3 velocity, float strength, float deltaTime)
    {
        var distance = Vector3.Zero;
        for (var step = Steps(deltaTime); step > 0; step--)
        {
            // Distance is added before the slowdown, so the order matters: velocity 100 at
            // strength 10 adds 6, then 5.94.
            distance += velocity * 0.06f;
            velocity *= 1 - SpringStep * strength;
        }
        return distance;
    }

    public static Vector2 SpringDampen(ref Vector2 velocity, float strength, float deltaTime)
    {
        var spatial = velocity.WithZ(0);
        var distance = SpringDampen(ref spatial, strength, deltaTime);
        velocity = spatial.XY();
        return distance.XY();
    }

    /// <summary>
    /// Time is limited to one second, hence at most 1000 steps; a frame well under half a
    /// millisecond gives none, and the springs stay put.
    /// </summary>
    private static int Steps(float deltaTime) => Maths.RoundToInt(Maths.Clamp01(deltaTime) * 1000);

    private static Bounds? WidgetBounds(Transform parent, Matrix4x4 worldToResult)
    {
        Bounds? total = null;
        foreach (var widget in parent.SceneObject.GetAllInChildren<UIWidget>())
        {
            var centre = widget.Size * (widget.PivotOffset + new Vector2(0.5f, -0.5f));
            // Takes the box from the widget's own space to the world, then into the space of the
            // result.
            var bounds = new Bounds(centre.WithZ(0), widget.Size.WithZ(0)).Transformed(
                widget.Transform.LocalToWorld * worldToResult
            );
            // The first widget starts the total, so that no empty box at the origin is included;
            // without widgets it stays null and the callers choose a fallback.
            total = total?.Including(bounds) ?? bounds;
        }
        return total;
    }
}
