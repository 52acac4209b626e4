using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Animation;

/// <summary>Draws a ribbon along the way that its object has lately come.</summary>
/// <remarks>A sprite or a material's texture is stretched over it with the head on the right; without, its edges are soft.</remarks>
[Authored]
public sealed class Trail : Renderer
{
    private static readonly Curve Taper = Curve.Linear(0, 1, 1, 0);

    [NotAuthored]
    private readonly List<Point> points = [];

    [NotAuthored]
    private readonly QuadMesh quads = new();

    [NotAuthored]
    private bool isDrawn;

    public Sprite? Sprite;

    public bool Additive;

    public bool Emitting = true;

    /// <summary>Seconds for which a point stays.</summary>
    public float Lifetime = 0.3f;

    /// <summary>The least distance between two points, in the object's units as the width is.</summary>
    public float Spacing = 4;

    public float Width = 20;

    public Color Color = Color.White;

    public Gradient ColorOverLife = Gradient.White;

    public Curve WidthOverLife = Taper;

    public Curve AlphaOverLife = Taper;

    public override Mesh? Geometry => points.Count < 2 ? null : Draw();

    public override Matrix4x4 Placement => Matrix4x4.CreateTranslation(0, 0, Transform.Position.Z);

    protected internal override Texture? MainTexture => Sprite?.Texture;

    private float Unit => MathF.Abs(Transform.WorldScale.X);

    public override Material? GetMaterial(int submesh) => Material ?? (Additive ? QuadMesh.Additive : null);

    /// <summary>Forgets the way so far, as is needed after a jump.</summary>
    public void Clear() => points.Clear();

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        isDrawn = false;
        while (points.Count > 0 && LifeOf(points[0]) >= 1 && (points.Count == 1 || LifeOf(points[1]) >= 1))
            points.RemoveAt(0);
        if (!Emitting)
        {
            if (points.Count > 0)
                points[^1] = points[^1] with { EndsStroke = true };
            return;
        }

        // The head moves with the object until it is far enough from the point before it to be left behind.
        var head = new Point(Transform.Position.XY(), Time.Now);
        if (
            points is [.., { EndsStroke: false } before, { EndsStroke: false } last]
            && Vector2.Distance(before.Position, last.Position) < Spacing * Unit
        )
            points[^1] = head;
        else
            points.Add(head);
    }

    private float LifeOf(Point point) => Lifetime > 0 ? Maths.Clamp01((Time.Now - point.Born) / Lifetime) : 1;

    private Mesh Draw()
    {
        if (isDrawn)
            return quads.Mesh;
        isDrawn = true;
        quads.Begin();
        quads.StartSubmesh();
        for (var i = 1; i < points.Count; i++)
        {
            if (points[i - 1].EndsStroke)
                continue;
            for (var side = -1; side <= 1; side += 2)
            {
                AddCorner(i - 1, 0);
                AddCorner(i - 1, side);
                AddCorner(i, side);
                AddCorner(i, 0);
            }
        }
        quads.End();
        return quads.Mesh;
    }

    private void AddCorner(int index, int side)
    {
        var point = points[index];
        var before = index > 0 && !points[index - 1].EndsStroke ? points[index - 1] : point;
        var after = index < points.Count - 1 && !point.EndsStroke ? points[index + 1] : point;
        var along = (after.Position - before.Position).Normalized();
        var life = LifeOf(point);
        var reach = side * Width * Unit * WidthOverLife.Evaluate(life) / 2;

        var color = Color * ColorOverLife.Evaluate(life);
        var isTextured = Sprite is not null || Material?.MainTexture is not null;
        color.A *= side == 0 || isTextured ? AlphaOverLife.Evaluate(life) : 0;
        var area = Sprite?.Uv ?? QuadMesh.WholeTexture;
        var uv = new Vector2(area.XMax - area.Width * life, area.YMin + area.Height * (side + 1) / 2);
        quads.AddCorner(point.Position + new Vector2(-along.Y, along.X) * reach, uv, color);
    }

    private readonly record struct Point(Vector2 Position, float Born, bool EndsStroke = false);
}
