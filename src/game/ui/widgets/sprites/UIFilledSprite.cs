namespace CorvaneModules.BriskUi;

/// <summary>Draws a share of its sprite, as a bar or as the sweep of a clock hand.</summary>
[Authored]
public class UIFilledSprite : UISprite
{
    /// <summary>How the fill grows.</summary>
    public enum FillDirection
    {
        Horizontal,
        Vertical,
        Radial90,
        Radial180,
        Radial360,
    }

    // Clockwise from twelve, as fractions of the way from the upper right corner to the lower left one.
    private static readonly Vector2[] Quarters = [new(0.5f, 0), new(0.5f, 0.5f), new(0, 0.5f), new(0, 0)];
    private static readonly Vector2[] UnitCorners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    private FillDirection mFillDirection = FillDirection.Radial360;

    private float mFillAmount = 1;

    private bool mInvert;

    public FillDirection fillDirection
    {
        get => mFillDirection;
        set => Change(ref mFillDirection, value);
    }

    public float fillAmount
    {
        get => mFillAmount;
        set => Change(ref mFillAmount, Maths.Clamp01(value));
    }

    /// <summary>Fills from the other side, or the other way round.</summary>
    public bool invert
    {
        get => mInvert;
        set => Change(ref mInvert, value);
    }

    public override void OnFill(MeshData meshData)
    {
        // One set of corners serves positions and texture coordinates, since the picture is stretched evenly.
        Span<Vector2> corners = stackalloc Vector2[4];
        UnitCorners.CopyTo(corners);
        switch (mFillDirection)
        {
            case FillDirection.Horizontal or FillDirection.Vertical:
                var axis = mFillDirection == FillDirection.Horizontal ? 0 : 1;
                foreach (ref var corner in corners)
                    corner[axis] = mInvert ? corner[axis] * mFillAmount : 1 - (1 - corner[axis]) * mFillAmount;
                Emit(meshData, corners, reversed: false);
                break;
            case FillDirection.Radial90:
                if (AdjustRadial(corners, mFillAmount, mInvert))
                    Emit(meshData, corners, reversed: false);
                break;
            case FillDirection.Radial180:
                for (var side = 0; side < 2; side++)
                    FillHalf(meshData, corners, side);
                break;
            case FillDirection.Radial360:
                for (var quarter = 0; quarter < 4; quarter++)
                    FillQuarter(meshData, corners, quarter);
                break;
        }
    }

    /// <summary>Cuts a quad along a hand that turns about its third corner; false when nothing is left.</summary>
    public static bool AdjustRadial(Span<Vector2> corners, float fill, bool invert)
    {
        if (fill < 0.001f)
            return false;
        if (fill > 0.999f && !invert)
            return true;

        var swept = Maths.Clamp01(fill);
        var (sin, cos) = MathF.SinCos((invert ? swept : 1 - swept) * MathF.PI / 2);
        var hand = corners[2] + (corners[0] - corners[2]) * new Vector2(sin, cos) / Math.Max(sin, cos);
        corners[invert ? 1 : 3] = hand;
        // Until the hand has passed the diagonal, the far corner is not part of the fill.
        if (invert ? cos > sin : sin > cos)
            corners[0] = hand;
        return true;
    }

    /// <summary>Moves every corner one place on and swaps its x and y, so many times.</summary>
    public static void Rotate(Span<Vector2> v, int offset)
    {
        for (var turn = 0; turn < offset; turn++)
            (v[0], v[1], v[2], v[3]) = (Swap(v[3]), Swap(v[0]), Swap(v[1]), Swap(v[2]));

        static Vector2 Swap(Vector2 corner) => new(corner.Y, corner.X);
    }

    private void FillHalf(MeshData meshData, Span<Vector2> corners, int side)
    {
        UnitCorners.CopyTo(corners);
        var rotated = side == (mInvert ? 1 : 0);
        Rotate(corners, rotated ? 1 : 0);
        foreach (ref var corner in corners[1..3])
            corner.Y = rotated ? UIMath.Lerp(0.5f, 1, corner.Y) : UIMath.Lerp(1, 0.5f, corner.Y);
        Sweep(meshData, corners, 2 * mFillAmount - side, side == 0);
    }

    private void FillQuarter(MeshData meshData, Span<Vector2> corners, int quarter)
    {
        UnitCorners.CopyTo(corners);
        Rotate(corners, mInvert ? quarter : 3 - quarter);
        foreach (ref var corner in corners)
            corner = Quarters[mInvert ? 3 - quarter : quarter] + corner / 2;
        Sweep(meshData, corners, 4 * mFillAmount - quarter, quarter % 2 == 0);
    }

    private void Sweep(MeshData meshData, Span<Vector2> corners, float fill, bool flag)
    {
        if (AdjustRadial(corners, fill, flag))
            Emit(meshData, corners, reversed: flag != mInvert);
    }

    private void Emit(MeshData meshData, ReadOnlySpan<Vector2> corners, bool reversed)
    {
        var uv = OuterUV;
        for (var i = 0; i < 4; i++)
        {
            var corner = corners[reversed ? 3 - i : i];
            meshData.AddVertex(
                new Vector3(new Vector2(1 - corner.X, -corner.Y) * Size, 0),
                uv.Max - uv.Size * corner,
                Color
            );
        }
    }
}
