namespace CorvaneModules.BriskUi;

public partial class UISprite
{
    private const int MaxSlices = 5;

    /// <summary>Which part of an axis a segment is: the border at its start, the middle, or the border at its end.</summary>
    public enum Stage
    {
        First,
        Center,
        Last,
    }

    /// <summary>A cut across one axis, with the stage of the segment that ends at it.</summary>
    private readonly record struct Slice(float Pos, float Tc, Stage Stage);

    public override void OnFill(MeshData meshData)
    {
        if (Sprite is not { } sprite)
            return;

        var size = Size;
        var drawn = size;
        var unitsPerUV = Vector2.One;
        var halfTexel = Vector2.Zero;
        if (mAtlas != null && MainTexture is { } texture)
        {
            var pixels = new Vector2(texture.Width, texture.Height);
            unitsPerUV = mPixelSize * mAtlas.pixelSize * sprite.pixelSizeFactor * pixels;
            halfTexel = new Vector2(0.5f) / pixels;
            if (mKeepAspect && mOuterUV == mInnerUV)
            {
                var aspect = PixelAspect(texture) * (sprite.halfSpriteX ? 2 : 1) * (sprite.halfSpriteY ? 0.5f : 1);
                drawn = UIUtility.CorrectSizeToAspect(size, aspect, AspectCorrection.Fit);
            }
        }

        var columns = Cut(stackalloc Slice[MaxSlices], axis: 0, drawn.X, unitsPerUV.X, sprite.halfSpriteX, halfTexel.X);
        var rows = Cut(stackalloc Slice[MaxSlices], axis: 1, drawn.Y, unitsPerUV.Y, sprite.halfSpriteY, halfTexel.Y);
        var origin = new Vector2(size.X - drawn.X, -size.Y - drawn.Y) / 2;
        for (var row = 1; row < rows.Length; row++)
        for (var column = 1; column < columns.Length; column++)
        {
            var (left, right, bottom, top) = (columns[column - 1], columns[column], rows[row - 1], rows[row]);
            if (IsQuadHidden(right, top))
                continue;
            if (mMirrored)
                (left, right) = (right with { Pos = drawn.X - right.Pos }, left with { Pos = drawn.X - left.Pos });
            meshData.AddCorners(
                Rect.FromMinMax(origin + new Vector2(left.Pos, bottom.Pos), origin + new Vector2(right.Pos, top.Pos)),
                Rect.FromMinMax(left.Tc, bottom.Tc, right.Tc, top.Tc),
                Color
            );
        }
        meshData.AddTrisAutomatically();
    }

    private Span<Slice> Cut(Span<Slice> slices, int axis, float length, float unitsPerUV, bool useHalf, float halfTexel)
    {
        var (outerMin, outerMax) = (mOuterUV.Min[axis], mOuterUV.Max[axis]);
        var (innerMin, innerMax) = (mInnerUV.Min[axis], mInnerUV.Max[axis]);
        var first = (innerMin - outerMin) * unitsPerUV;
        var last = useHalf ? first : (outerMax - innerMax) * unitsPerUV;
        // Borders shrink together when the area is too small for both.
        var sizeFactor = first + last > length ? length / (first + last) : 1;

        var count = 0;
        slices[count++] = new(0, outerMin, Stage.First);
        if (first > 0)
            slices[count++] = new(sizeFactor * first, innerMin, Stage.First);
        if (useHalf)
            slices[count++] = new(length / 2, outerMax - halfTexel, Stage.Center);
        if (last > 0)
            slices[count++] = new(length - sizeFactor * last, useHalf ? innerMin : innerMax, Stage.Center);
        slices[count++] = new(length, useHalf ? outerMin : outerMax, last > 0 ? Stage.Last : Stage.Center);
        return slices[..count];
    }

    private bool IsQuadHidden(Slice x, Slice y) =>
        y.Stage switch
        {
            Stage.First => !mFillBottom,
            Stage.Last => !mFillTop,
            _ => x.Stage == Stage.Center ? !mFillCenter : !mFillSides,
        };
}
