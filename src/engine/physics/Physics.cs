namespace Orvelind.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
}

/// <summary>Casts rays against the enabled colliders. Of two at the same distance, the later in the scene is in front.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    // Flat colliders in one plane are never hit at quite the same distance.
    private const float SameDistance = 0.01f;

    private static readonly List<BoxCollider> Enabled = [];

    public static IReadOnlyList<BoxCollider> Colliders => Enabled;

    public static bool Raycast(
        Ray ray,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    )
    {
        hit = default;
        foreach (var collider in Enabled)
        {
            if (
                IsOn(collider, layerMask)
                && collider.Raycast(ray, out var other, maxDistance)
                && (hit.Collider is null || !IsInFront(hit, other))
            )
                hit = other;
        }
        return hit.Collider is not null;
    }

    /// <summary>Replaces the content of <paramref name="hits"/> with every hit, nearest first.</summary>
    public static void RaycastAll(
        Ray ray,
        List<RayHit> hits,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    )
    {
        hits.Clear();
        foreach (var collider in Enabled)
        {
            if (!IsOn(collider, layerMask) || !collider.Raycast(ray, out var hit, maxDistance))
                continue;
            var place = 0;
            while (place < hits.Count && IsInFront(hits[place], hit))
                place++;
            hits.Insert(place, hit);
        }
    }

    internal static void Add(BoxCollider collider) => Enabled.Add(collider);

    internal static void Remove(BoxCollider collider) => Enabled.Remove(collider);

    private static bool IsInFront(RayHit hit, RayHit other) =>
        Math.Abs(hit.Distance - other.Distance) < SameDistance
            ? SceneOrder.Of(hit.Collider.Transform) > SceneOrder.Of(other.Collider.Transform)
            : hit.Distance < other.Distance;

    private static bool IsOn(BoxCollider collider, int layerMask) =>
        (layerMask & (1 << collider.SceneObject.Layer)) != 0;
}
