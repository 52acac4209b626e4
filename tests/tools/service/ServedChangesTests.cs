/*
 * Checks how ServedChanges edits the JSON files that ServedFiles keeps in a scratch folder: the
 * schedule in features.json and the published configuration.json. Each test gets its own folder
 * and stopped clock, makes its changes through one object and reads the result back through the
 * other. Dispose then releases the clock and the folder.
 */
using System.Text.Json.Nodes;
using Orvelind.Service;
using Orvelind.Testing;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

public sealed class ServedChangesTests : IDisposable
{
    private readonly ScratchFolder folder = new();
    /// <summary>
    /// Nothing hands this clock to ServedChanges, yet relative times are expected to count from its
    /// Now, so "+0s" must give exactly 1800000000.
    /// </summary>
    private readonly StoppedClock clock = new() { Now = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000) };
    private readonly ServedFiles served;
    private readonly ServedChanges changes;

    public ServedChangesTests()
    {
        served = new ServedFiles(folder.Path, []);
        changes = new ServedChanges(served);
    }

    public void Dispose()
    {
        clock.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void AScheduledFeatureIsTimedOnTheServiceClockAndReplacesOneOfItsId()
    {
        // An empty schedule of the installation's own, in place of the default one with the story's later days.
        served.Put("features.json", """{"features":[]}"""u8.ToArray());
        changes.ScheduleFeature("dummy", "fair", "+10m", "+1d2h", 3600, 0, 0, "{}", concurrent: false);
        // The same id as the call before, so this entry has to replace that one whole: "+0s"
        // becomes startAt 1800000000 and "never" becomes endAt 0.
        changes.ScheduleFeature("dummy", "fair", "+0s", "never", 0, 0, 2, """{"theme":"autumn"}""", concurrent: false);
        changes.ScheduleFeature(
            "dummy",
            "market",
            "1800000100",
            "2027-01-30T00:00:00Z",
            0,
            0,
            0,
            "{}",
            concurrent: true
        );

        var features = served.Read("features.json")!["features"]!.AsArray();
        Assert.Equal(["fair", "market"], features.Select(feature => (string)feature!["id"]!).Order());
        var fair = features.Single(feature => (string)feature!["id"]! == "fair")!;
        Assert.Equal(
            (1_800_000_000L, 0L, 2),
            ((long)fair["startAt"]!, (long)fair["endAt"]!, (int)fair["metaVersion"]!)
        );
        Assert.Equal("autumn", (string)fair["meta"]!["theme"]!);

        // The second removal finds no "fair" and returns false, which leaves "market" as the one
        // entry for UnscheduleAll to count.
        Assert.True(changes.UnscheduleFeature("fair"));
        Assert.False(changes.UnscheduleFeature("fair"));
        Assert.Equal(1, changes.UnscheduleAll());
        Assert.Empty(served.Read("features.json")!["features"]!.AsArray());
        // "q" is no known unit of time, so the start is rejected with an exception.
        Assert.Throws<InvalidDataException>(() =>
            changes.ScheduleFeature("dummy", "x", "+1q", "+1d", 0, 0, 0, "{}", false)
        );
    }

    [Fact]
    public void EveryPublicationIsNewerThanTheDefaultAndTheLastOne()
    {
        var defaults = new JsonObject
        {
            ["Version"] = 4,
            ["LivesConfig"] = new JsonObject { ["LoggedInMaxlives"] = 8 },
        };

        Assert.Equal(
            5,
            changes.PublishConfiguration(
                defaults,
                ["LivesConfig.LoggedInMaxlives=9", "LiveVersionConfig.NotifyAll=true"]
            )
        );
        // The defaults still say 4, so 6 can only come from the 5 published just before.
        Assert.Equal(6, changes.PublishConfiguration(defaults, ["LiveVersionConfig.ExpectedUtcDate=2027-03-01"]));

        var published = served.Read("configuration.json")!;
        // The second publication named only the date, so 9 and true show that earlier changes
        // carry over.
        Assert.Equal(9, (int)published["LivesConfig"]!["LoggedInMaxlives"]!);
        Assert.True((bool)published["LiveVersionConfig"]!["NotifyAll"]!);
        Assert.Equal("2027-03-01", (string)published["LiveVersionConfig"]!["ExpectedUtcDate"]!);
        // The caller's defaults must stay untouched, with 8 still in place after 9 was published.
        Assert.Equal(8, (int)defaults["LivesConfig"]!["LoggedInMaxlives"]!);
        // A change needs a path and a value joined by "=", and this one has neither.
        Assert.Throws<InvalidDataException>(() => changes.PublishConfiguration(defaults, ["nothing"]));
    }
}
