using Moravel.Map;

namespace Orvelind.Game.Tests.Map.Areas;

/// <summary>Any collection in another test ends the hold, so these run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CollectorHoldCollection
{
    public const string Name = "Collector hold";
}

/// <summary>
/// After the release between two screens the collector waits until the next release or until the game has allocated
/// the hold's amount; a release asked for in between ends the wait.
/// </summary>
[Collection(CollectorHoldCollection.Name)]
public sealed class CollectorHoldTests : IDisposable
{
    private readonly List<byte[]> kept = [];

    public void Dispose() => MapAreaEngine.LetCollectorRun();

    [Fact]
    public void NoCollectionRunsWithinTheHoldAndOneRunsPastIt()
    {
        Release();
        Assert.True(MapAreaEngine.CollectorHeldOff);
        var collections = GC.CollectionCount(0);
        Allocate(MapAreaEngine.AllocationBetweenScreens / 2);
        Assert.Equal(collections, GC.CollectionCount(0));
        Assert.True(MapAreaEngine.CollectorHeldOff);
        Allocate(MapAreaEngine.AllocationBetweenScreens);
        Assert.True(GC.CollectionCount(0) > collections);
        Assert.False(MapAreaEngine.CollectorHeldOff);
        // The next screen holds it off again.
        Release();
        Assert.True(MapAreaEngine.CollectorHeldOff);
    }

    [Fact]
    public void AReleaseAskedForEndsTheHold()
    {
        Release();
        Assert.True(MapAreaEngine.CollectorHeldOff);
        MapAreaEngine.RequestUnloadUnusedAssets();
        Assert.False(MapAreaEngine.CollectorHeldOff);
        // Ending a hold that has already ended is no fault.
        MapAreaEngine.LetCollectorRun();
        Assert.False(MapAreaEngine.CollectorHeldOff);
    }

    [Fact]
    public void AReleaseOfTheYoungGenerationsLeavesTheOldOnesAndHolds()
    {
        Release();
        var (full, young) = (GC.GetGCMemoryInfo(GCKind.FullBlocking).Index, GC.GetGCMemoryInfo(GCKind.Ephemeral).Index);
        Allocate(MapAreaEngine.AllocationBetweenScreens / 4);
        var release = MapAreaEngine.UnloadUnusedAssetsBetweenScreens(youngOnly: true);
        while (release.MoveNext()) { }
        Assert.True(MapAreaEngine.CollectorHeldOff);
        Assert.Equal(full, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
        Assert.True(GC.GetGCMemoryInfo(GCKind.Ephemeral).Index > young);
        // The next change of screen, a whole one, collects them all.
        Release();
        Assert.True(GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > full);
        Assert.True(MapAreaEngine.CollectorHeldOff);
    }

    [Fact]
    public void TheStartsHoldOutlastsAScreensAndEndsWithOneFullCollectionThatLeavesNoLargeHolesAndServesTheFirstChange()
    {
        MapAreaEngine.LetCollectorRun();
        MapAreaEngine.HoldCollectorOffOverStart();
        Assert.True(MapAreaEngine.CollectorHeldOff);
        var collections = GC.CollectionCount(0);
        // Large arrays every other one of which stays, as the load's tables do among its passing buffers.
        List<byte[]> large = [];
        for (var i = 0; i < 64; i++)
        {
            var array = new byte[256 << 10];
            if (i % 2 == 0)
                large.Add(array);
        }
        Allocate(MapAreaEngine.AllocationBetweenScreens * 3 / 2);
        Assert.Equal(collections, GC.CollectionCount(0));

        var before = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        Assert.True(MapAreaEngine.HoldCollectorOffAfterLoad());
        Assert.True(MapAreaEngine.CollectorHeldOff);
        var collection = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(collection.Index > before && collection.Compacted);
        var largeObjects = collection.GenerationInfo[3];
        Assert.True(
            largeObjects.FragmentationAfterBytes < (1 << 20),
            $"{largeObjects.FragmentationAfterBytes} bytes of holes among the large objects"
        );
        GC.KeepAlive(large);

        // The first screen's change starts the hold again without another full collection, and so without a frame of
        // its own; the next one collects, and takes one.
        var index = collection.Index;
        Assert.False(MapAreaEngine.UnloadUnusedAssetsBetweenScreens().MoveNext());
        Assert.True(MapAreaEngine.CollectorHeldOff);
        Assert.Equal(index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
        Assert.True(MapAreaEngine.UnloadUnusedAssetsBetweenScreens().MoveNext());
        Assert.True(GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > index);

        // Without a hold over the start, the load's end only holds the collector off.
        MapAreaEngine.LetCollectorRun();
        before = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        Assert.True(MapAreaEngine.HoldCollectorOffAfterLoad());
        Assert.Equal(before, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
        // and the next change of screen collects as any other.
        Release();
        Assert.True(GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > before);
    }

    private static void Release()
    {
        var release = MapAreaEngine.UnloadUnusedAssetsBetweenScreens();
        while (release.MoveNext()) { }
    }

    /// <summary>Small arrays, of which the last few stay reachable, as a screen's objects are.</summary>
    private void Allocate(long bytes)
    {
        for (long made = 0; made < bytes; made += 1024)
        {
            var block = new byte[1000];
            if (kept.Count < 64)
                kept.Add(block);
            else
                kept[(int)(made / 1024 % 64)] = block;
        }
    }
}
