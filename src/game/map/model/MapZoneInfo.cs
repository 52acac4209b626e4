namespace Moravel.Map;

/// <summary>The extent of one map: in the world, and in the space of the outline that defines it.</summary>
public sealed record MapZoneInfo(string ZoneId, Bounds Bounds, Bounds LocalBounds, Matrix4x4 LocalToWorld);
