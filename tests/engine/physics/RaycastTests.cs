/*
 * Casts rays that start at z -10 and run along +Z at box colliders, so a box's x and y extents
 * decide whether it is hit and its z decides the order of the hits.
 */
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class RaycastTests : FreshStaticState
{
    /// <summary>
    /// The box is 100 by 20, so x 49 hits and 51 misses. A zero z scale still leaves a face to hit,
    /// a zero x scale leaves none even at the centre, and a quarter turn makes y the long side.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 49, 9, true)]
    [InlineData(1, 1, 0, 51, 0, false)]
    [InlineData(1, 0, 0, 49, 9, true)]
    [InlineData(-1, 0, 0, 49, 9, true)]
    [InlineData(0, 1, 0, 0, 0, false)]
    [InlineData(1, 0, 90, 9, 49, true)]
    [InlineData(1, 0, 90, 49, 9, false)]
    public void ABoxFollowsItsScaleAndRotation(float scaleX, float scaleZ, float degrees, float x, float y, bool hits)
    {
        var box = Box(z: 0);
        box.Transform.LocalScale = new Vector3(scaleX, 1, scaleZ);
        box.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);

        Assert.Equal(hits, Physics.Raycast(Down(x, y), out _));
    }

    [Fact]
    public void HitsComeNearestFirstWithinTheRangeAndTheMask()
    {
        var (far, near, hidden, otherLayer) = (Box(5), Box(-5), Box(-6), Box(-7));
        Box(500);
        // The ray starts at the centre of this box, and a box around the start is not reported.
        Box(-10);
        hidden.SceneObject.SetActive(false);
        otherLayer.SceneObject.Layer = 3;
        List<RayHit> hits = [];

        Physics.RaycastAll(Down(0, 0), hits, maxDistance: 100, layerMask: 1);
        Physics.Raycast(Down(0, 0), out var first, layerMask: 1);

        Assert.Equal([near, far], hits.Select(hit => hit.Collider));
        // The front face lies half the depth before the centre, at -5 - 0.5 = -5.5, which is 4.5
        // from -10.
        Assert.Equal(new RayHit(near, new Vector3(0, 0, -5.5f), 4.5f), first);
    }

    private static Ray Down(float x, float y) => new(new Vector3(x, y, -10), Vector3.UnitZ);

    private static BoxCollider Box(float z)
    {
        var box = new SceneObject().Add<BoxCollider>();
        box.Size = new Vector3(100, 20, 1);
        box.Transform.Position = new Vector3(0, 0, z);
        return box;
    }
}
