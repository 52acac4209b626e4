/*
 * Checks route finding over baked collisions, the bookkeeping of MapAreas and the triangulation of
 * outlines. For a route, Outline places shapes under the area template, Bake turns them into an
 * asset, and Load passes that through MapCollisions into a MapNavigationMesh. Outlines and changes
 * to setUp therefore have to come before Load. The tests of areas and triangles use none of this.
 */
using Moravel.Map;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Map;

[Collection(NavigatorCollection.Name)]
public sealed class MapNavigationTests : FreshStaticState
{
    private static readonly MapZoneInfo Zone = new(
        "Main",
        new(default, new(1200, 1200, 0)),
        default,
        Matrix4x4.Identity
    );

    private readonly PathFindingSetUp setUp = new() { WalkableCost = 3f };
    private readonly SceneObject area = SceneObject.CreateTemplate("Area");
    private readonly MapCollisions collisions = new();
    private MapNavigationMesh? navigation;

    /// <summary>
    /// Tests that never call Load leave the field null.
    /// </summary>
    protected override void CleanUp() => navigation?.Unload();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARouteGoesRoundAnObstacle(bool isometric)
    {
        setUp.onlyFollowIsometricDirections = isometric;
        // The block spans -100 to 100 across and -150 to 150 up, right over the straight line of
        // about 800. Round its upper corners the shortest way is about 866, hence the lower limit
        // of 850.
        Outline(new(-100, -150, 200, 300), isPath: false);

        var path = Load().GetPath(new(-400, 0), new(400, 10), areaMask: -1, 0f)!;

        Assert.True(collisions.IsPathValid(path));
        Assert.Equal(new Vector2(400, 10), path[^1]);
        Assert.InRange(path.Zip(path.Skip(1), Vector2.Distance).Sum(), 850, 1150);
    }

    [Fact]
    public void AWalkerPrefersThePathAndEndsExactlyAtItsGoal()
    {
        Outline(new(-420, 100, 840, 40), isPath: true);
        // This obstacle lies far below the route, so it cannot be what drives the walker up to the
        // strip.
        Outline(new(0, -500, 20, 20), isPath: false);
        List<Vector2> visited = [];
        var fiber = new Fiber(
            Load()
                .PathFind(
                    new(-400, 0),
                    new(400, 0),
                    Vector2.UnitY,
                    false,
                    () => 600f,
                    (at, _) => visited.Add(at),
                    (_, _) => { },
                    false
                )
        );

        // The cap ends the loop for a walker that never arrives; the check of the last position
        // then fails.
        for (var frame = 0; frame < 300 && !fiber.IsTerminated; frame++)
            SceneLoop.Step();

        // The strip runs from 100 to 140; halfway along, the walker has to be on it, give or take
        // 5.
        Assert.InRange(visited[visited.Count / 2].Y, 95, 145);
        Assert.Equal(new Vector2(400, 0), visited[^1]);
    }

    [Fact]
    public void AWallLeavesNoRouteAndIsStillThereAfterAReload()
    {
        // The wall reaches 700 up and down while the zone ends at 600, so there is no way round
        // it.
        Outline(new(-10, -700, 20, 1400), isPath: false);
        var asset = Bake();
        collisions.Load(asset);
        collisions.Unload();

        Assert.Null(Load(asset).GetPath(new(-400, 0), new(400, 0), areaMask: -1, 0f));
    }

    [Fact]
    public void AHiddenAreaShowsTheRenderersThatNothingBelowItSwitchesOff()
    {
        var areas = new MapAreas();
        // This local hides the field of the same name, so nothing here touches the template.
        var area = new SceneObject("Area");
        areas.AddArea(area);
        var shown = new SceneObject("Shown", area.Transform).Add<MeshRenderer>();
        var otherVariation = new SceneObject("Other variation", area.Transform);
        otherVariation.SetActive(false);
        new SceneObject("Inside it", otherVariation.Transform).Add<MeshRenderer>();
        new SceneObject("Switched off", area.Transform).Add<MeshRenderer>().Enabled = false;
        area.SetActive(false);

        Assert.Equal([shown], areas.RenderersShownWhenVisible());
    }

    [Fact]
    public void AnIdPassesToTheAreaThatStays()
    {
        var areas = new MapAreas();
        SceneObject[] both = [new(), new()];
        foreach (var owner in both)
        {
            owner.Add<MapObjectID>().Id = "gate";
            areas.AddArea(owner);
        }

        areas.RemoveArea(both[1]);

        Assert.Same(both[0], areas.GetEntity("gate")?.SceneObject);
    }

    [Fact]
    public void AConcaveOutlineIsTriangulatedWithoutLeavingIt()
    {
        Vector3[] outline = [new(0, 0, 0), new(0, 4, 0), new(2, 1, 0), new(4, 4, 0), new(4, 0, 0)];
        List<int> triangles = [];

        TriangulatorHelper.Triangulate(outline, triangles);

        // Five corners give three triangles of three indices. The outline dips to (2, 1), so (2,
        // 3) lies in the notch, outside the shape.
        Assert.Equal(9, triangles.Count);
        Assert.True(MeshHelper.MeshContainsPoint(new(0.5f, 2f), outline, [.. triangles]));
        Assert.False(MeshHelper.MeshContainsPoint(new(2f, 3f), outline, [.. triangles]));
    }

    private void Outline(Rect rect, bool isPath)
    {
        var shape = new SceneObject("Shape", area.Transform);
        shape.Add<MapCollision>().IsPath = isPath;
        shape.Add<MapPolygon>();
        shape.Add<MapPolygonRectangle>().SetBounds(new(new(rect.Center, 0), new(rect.Size, 0)));
    }

    private MapCollisionsAsset Bake() => new(new MapCollisionProvider(setUp).GenerateCollisionData([area]));

    private IMapPathfinding<Vector2> Load(MapCollisionsAsset? asset = null)
    {
        // Without an asset, the outlines placed so far are baked now. The collisions must be
        // loaded before the mesh, which is built from them.
        collisions.Load(asset ?? Bake());
        navigation = new(new MapNavigationCalculator(setUp), autoCalculate: true);
        navigation.Load(null, collisions, Zone);
        return navigation.Pathfinding<Vector2>();
    }
}
