/*
 * Reads the databases that the content build wrote, by name from the shipped manifest, and
 * compares them with the expected layout of the garden. The bundle is opened with the test object
 * and unloaded in CleanUp. No scene runs, so a failure here points at the baked data or at the
 * lookups on it.
 */
using Moravel.Map;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Map.Areas;

/// <summary>What the content build bakes of the garden: its tiles, its seven areas and their obstacles.</summary>
public sealed class GardenContentTests : FreshStaticState
{
    private readonly Bundle manifest = ShippedManifest.Open();

    protected override void CleanUp() => manifest.Unload(destroyLoaded: false);

    [Fact]
    public void TheGroundIsNineTilesCentredOnTheOrigin()
    {
        var tiles = manifest.Load<MapTileDatabase>("MapTileDatabase_Main")!;
        Assert.Equal((3, 3), (tiles.NumX, tiles.NumY));
        // Indices run from 0 to 2, so (2, 1) lies in the last column, while x = 3 is just outside
        // and gives null, not an exception.
        Assert.Equal("MapTiles/Main_2_1", tiles.GetTexture(2, 1, "Main")!.Source.Guid);
        Assert.Null(tiles.GetTexture(3, 0, "Main"));
        var zone = manifest.Load<MapAreaSceneDatabase>("MapAreaSceneDatabase_Main")!.GetZoneInfo();
        // A minimum of -1536 around the origin means 3072 across, or 1024 for each of the three
        // tiles.
        Assert.Equal(new Vector3(-1536, -1536, 0), zone.Bounds.Min);
    }

    [Fact]
    public void EveryDayHasAnAreaThatCoversWhatItDrawsAndTheFirstThreeArePacked()
    {
        var database = manifest.Load<MapAreaSceneDatabase>("MapAreaSceneDatabase_Main")!;
        // The order here carries meaning: the index decides below which areas are packed. Only the
        // comparison with the database sorts the names.
        string[] days = ["Cottage", "Orchard", "Pond", "RoseGarden", "Greenhouse", "Meadow", "Bandstand"];
        Assert.Equal(days.Order(StringComparer.Ordinal), database.AreaScenes.Select(area => area.AreaName));
        foreach (var area in database.AreaScenes)
        {
            Assert.InRange(area.VideoRamUsageMin, 0.5f, area.VideoRamUsageMax);
            Assert.True(area.BoundsTree.Nodes.Count > 1, $"{area.AreaName} has no more than a root");
            // This checks both ways: Cottage, Orchard and Pond must be forced local, and the other
            // four must not be.
            Assert.Equal(Array.IndexOf(days, area.AreaName) < 3, area.ForceLocalBundle);
        }
        // The cottage's tree holds its house, and nothing of the pond.
        var cottage = database.GetAreaByName("Cottage")!.BoundsTree;
        // The first box is 40 units square and lies 100 to 140 north of the origin; the second is
        // far to the south-east.
        Assert.True(cottage.Intersects(Bounds.FromMinMax(new(-20, 100, 0), new(20, 140, 0))));
        Assert.False(cottage.Intersects(Bounds.FromMinMax(new(1000, -1100, 0), new(1100, -1000, 0))));
    }

    [Fact]
    public void TheAreasObstaclesAreBakedInTheWorld()
    {
        var collisions = manifest.Load<MapCollisionsAsset>("MapCollisionsAsset_Main")!;
        Assert.True(collisions.CollisionsData.Count > 50);
        // The cottage stands at the origin, a little north of it.
        Assert.Contains(collisions.CollisionsData, data => data.Bounds.Contains(new Vector3(0, 60, 0)));
    }
}
