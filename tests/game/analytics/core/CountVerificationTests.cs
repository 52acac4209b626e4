using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Verification;
using CorvaneModules.CorvanePrefs;
using Orvelind.Engine.Storage;

namespace Orvelind.Game.Tests;

public sealed class CountVerificationTests : AnalyticsRig
{
    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void CountsOlderThanThirtyDaysAreDropped(int daysAgo, bool expired) =>
        Assert.Equal(
            expired,
            new CacheControl(new StorageDate()).IsExpired(
                StorageDate.FromUnixTimeStamp(Time.Now.AddDays(-daysAgo).ToUnixTimeSeconds())
            )
        );

    [Fact]
    public void AnEventJustBeforeMidnightCountsUnderItsOwnDay() =>
        Assert.Equal(
            "2024-05-15",
            StorageDate.FromUnixTimeStamp(
                (long)(new DateTimeOffset(2024, 5, 15, 23, 59, 59, TimeSpan.Zero).ToUnixTimeSeconds() + 0.9)
            )
        );

    // The counts of a frame are written once, with all of them: before the preferences next save, so that the disk
    // never has a save without a count made before it, and else at the frame's end.
    [Fact]
    public void TheCountsOfAFrameAreWrittenOnceBeforeTheNextSaveOrAtTheFramesEnd()
    {
        var record = new CountedRecord(LocalStorageJSONObject.Signed<StoredEvents>("ECVS_", "CountsStoretest"));
        var cache = new CacheControl(new StorageDate());
        var store = new EventCountStore(record, cache);
        store.Load();
        var key = new EventStorageKeys("hash", "levelStarted", 7, "1.0", new StorageDate().Today());
        int Stored() => record.Load().Events.GetValueOrDefault(key.ToString());

        store.Add(key);
        store.Add(key);
        store.Add(key);
        Assert.Equal((1, 0), (record.Writes, Stored()));
        PreferenceStore.Current.Save();
        Assert.Equal((2, 3), (record.Writes, Stored()));

        store.Add(key);
        SceneLoop.Step();
        SceneLoop.Step();
        Assert.Equal((3, 4), (record.Writes, Stored()));

        // Counts packaged in their frame leave nothing to write after them.
        store.Add(key);
        store.Clear();
        SceneLoop.Step();
        Assert.Equal((3, false), (record.Writes, record.Exists()));

        // A store loaded before the frame's end, as at a start again in the same process, reads the last count.
        store.Add(key);
        var again = new EventCountStore(record, cache);
        again.Load();
        Assert.Equal(1, again.GetEvents()[key.ToString()]);
    }

    [Fact]
    public void EachDayGetsAPackageOfItsOwnAndAPackageThatFailedGoesAgainUnderItsOldId()
    {
        Collector.Reply = "Bad gateway";
        var analytics = Start();
        Settle();
        var refused = Collector.Packages[0]["packageId"];

        Time.Advance(86400);
        Collector.Calls.Clear();
        Collector.Reply = """{"rc":-1}""";
        analytics = Start();
        Settle();
        // The one that waited goes first, with its id; the new day's counts come in a package of their own.
        Assert.Equal(refused, Collector.Packages[0]["packageId"]);
        var days = Collector.Packages.Select(package => (string)package["eventDate"]!).Distinct().ToList();
        Assert.Equal(["2024-05-15", "2024-05-16"], days);
        Assert.Equal(
            Collector.Packages.Count,
            Collector.Packages.Select(package => package["packageId"]).Distinct().Count()
        );

        // A client error is not worth sending again: the packages are gone.
        Collector.Calls.Clear();
        analytics.LogEvent(new GameEndedEvent());
        Settle();
        Assert.DoesNotContain(refused, Collector.Packages.Select(package => package["packageId"]));
    }

    private sealed class CountedRecord(ILocalStorageObject<StoredEvents> record) : ILocalStorageObject<StoredEvents>
    {
        public int Writes { get; private set; }

        public void Save(StoredEvents? data)
        {
            Writes++;
            record.Save(data);
        }

        public bool Exists() => record.Exists();

        public StoredEvents Load() => record.Load();

        public void Delete() => record.Delete();
    }
}
