using CorvaneModules.BriskUi;

namespace Match3.Visuals;

/// <summary>Replaces a sprite's quad by the pieces of frame that one empty point beside the board needs.</summary>
[Authored]
public sealed class VisualEdge : UIWidgetModifier
{
    private const int Right = 1;
    private const int BottomRight = 2;
    private const int Bottom = 4;
    private const int BottomLeft = 8;
    private const int Left = 16;
    private const int TopLeft = 32;
    private const int Top = 64;
    private const int TopRight = 128;

    // The standard picture is a ring, 137 by 167, with corners of 24 and a band of 20 for the frame's thickness.
    private const float A = 24 / 137f;
    private const float C = 24 / 167f;
    private const float K = 20 / 167f;

    /// <summary>Shared by every piece of frame, so that neighbouring sides differ.</summary>
    public static int StripNumMiddlePiecesGenerated { get; private set; }

    public Vector2 cornerSize;

    /// <summary>How far the frame stands up from the board, in the standard format.</summary>
    public float height;

    /// <summary>The picture is one upright strip: an inner corner, the middle variants, an outer corner.</summary>
    public bool StripFormatTexture;

    public float textureSourceWith = 65;

    public float textureSourceHeight = 372;

    public int StripNumMiddleVariants = 2;

    /// <summary>The length of one middle variant in the strip, found anew at every build.</summary>
    public float StripMiddlePieceHeight { get; private set; }

    [NotAuthored]
    private int mask;

    [NotAuthored]
    private Vector2 size;

    [NotAuthored]
    private Rect spriteUv;

    /// <summary>A bit for each neighbour that is a cell, clockwise from the right.</summary>
    public int Mask
    {
        get => mask;
        set => Change(ref mask, value);
    }

    private (float, float) LeftColumn => (0, cornerSize.X);

    private (float, float) RightColumn => (size.X - cornerSize.X, size.X);

    private (float, float) Across => (HasLeft ? cornerSize.X : 0, size.X - (HasRight ? cornerSize.X : 0));

    public bool HasRight => HasMask(Right);
    public bool HasBotRight => HasMask(BottomRight);
    public bool HasBottom => HasMask(Bottom);
    public bool HasBottomLeft => HasMask(BottomLeft);
    public bool HasLeft => HasMask(Left);
    public bool HasTopLeft => HasMask(TopLeft);
    public bool HasTop => HasMask(Top);
    public bool HasTopRight => HasMask(TopRight);

    public bool HasMask(int lookup) => (mask & lookup) == lookup;

    public override void Modify(MeshData mesh)
    {
        size = Require<UIElement>().Size;
        spriteUv = Require<UISprite>().OuterUV;
        mesh.Clear();
        if (StripFormatTexture)
            BuildMeshStripTexture(mesh);
        else
            BuildMesh(mesh);
    }

    private bool HasOnly(int diagonal, int sides) => (mask & (diagonal | sides)) == diagonal;

    private (float, float) Upright(float lift) =>
        (lift + (HasBottom ? cornerSize.Y : 0), size.Y + lift - (HasTop ? cornerSize.Y : 0));

    private void BuildMesh(MeshData mesh)
    {
        var (low, lowBand) = ((height, height + cornerSize.Y), (0f, height));
        var high = (size.Y + height - cornerSize.Y, size.Y + height);
        var highBand = (size.Y - cornerSize.Y, size.Y + height - cornerSize.Y);

        Piece(HasRight, RightColumn, Upright(height), new(1 - A, C + K, 1, 1 - C));
        WithBand(HasMask(Right | Bottom), RightColumn, low, lowBand, 1 - A, 1, K);
        Piece(HasOnly(BottomRight, Right | Bottom), RightColumn, low, new(0, 1 - C, A, 1));
        WithBand(HasBottom, Across, low, lowBand, A, 1 - A, K);
        WithBand(HasMask(Left | Bottom), LeftColumn, low, lowBand, 0, A, K);
        Piece(HasOnly(BottomLeft, Bottom | Left), LeftColumn, low, new(1 - A, 1 - C, 1, 1));
        Piece(HasLeft, LeftColumn, Upright(height), new(0, C + K, A, 1 - C));
        Piece(HasMask(Left | Top), LeftColumn, high, new(0, 1 - C, A, 1));
        WithBand(HasOnly(TopLeft, Left | Top), LeftColumn, high, highBand, 1 - A, 1, K);
        WithBand(HasTop, Across, high, highBand, A, 1 - A, 1 - C);
        Piece(HasMask(Right | Top), RightColumn, high, new(1 - A, 1 - C, 1, 1));
        WithBand(HasOnly(TopRight, Right | Top), RightColumn, high, highBand, 0, A, K);

        void Piece(bool wanted, (float, float) x, (float, float) y, Vector4 uv)
        {
            if (wanted)
                AddPiece(mesh, x, y, uv);
        }

        void WithBand(bool wanted, (float, float) x, (float, float) y, (float, float) band, float u0, float u1, float v)
        {
            Piece(wanted, x, y, new(u0, v, u1, v + C));
            Piece(wanted, x, band, new(u0, v - K, u1, v));
        }
    }

