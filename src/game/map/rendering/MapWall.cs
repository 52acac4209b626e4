namespace Moravel.Map;

/// <summary>A long upright thing that runs at a slant, so that height alone does not tell who is behind it.</summary>
[Authored]
public sealed class MapWall : MapComponent, IRequiresZSorter
{
    internal static readonly List<MapWall> Active = [];

    public float GroundPosition;

    public Vector2 PlaneNormal = Vector2.UnitY;

    public Vector2 Origin() => Transform.TransformPoint(new(PlaneNormal * GroundPosition, 0f)).XY();

    public bool IsBehindWall(Vector2 point) => Vector2.Dot(point - Origin(), PlaneNormal) >= 0f;

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
