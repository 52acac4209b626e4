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
