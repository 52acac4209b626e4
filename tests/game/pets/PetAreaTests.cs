/*
 * Checks how pets are shared among map areas and the geometry they move in. The tests call the
 * area code directly on small hand-made scenes and outlines, so each expected value can be worked
 * out by hand.
 */
using CorvaneModules.MapPets;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Pets;

public sealed class PetAreaTests : FreshStaticState
{
    /// <summary>
    /// Areas are filled in whole rounds, so the list may be longer than asked. With room for 2, 2,
    /// 1 and 4 wanted, the first round gives three, and the second adds areas 0 and 1 for five. It
    /// ends early when room runs out.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 1 }, 4, new[] { 0, 1, 2, 0, 1 })]
    [InlineData(new[] { 2, 2, 1 }, 2, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0, 1 }, 3, new[] { 1 })]
    [InlineData(new[] { 2 }, 5, new[] { 0, 0 })]
    [InlineData(new int[0], 3, new int[0])]
    public void PetsGoOneToAnAreaBeforeAnyAreaTakesASecond(int[] rooms, int wanted, int[] expected)
    {
        var scene = new SceneObject("Scene");
        var areas = rooms
            .Select(room =>
            {
                var area = new SceneObject("Area", scene.Transform).Add<MapPetArea>();
                area.RemainingCapacity = room;
                return area;
            })
            .ToList();

        Assert.Equal(expected, MapPetAreas.GetPetAreaSpawnOrder(areas, wanted));
    }

    [Fact]
    public void RandomPositionsLieBetweenHalfwayAndFullyOutTowardsTheOutlineButNeverItsLastVertex()
    {
        // Every vertex lies 100 from the middle, so offsets must measure 50 to 100. Only the last
        // vertex has a negative Z, which exposes it if drawn.
        Vector3[] outline = [new(100f, 0f, 0f), new(0f, 0f, 100f), new(-100f, 0f, 0f), new(0f, 0f, -100f)];
        var geometry = new PetAreaGeometry(new Vector3(10f, 1000f, 20f), outline);

        for (var i = 0; i < 200; i++)
        {
            var offset = geometry.GetRandomNavMeshPosition() - geometry.Position;
            Assert.InRange(offset.Length(), 49.99f, 100.01f);
            Assert.False(offset.Z < -1f, "the last vertex was drawn");
        }
    }

    [Fact]
    public void TheOutlineIsThePolygonScaledIntoTheNavigationPlaneTwiceOver()
    {
        var area = new SceneObject("Area");
        // Polygon X and Y are scaled to X and Z: (10, 20) becomes (20, 10). The outline comes
        // first at height 3, then at -3.
        area.Add<Moravel.Map.MapPolygon>().Vertices = [new(10f, 20f, 0f), new(-10f, 20f, 0f), new(0f, -5f, 0f)];
        var outline = area.Add<MapPetArea>().GetExtrudedOutlineMesh(3f, new Vector2(2f, 0.5f));

        Assert.Equal(
            [
                new(20f, 3f, 10f),
                new(-20f, 3f, 10f),
                new(0f, 3f, -2.5f),
                new(20f, -3f, 10f),
                new(-20f, -3f, 10f),
                new(0f, -3f, -2.5f),
            ],
            outline
        );
    }
}
