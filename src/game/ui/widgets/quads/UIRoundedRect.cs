using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>A filled rectangle with round corners, which reaches one corner size beyond its element on every side.</summary>
[Authored]
public class UIRoundedRect : UIWidget
{
    // The four border strips, then the middle. Each corner has three vertices: itself and the ends of its two arms.
    private static readonly int[] coreIndicies =
    [
        0,
        2,
        4,
        0,
        4,
        3,
        3,
        5,
        7,
        3,
        7,
        6,
        6,
        8,
        10,
        6,
        10,
        9,
        9,
        11,
        1,
        9,
        1,
        0,
        0,
        3,
        6,
        0,
        6,
        9,
    ];

    public Material? material;

    public float cornerSize;

    /// <summary>1 bevels the corners.</summary>
    public int cornerSegments = 1;

    public override Material? GetMaterial() => material;

    public override void OnFill(MeshData meshData)
    {
        var size = Size;
        ReadOnlySpan<Vector2> corners = [new(0, 0), new(size.X, 0), new(size.X, -size.Y), new(0, -size.Y)];
        var arm = new Vector2(-cornerSize, 0);
        foreach (var corner in corners)
        {
            Add(meshData, corner);
            Add(meshData, corner + arm);
            arm = new Vector2(arm.Y, -arm.X);
            Add(meshData, corner + arm);
        }
        meshData.indices.AddRange(coreIndicies);

        for (var corner = 0; corner < corners.Length; corner++)
        {
            var centre = 3 * corner;
            var previous = centre + 1;
            for (var segment = 1; segment <= cornerSegments; segment++)
            {
                var (sin, cos) = MathF.SinCos((corner - 1 + (float)segment / cornerSegments) * MathF.PI / 2);
                var next =
                    segment == cornerSegments
                        ? centre + 2
                        : Add(meshData, corners[corner] + cornerSize * new Vector2(sin, cos));
                meshData.indices.AddRange([centre, previous, next]);
                previous = next;
            }
        }
    }

    // The colour is written too, so that the panel fades with the rest of its view.
    private int Add(MeshData meshData, Vector2 position)
    {
        meshData.AddVertex(position.WithZ(0), Vector2.Zero, Color);
        return meshData.verts.Count - 1;
    }
}
