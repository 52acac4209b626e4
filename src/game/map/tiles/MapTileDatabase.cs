using CorvaneModules.GameCore.StreamingAssets;

namespace Moravel.Map;

/// <summary>The painted ground of one map, as square tiles whose textures stream in; generated with the content.</summary>
public sealed class MapTileDatabase : Asset
{
    public const string StreamingGroup = "MapTiles";

    private Tile[] tiles = [];
    private int numX;
    private int numY;
    private string mapID = "Main";

    public int NumX => numX;

    public int NumY => numY;

    /// <summary>Row by row: the tile at column x and row y is at x + y * <see cref="NumX"/>.</summary>
    public Tile[] Tiles => tiles;

    public string MapId
    {
        get => mapID;
        set => mapID = value;
    }

    public void Resize(int columns, int rows)
    {
        (numX, numY) = (columns, rows);
        tiles = [.. Enumerable.Range(0, columns * rows).Select(_ => new Tile())];
    }

    /// <summary>The tile's texture, or null outside the map or where no texture is given.</summary>
    public StreamingAsset? GetTexture(int x, int y, string zoneId)
    {
        if (x < 0 || y < 0 || x >= numX || y >= numY)
            return null;
        return tiles[x + y * numX] is { Texture: { } texture } && texture.Source.Guid != "" ? texture : null;
    }

    /// <summary>One square of the ground.</summary>
    public sealed class Tile
    {
        public StreamingAsset? Texture;
    }
}
