namespace CorvaneModules.BriskUi;

/// <summary>Repeats the middle of its sprite from the top left, cutting the last row and column.</summary>
public class UITiledSprite : UISprite
{
    private const float SmallestShare = 0.01f;

    public override void OnFill(MeshData meshData)
    {
        if (Sprite == null || Atlas == null || MainTexture is not { } texture)
            return;

        var uv = InnerUV;
        var size = Size;
        var pixels = UIMath.ConvertToPixels(uv, texture.Width, texture.Height, round: true).Size;
        var tile = Vector2.Abs(pixels) * Atlas.pixelSize * PixelSizeFactor;
        if (tile.X < size.X * SmallestShare || tile.Y < size.Y * SmallestShare)
            tile = size * SmallestShare;

        // The tolerance keeps rounding from adding a row or column of slivers.
        var counts = Vector2.Round(size / tile - new Vector2(0.0001f), MidpointRounding.ToPositiveInfinity);
        for (var row = 0; row < counts.Y; row++)
        for (var column = 0; column < counts.X; column++)
        {
            var start = tile * new Vector2(column, row);
            var extent = Vector2.Min(tile, size - start);
            var shown = uv.Size * extent / tile;
            meshData.AddCorners(
                new Rect(start.X, -start.Y - extent.Y, extent.X, extent.Y),
                new Rect(uv.XMin, uv.YMax - shown.Y, shown.X, shown.Y),
                Color
            );
        }
    }
}
