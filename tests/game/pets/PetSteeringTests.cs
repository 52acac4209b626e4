/*
 * Checks how a pet on the map chooses its heading. A SteeringContext holds a fixed ring of
 * directions; DestinationEvaluator fills in interest towards the pet's corner, EntityEvaluator
 * fills in danger from others nearby, and InterestMinusDangerResolver then picks one direction
 * from the two. Evaluators must therefore run on the same context before it is resolved. Two
 * further tests cover the turning of the facing and the mapping between map and navigation planes.
 */
using CorvaneModules.MapPets;
using Moravel.Map;
using Moravel.Pets;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Pets;

public sealed class PetSteeringTests : FreshStaticState
{
    private readonly PetSpatialProvider provider = new(Fake<IMapController>.Of([]));

    /// <summary>
    /// The 32 directions lie 11.25 degrees apart: index 0 points along +X, 8 along +Y and 16 along
    /// -X.
    /// </summary>
    private SteeringContext Context() => new(32, provider);

    /// <summary>
    /// The last case lies at about -45.3 degrees, or 314.7. Divided by 11.25 that is 27.97, so
    /// index 28 is the closest.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 0)]
    [InlineData(0f, 100f, 8)]
    [InlineData(-30f, 0f, 16)]
    [InlineData(100f, -101f, 28)]
    public void WithNobodyNearAPetHeadsInTheDirectionClosestToItsCorner(float x, float y, int expected)
    {
        var context = Context();
        new DestinationEvaluator().PopulateContext(Vector3.Zero, new Vector3(x, y, 0f), context, null!);

        var chosen = new InterestMinusDangerResolver().ResolveContext(context);

        Assert.Equal(context.Directions[expected], chosen);
    }

    [Fact]
    public void InterestDoublesNearTheCorner()
    {
        var context = Context();
        new DestinationEvaluator().PopulateContext(Vector3.Zero, new Vector3(40f, 0f, 0f), context, null!);
        Assert.Equal(2f, context.Interest[0], 4);
        // The direction facing away gets zero, not a negative interest.
        Assert.Equal(0f, context.Interest[16]);
    }

    /// <summary>
    /// Between 70 and 90 units the danger falls in a straight line: at 80 it is (90 - 80) / 20 =
    /// 0.5. Outside that range it is held at 1 or 0.
    /// </summary>
    [Theory]
    [InlineData(60f, 1f)]
    [InlineData(70f, 1f)]
    [InlineData(80f, 0.5f)]
    [InlineData(95f, 0f)]
    public void DangerFallsFromOneAtSeventyUnitsToNothingAtNinety(float distance, float expected)
    {
        var (context, _) = WithEntityAt(new Vector3(distance, 0f, 0f));
        Assert.Equal(expected, context.Danger[0], 4);
        Assert.Equal(0f, context.Danger[16]);
    }

    [Fact]
    public void APetBlockedStraightAheadKeepsTheLowestOfTheTiedDirections()
    {
        var (context, _) = WithEntityAt(new Vector3(50f, 0f, 0f));
        new DestinationEvaluator().PopulateContext(Vector3.Zero, new Vector3(200f, 0f, 0f), context, null!);

        // Every forward direction is as bad as it is good: the first of them wins.
        Assert.Equal(context.Directions[0], new InterestMinusDangerResolver().ResolveContext(context));
        Assert.Equal(16, context.GetOppositeIndex(0));
        // The opposite lies 16 steps on and wraps round the ring: 16 + 16 = 32 comes back to 0.
        Assert.Equal(0, context.GetOppositeIndex(16));
    }

    [Fact]
    public void APetVeersAwayFromSomeoneJustLeftOfItsWay()
    {
        // 0.2 radians is about 11.5 degrees, roughly one step to the left of the way, and at 50
        // units the danger is still at its full 1. The pet must swing clearly to the right yet
        // keep some forward motion.
        var left = new Vector3(MathF.Cos(0.2f), MathF.Sin(0.2f), 0f) * 50f;
        var (context, _) = WithEntityAt(left);
        new DestinationEvaluator().PopulateContext(Vector3.Zero, new Vector3(200f, 0f, 0f), context, null!);

        var chosen = new InterestMinusDangerResolver().ResolveContext(context);

        Assert.True(chosen.Y < -0.5f, $"went {chosen}");
        Assert.True(chosen.X > 0f, $"went {chosen}");
    }

    [Fact]
    public void AnEmptyContextPointsAlongX()
    {
        // With no evaluator run, all directions tie and index 0 wins, so the caller still gets a
        // unit vector and not zero.
        Assert.Equal(new Vector3(1f, 0f, 0f), new InterestMinusDangerResolver().ResolveContext(Context()));
    }

    [Theory]
    [InlineData(90f, 10f)]
    [InlineData(5f, 5f)]
    [InlineData(-90f, -10f)]
    public void TheFacingTurnsAtMostTenDegreesAFrameAndKeepsItsLength(float towards, float expected)
    {
        var to = new Vector2(MathF.Cos(towards * Maths.DegreesToRadians), MathF.Sin(towards * Maths.DegreesToRadians));
        // The limit of 0.17453292 radians is 10 degrees. A target 5 degrees away is reached
        // without overshoot, and the length of 2 comes from the current facing, as the target has
        // length 1.
        var turned = MapPetMoveLogic.RotateTowards(new Vector2(2f, 0f), to, 0.17453292f);

        Assert.Equal(expected, MathF.Atan2(turned.Y, turned.X) * Maths.RadiansToDegrees, 3);
        Assert.Equal(2f, turned.Length(), 4);
    }

    [Fact]
    public void MapAndNavigationPlanesProjectIntoEachOther()
    {
        var map = new Vector3(12f, -40f, 3f);
        var navigation = provider.ProjectScreenToNavMesh(map, 1000f);
        // Y and Z change places and the offset is added to the new height: map Z 3 becomes 1003
        // and map Y -40 becomes Z.
        Assert.Equal(new Vector3(12f, 1003f, -40f), navigation);
        Assert.Equal(map, provider.ProjectNavMeshToScreen(navigation, 1000f));
    }

    private (SteeringContext, EntityEvaluator) WithEntityAt(Vector3 position)
    {
        var scene = new SceneObject("Scene");
        var owner = new SceneObject("Pet", scene.Transform);
        var other = new SceneObject("Other", scene.Transform);
        other.Transform.Position = position;
        var tracker = new MapMoveableTracker(Fake<IMapAreaSceneController>.Of([]), Fake<IMapAreas>.Of([]));
        tracker.AddPet(other.Add<MapPet>());
        // The pet itself is tracked too, at distance zero, and must add no danger of its own: the
        // 95 unit case still expects 0.
        tracker.AddPet(owner.Add<MapPet>());
        var evaluator = new EntityEvaluator(owner, tracker, provider);
        var context = Context();
        evaluator.PopulateContext(Vector3.Zero, Vector3.Zero, context, null!);
        return (context, evaluator);
    }
}
