namespace CorvaneModules.BriskUi;

public partial class UISprite
{
    // Four segments an axis: the first border, the middle (split in two for a half sprite), the last border.
    private const int SegmentsPerAxis = 4;

    /// <summary>Which part of an axis a segment is: the border at its start, the middle, or the border at its end.</summary>
    public enum Stage
    {
        First,
        Center,
        Last,
    }

    /// <summary>A cut across one axis, with the stage of the segment that ends at it.</summary>
    public readonly record struct Slice(float pos, float tc, Stage stage);

    public override void OnFill(MeshData meshData)
    {
        if (Sprite is not { } sprite)
            return;

        var renderSize = Size;
        var offset = Vector2.Zero;
        var textureScale = Vector2.One;
        var halfTexel = Vector2.Zero;
        if (mAtlas != null && MainTexture is { } texture)
        {
            var pixels = new Vector2(texture.Width, texture.Height);
            textureScale = mPixelSize * mAtlas.pixelSize * sprite.pixelSizeFactor * pixels;
            halfTexel = new Vector2(0.5f) / pixels;
            if (mKeepAspect && mOuterUV == mInnerUV)
            {
                var aspect = PixelAspect(texture) * (sprite.halfSpriteX ? 2 : 1) * (sprite.halfSpriteY ? 0.5f : 1);
                renderSize = UIUtility.CorrectSizeToAspect(Size, aspect, AspectCorrection.Fit);
                offset = (Size - renderSize) * 0.5f;
            }
        }

        var rows = new SliceGenerator(this, axis: 1, textureScale.Y, sprite.halfSpriteY, renderSize.Y, halfTexel.Y);
        var (previousY, previousV) = (0f, mOuterUV.YMin);
        for (var ySegment = 0; ySegment < SegmentsPerAxis; ySegment++)
        {
            if (rows.UpdateSlice(ySegment) is not { } y)
                continue;
            var columns = new SliceGenerator(
                this,
                axis: 0,
                textureScale.X,
                sprite.halfSpriteX,
                renderSize.X,
                halfTexel.X
            );
            var (previousX, previousU) = (0f, mOuterUV.XMin);
            for (var xSegment = 0; xSegment < SegmentsPerAxis; xSegment++)
            {
                if (columns.UpdateSlice(xSegment) is not { } x)
                    continue;
                if (!IsQuadHidden(x, y))
                    AddQuad(
                        meshData,
                        left: offset.X + previousX,
                        top: previousY - offset.Y - renderSize.Y,
                        right: offset.X + x.pos,
                        bottom: y.pos - offset.Y - renderSize.Y,
                        uvLeft: previousU,
                        uvTop: previousV,
                        uvRight: x.tc,
                        uvBottom: y.tc
                    );
                (previousX, previousU) = (x.pos, x.tc);
            }
            (previousY, previousV) = (y.pos, y.tc);
        }
        meshData.AddTrisAutomatically();
    }

    /// <summary>
    /// Adds one cell, upper right first. The fill passes a cell's lower edge as <paramref name="top"/>, because rows are
    /// counted upward from the bottom while the names follow the texture.
    /// </summary>
    private void AddQuad(
        MeshData data,
        float left,
        float top,
        float right,
        float bottom,
        float uvLeft,
        float uvTop,
        float uvRight,
        float uvBottom
    )
    {
        if (mMirrored)
        {
            (left, right) = (Size.X - right, Size.X - left);
            (uvLeft, uvRight) = (uvRight, uvLeft);
        }
        data.AddVertex(new Vector3(right, bottom, 0), new Vector2(uvRight, uvBottom), Color);
        data.AddVertex(new Vector3(right, top, 0), new Vector2(uvRight, uvTop), Color);
        data.AddVertex(new Vector3(left, top, 0), new Vector2(uvLeft, uvTop), Color);
        data.AddVertex(new Vector3(left, bottom, 0), new Vector2(uvLeft, uvBottom), Color);
    }

    private bool IsQuadHidden(Slice x, Slice y)
    {
        if (x.stage == Stage.Center && y.stage == Stage.Center)
            return !mFillCenter;
        if (y.stage == Stage.Center)
            return !mFillSides;
        // Corners go with their row.
        return y.stage switch
        {
            Stage.Last => !mFillTop,
            Stage.First => !mFillBottom,
            _ => false,
        };
    }

    /// <summary>Cuts one axis of a fill into its border and middle segments, one segment per call.</summary>
    private struct SliceGenerator
    {
        public readonly float firstSegmentSize;
        public readonly float lastSegmentSize;
        public readonly bool slicedFirst;
        public readonly bool slicedLast;
        public readonly float sizeFactor;
        public readonly int axis;
        public readonly bool useHalf;
        public readonly float renderSize;
        public readonly UISprite spr;
        public Stage stage;
        private readonly float halfTexel;

        public SliceGenerator(
            UISprite spr,
            int axis,
            float textureScale,
            bool useHalf,
            float renderSize,
            float halfTexel
        )
        {
            (this.spr, this.axis, this.useHalf, this.renderSize, this.halfTexel) = (
                spr,
                axis,
                useHalf,
                renderSize,
                halfTexel
            );
            var (outer, inner) = (spr.mOuterUV, spr.mInnerUV);
            firstSegmentSize = (inner.Min[axis] - outer.Min[axis]) * textureScale;
            lastSegmentSize = (outer.Max[axis] - inner.Max[axis]) * textureScale;
            // Borders shrink together when the area is too small for both.
            var borders = firstSegmentSize + (useHalf ? firstSegmentSize : lastSegmentSize);
            sizeFactor = borders > 0 ? Math.Min(renderSize / borders, 1) : 1;
            slicedFirst = outer.Min[axis] != inner.Min[axis];
            slicedLast = outer.Max[axis] != inner.Max[axis];
            stage = Stage.First;
        }

        /// <summary>The cut that ends the given segment, 0 to 3, or nothing where the segment has no extent of its own.</summary>
        public Slice? UpdateSlice(int segment)
        {
            var (outer, inner) = (spr.mOuterUV, spr.mInnerUV);
            switch (segment)
            {
                case 0:
                    return slicedFirst ? new Slice(sizeFactor * firstSegmentSize, inner.Min[axis], stage) : null;
                case 1:
                    stage = Stage.Center;
                    // A half sprite turns back at its middle, half a texel inside the picture's edge.
                    return useHalf ? new Slice(renderSize * 0.5f, outer.Max[axis] - halfTexel, stage) : null;
                case 2:
                    Slice? cut =
                        useHalf && slicedFirst
                            ? new Slice(renderSize - sizeFactor * firstSegmentSize, inner.Min[axis], stage)
                        : !useHalf && slicedLast
                            ? new Slice(renderSize - sizeFactor * lastSegmentSize, inner.Max[axis], stage)
                        : null;
                    if (cut != null)
                        stage = Stage.Last;
                    return cut;
                default:
                    return new Slice(renderSize, useHalf ? outer.Min[axis] : outer.Max[axis], stage);
            }
        }
    }
}
