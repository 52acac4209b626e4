namespace Orvelind.Engine;

/// <summary>A box in its object's space that rays can hit. It may be flat, by its size or by a scale of zero.</summary>
[Authored]
public sealed class BoxCollider : Component
{
    public Vector3 Center;

    public Vector3 Size = Vector3.One;

    /// <summary>The axis-aligned box around it in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            var (center, x, y, z) = InWorld();
            return new Bounds(center, 2 * (Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z)));
        }
    }

    /// <summary>A ray that starts inside the box does not hit it.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        // The test stays in world space, because a scale of zero has no inverse.
        var (center, x, y, z) = InWorld();
        var (acrossX, acrossY, acrossZ) = (Vector3.Cross(y, z), Vector3.Cross(z, x), Vector3.Cross(x, y));
        var offset = ray.Origin - center;
        var nearest = float.PositiveInfinity;
        CrossFaces(x, y, z, acrossX);
        CrossFaces(y, z, x, acrossY);
        CrossFaces(z, x, y, acrossZ);
        if (nearest is < 0 or float.PositiveInfinity || nearest > maxDistance)
            return false;
        hit = new RayHit(this, ray.Origin + ray.Direction * nearest, nearest);
        return true;

        // The two faces at plus and minus `apart`, each spanned by u and v.
        void CrossFaces(Vector3 apart, Vector3 u, Vector3 v, Vector3 normal)
        {
            var facing = Vector3.Dot(ray.Direction, normal);
            if (facing == 0)
                return;
            for (var side = -1; side <= 1; side += 2)
            {
                var from = offset - apart * side;
                var sweep = Vector3.Cross(from, ray.Direction);
                if (
                    Math.Abs(Vector3.Dot(sweep, u)) <= Math.Abs(facing)
                    && Math.Abs(Vector3.Dot(sweep, v)) <= Math.Abs(facing)
                )
                {
                    var distance = -Vector3.Dot(from, normal / facing);
                    nearest = Math.Min(nearest, distance);
                }
            }
        }
    }

    protected override void OnEnable() => Physics.Add(this);

    protected override void OnDisable() => Physics.Remove(this);

    private (Vector3 Center, Vector3 HalfX, Vector3 HalfY, Vector3 HalfZ) InWorld()
    {
        var toWorld = Transform.LocalToWorld;
        return (
            Vector3.Transform(Center, toWorld),
            Vector3.TransformNormal(Vector3.UnitX * Size / 2, toWorld),
            Vector3.TransformNormal(Vector3.UnitY * Size / 2, toWorld),
            Vector3.TransformNormal(Vector3.UnitZ * Size / 2, toWorld)
        );
    }
}
