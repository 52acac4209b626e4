namespace Moravel.Map;

/// <summary>Makes its box collider stand for an object's extent, where what is drawn would mislead the camera.</summary>
public sealed class BoundsHelperOverride : Component
{
    public Bounds GetBounds() => Require<BoxCollider>().Bounds;
}