    private void BuildMeshStripTexture(MeshData mesh)
    {
        var t = textureSourceWith / textureSourceHeight;
        StripMiddlePieceHeight = (1 - 2 * t) / StripNumMiddleVariants;
        var (low, high) = ((0f, cornerSize.Y), (size.Y - cornerSize.Y, size.Y));

        Side(Right, RightColumn, Upright(0), 1, 0);
        Side(Left, LeftColumn, Upright(0), 0, 0);
        Side(Bottom, Across, low, 0, -1);
        Side(Top, Across, high, 0, 1);
        Corner(BottomRight, Right | Bottom, RightColumn, low, new(1, 0, 0, t), new(1, 1 - t, 0, 1));
        Corner(BottomLeft, Left | Bottom, LeftColumn, low, new(0, 0, 1, t), new(0, 1 - t, 1, 1));
        Corner(TopLeft, Left | Top, LeftColumn, high, new(0, t, 1, 0), new(0, 1, 1, 1 - t));
        Corner(TopRight, Right | Top, RightColumn, high, new(0, t, 1, 0), new(1, 1, 0, 1 - t), innerRotation: 1);

        void Side(int side, (float, float) x, (float, float) y, float u, int rotation)
        {
            if (!HasMask(side))
                return;
            var v = t + GetMiddlePieceOffset();
            AddPiece(mesh, x, y, new(u, v, 1 - u, v + StripMiddlePieceHeight), rotation);
        }

        void Corner(
            int diagonal,
            int sides,
            (float, float) x,
            (float, float) y,
            Vector4 inner,
            Vector4 outer,
            int innerRotation = 0
        )
        {
            if (HasMask(sides))
                AddPiece(mesh, x, y, inner, innerRotation);
            else if (HasOnly(diagonal, sides))
                AddPiece(mesh, x, y, outer);
        }
    }

    /// <summary>Takes the next middle variant, counting across every piece of the board.</summary>
    private float GetMiddlePieceOffset()
    {
        StripNumMiddlePiecesGenerated = (StripNumMiddlePiecesGenerated + 1) % StripNumMiddleVariants;
        return StripMiddlePieceHeight * StripNumMiddlePiecesGenerated;
    }

    /// <param name="y">Upwards from the widget's bottom edge; the widget's own origin is its top left.</param>
    /// <param name="uv">From (X, Y) to (Z, W) across the sprite.</param>
    private void AddPiece(
        MeshData mesh,
        (float From, float To) x,
        (float From, float To) y,
        Vector4 uv,
        int rotation = 0
    )
    {
        ReadOnlySpan<Vector2> corners = [new(x.From, y.From), new(x.From, y.To), new(x.To, y.To), new(x.To, y.From)];
        ReadOnlySpan<Vector2> uvs = [new(uv.X, uv.Y), new(uv.X, uv.W), new(uv.Z, uv.W), new(uv.Z, uv.Y)];
        var b = mesh.verts.Count;
        for (var i = 0; i < 4; i++)
            mesh.AddVertex(
                new Vector3(corners[i].X, corners[i].Y - size.Y, 0),
                spriteUv.Min + spriteUv.Size * uvs[(i + 4 - rotation) % 4],
                Color.White
            );
        mesh.indices.AddRange(b, b + 2, b + 1, b, b + 3, b + 2);
    }
}
