/*
 * Checks the data that describes areas, without loading a scene. The first tests cover the overlap
 * rule and the bounds tree built on it, which decides whether a view touches an area. The others
 * cover the database's filter by level of detail, its choice of zone, and the table of detail
 * levels. Each test builds its own objects and shares no state with the others.
 */
using Moravel.Map;
using static Orvelind.Game.Tests.Map.Areas.Areas;

namespace Orvelind.Game.Tests.Map.Areas;

/// <summary>What the game knows of the areas before they load: their level of detail, their zone and their bounds trees.</summary>
public sealed class AreaSceneDatabaseTests
{
    private static Bounds Box(float minX, float minY, float maxX, float maxY) =>
        Bounds.FromMinMax(new(minX, minY, -5), new(maxX, maxY, 5));

    /// <summary>
    /// The first box spans 0 to 10 on both axes. Touching edges count as overlap, so a box starting
    /// at 10 passes and one starting at 10.01 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, true)]
    [InlineData(10, 0, 20, 10, true)] // an edge in common
    [InlineData(10.01f, 0, 20, 10, false)]
    [InlineData(0, -20, 10, -0.01f, false)]
    [InlineData(-5, -5, 15, 15, true)]
    public void BoxesOverlapInXAndYAlone(float minX, float minY, float maxX, float maxY, bool overlaps) =>
        Assert.Equal(overlaps, MapAreaBoundsTree.Intersects2D(Box(0, 0, 10, 10), Box(minX, minY, maxX, maxY)));

    [Fact]
    public void TheViewMustTouchALeafWhoseAncestorsItTouches()
    {
        var tree = new MapAreaBoundsTree();
        tree.GetRootNode().Bounds = Box(0, 0, 1000, 1000);
        // Nodes refer to their children by id, so both leaves must be created before the root can
        // list them. Until then the root is itself a leaf.
        var (left, right) = (tree.CreateNode(), tree.CreateNode());
        (left.Bounds, left.Depth) = (Box(0, 0, 200, 200), 1);
        (right.Bounds, right.Depth) = (Box(800, 800, 1000, 1000), 1);
        tree.Nodes[0].Children = [left.Id, right.Id];

        Assert.False(tree.Intersects(Box(400, 400, 600, 600))); // inside the root, between the leaves
        // The view starts at 200, exactly where the left leaf ends, so the shared edge is enough.
        Assert.True(tree.Intersects(Box(200, 100, 300, 150)));
        Assert.True(tree.Intersects(Box(900, 900, 1200, 1200)));
        Assert.Equal([left.Bounds, right.Bounds], tree.GetLeafNodes());

        tree.Nodes[0].Children = [7]; // lost by the baking: taken as touched
        // The same view that missed both leaves now counts, since an id with no node behind it
        // errs towards loading the area.
        Assert.True(tree.Intersects(Box(400, 400, 600, 600)));
    }

    [Fact]
    public void AnEmptyTreeIsTouchedOnlyAtTheOrigin()
    {
        // The root of a new tree has a zero-sized box at the origin. The view from -1 to 1
        // contains that point, and the one from 1 to 2 misses it.
        var tree = new MapAreaBoundsTree();
        Assert.True(tree.Intersects(Box(-1, -1, 1, 1)));
        Assert.False(tree.Intersects(Box(1, 1, 2, 2)));
        Assert.Single(tree.Nodes);
    }

    [Fact]
    public void ALevelOfDetailNarrowsWhatReadersSee()
    {
        var (high, low) = (Area("Pond", new(), lod: "HIGH"), Area("Pond", new(), lod: "LOW"));
        var database = Database(high, low);
        // Before a level is chosen both entries are visible, and the lookup by name returns the
        // first of them.
        Assert.Same(high, database.GetAreaByName("Pond"));

        database.Initialize("LOW");
        Assert.Equal([low], database.AreaScenes);
        Assert.Same(low, database.GetAreaByName("Pond"));
        // The filter leaves the full list untouched, so another level can be chosen later.
        Assert.Equal(2, database.AreaScenesAllLODS.Count);

        // A level that no area has gives an empty list, with no falling back to another level.
        database.Initialize("NONE");
        Assert.Empty(database.AreaScenes);
        Assert.Null(database.GetAreaByName("Pond"));
    }

    [Fact]
    public void TheMapsZoneIsItsOwnOrElseTheWorldBox()
    {
        var database = new MapAreaSceneDatabase { MapId = "Main" };
        database.AssignWorldBounds(Box(-1536, -1536, 1536, 1536));
        // With no zone of the map's own id, one is made from the world bounds with an identity
        // transform.
        var fallback = database.GetZoneInfo();
        Assert.Equal(
            ("Main", database.GetWorldBounds(), Matrix4x4.Identity),
            (fallback.ZoneId, fallback.Bounds, fallback.LocalToWorld)
        );

        var own = new MapZoneInfo("Main", Box(0, 0, 10, 10), Box(0, 0, 10, 10), Matrix4x4.CreateTranslation(5, 0, 0));
        // The map's zone comes second in the list, so it must be found by its id and not by its
        // place.
        database.AssignSubAreaBounds([new MapZoneInfo("Other", default, default, Matrix4x4.Identity), own]);
        Assert.Same(own, database.GetZoneInfo());
        Assert.Equal(
            "No area bounds info exists for ID Nowhere",
            Assert.Throws<KeyNotFoundException>(() => database.GetSubAreaBoundsInfo("Nowhere")).Message
        );
    }

    [Fact]
    public void TheLevelOfDetailTableFindsItsEntries()
    {
        var info = new MapAreaLodInfo();
        var (a, b) = (new MapAreaLodInfoEntry { LodId = "A" }, new MapAreaLodInfoEntry { LodId = "B" });
        info.AddLodInfo(a, isDefault: false);
        info.AddLodInfo(b, isDefault: true);
        Assert.Equal([a, b], info.IterateLODData());
        // The default is the entry flagged as such, here the second one added.
        Assert.Same(b, info.DefaultLodLevel);
        Assert.Same(a, info.GetLODInfo("A"));
        // Ids are matched with regard to case, and a miss gives null, not the default level.
        Assert.Null(info.GetLODInfo("a"));
    }
}
