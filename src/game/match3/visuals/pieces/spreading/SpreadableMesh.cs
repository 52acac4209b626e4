using Orvelind.Engine.Graphics;

namespace Match3.Visuals;

/// <summary>
/// One cell of a spreading surface. Its four quarters each show the part of a rounded blob that fits the cell's open
/// edges, so that neighbouring cells melt into one shape with rounded outer corners.
/// </summary>
[Authored]
public sealed class SpreadableMesh : Component
{
    public const int Up = 1;
    public const int Right = 2;
    public const int Down = 4;
    public const int Left = 8;

    // Bits 0 to 3, and the quadrants by placement: upper left, upper right, lower right, lower left.
    private static readonly int[] verticalEdge = [Up, Up, Down, Down];
    private static readonly int[] horizontalEdge = [Left, Right, Right, Left];
    private static readonly Vector2[] quadrantCentres =
    [
        new(-0.5f, 0.5f),
        new(0.5f, 0.5f),
        new(0.5f, -0.5f),
        new(-0.5f, -0.5f),
    ];

    // The lower quarters of a cell open below reach an eighth of a cell further down.
    private static readonly Matrix4x4 overhang =
        Matrix4x4.CreateScale(1, 1.25f, 1) * Matrix4x4.CreateTranslation(0, -0.25f, 0);

    private static MeshBuilder? sharedBuilder;

    /// <summary>Draws only on a cell with an outer corner.</summary>
    private bool onlyDoCorners = false;

    /// <summary>The width of the texture's blob, in texture units.</summary>
    private float scaleX = 0.5f;

    private MeshRenderer? meshFilter = null;

    [NotAuthored]
    private Mesh? mesh;

    public Mesh? Mesh => mesh;

    public bool OnlyDoCorners
    {
        get => onlyDoCorners;
        set => onlyDoCorners = value;
    }

    private static MeshBuilder Builder => sharedBuilder ??= new MeshBuilder();

    /// <summary>Whether two open edges of the mask meet at a corner.</summary>
    public static bool HasOuterCorner(int enabledMask) =>
        Both(enabledMask, Up | Right)
        || Both(enabledMask, Right | Down)
        || Both(enabledMask, Down | Left)
        || Both(enabledMask, Left | Up);

    public void EnsureMesh()
    {
        meshFilter ??= Get<MeshRenderer>();
        if (mesh is not null || meshFilter is null)
            return;
        mesh = new Mesh();
        meshFilter.Mesh = mesh;
    }

    /// <summary>Rebuilds the cell for a mask whose set bits are its open edges: up, right, down, left.</summary>
    public void BuildMesh(int enabledMask)
    {
        EnsureMesh();
        var builder = Builder;
        builder.Clear();
        if (mesh is null)
            return;
        if (!onlyDoCorners || HasOuterCorner(enabledMask))
            for (var placement = 0; placement < 4; placement++)
            {
                var quadrant =
                    Matrix4x4.CreateScale(0.5f)
                    * Matrix4x4.CreateTranslation(new Vector3(quadrantCentres[placement], 0));
                if (placement >= 2 && (enabledMask & Down) != 0)
                    quadrant = overhang * quadrant;
                builder.AddQuad(quadrant, Vector2.One, GetTexcoords(enabledMask, placement), Color.White);
            }
        builder.ApplyToMesh(mesh);
    }

    /// <summary>The part of the blob that one quarter of the cell shows, as (x, y, width, height).</summary>
    public Rect GetTexcoords(int dirMask, int placement)
    {
        if (placement is < 0 or > 3)
            return new Rect(0, 0, 0, 0);
        var s = scaleX;
        var vertical = (dirMask & verticalEdge[placement]) != 0;
        var horizontal = (dirMask & horizontalEdge[placement]) != 0;
        var right = placement is 1 or 2;
        var upper = placement is 0 or 1;
        return (vertical, horizontal) switch
        {
            // The solid middle of the blob.
            (false, false) => new Rect(right ? s / 2 : s / 4, upper ? 0.5f : 0.25f, s / 4, 0.25f),
            // The blob's centre column, from its middle to the edge above or below.
            (true, false) => new Rect(s / 2, upper ? 0.5f : 0, 0, 0.5f),
            // The blob's centre row, from its middle to the edge left or right.
            (false, true) => new Rect(right ? s / 2 : 0, 0.5f, s / 2, 0),
            // The blob's own rounded corner.
            (true, true) => new Rect(right ? s / 2 : 0, upper ? 0.5f : 0, s / 2, 0.5f),
        };
    }

    protected override void OnCreate() => EnsureMesh();

    private static bool Both(int mask, int edges) => (mask & edges) == edges;
}
