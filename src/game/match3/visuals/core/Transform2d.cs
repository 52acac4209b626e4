using ECS;

namespace Match3.Visuals;

/// <summary>Where a visual entity is drawn, relative to the board's root, at 100 units to a cell.</summary>
public sealed class Transform2d : Component<Transform2d>
{
    public Vector2 Position { get; set; }

    /// <summary>The jolt from a blast nearby.</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Smaller is nearer.</summary>
    public float Depth { get; set; }

    public override void Clone(Transform2d source) =>
        (Position, Offset, Scale, Depth) = (source.Position, source.Offset, source.Scale, source.Depth);
}

/// <summary>Shifts an entity from the depth that sorting gives it.</summary>
public sealed class VisualDepth : Component<VisualDepth>
{
    public float AdditionalDepth { get; set; }

    public override void Clone(VisualDepth source) => AdditionalDepth = source.AdditionalDepth;
}
