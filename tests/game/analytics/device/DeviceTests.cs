/*
 * Tests what the game learns about and keeps for a device: its identifier, crash mark, versions,
 * install time, performance tier and screen scaling, along with the alert drawn when no system box
 * exists. Values that must last are read back through a second object or a second call over the
 * same profile, which stands for a new run. The inherited rig supplies the profile, the clock and
 * the analytics that some tests need.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.SystemInformation;
using CorvaneModules.TieredPerformance;
using Moravel.Performance;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;
using Orvelind.Engine.Overlays;
using Orvelind.Engine.Storage;
using Orvelind.Platform;
using Orvelind.Testing;
using static CorvaneModules.TieredPerformance.Tier;

namespace Orvelind.Game.Tests;

public sealed class DeviceTests : AnalyticsRig
{
    [Fact]
    public void TheDeviceIdLastsAsLongAsItsProfile()
    {
        // The identifier follows the current data path on every read. If it were held for the
        // whole process, the second path would return the first profile's id.
        var id = SystemInfoHelper.DeviceID;
        Application.PersistentDataPath = Profile["another"];
        Assert.NotEqual(id, SystemInfoHelper.DeviceID);
        Application.PersistentDataPath = Profile.Path;
        Assert.Equal(id, SystemInfoHelper.DeviceID);
    }

    /// <summary>
    /// Walks one identifier through its states in order: a bare file, a file with a checksum,
    /// single damaged characters, no sound copy, and the file used alone. Each step relies on what
    /// the one before left on disk.
    /// </summary>
    [Fact]
    public void TheDeviceIdOutlivesADamagedFileThroughItsCopyAndAFileWithoutAChecksumReadsAsItStands()
    {
        using var log = new LogRecorder();
        using var profile = Orvelind.Engine.Storage.Profile.Open(Profile.Path);
        var path = Path.Combine(Application.PersistentDataPath, "device-id");
        var kept = Guid.NewGuid();
        File.WriteAllText(path, kept.ToString());
        // Reading the bare identifier also upgrades the file: it is rewritten as the identifier, a
        // space and a checksum, and a copy is kept for the damage below.
        Assert.Equal(kept, LastingId.Get("device-id", keepCopy: true));
        var written = File.ReadAllText(path);
        Assert.StartsWith($"{kept} ", written);

        // One character of the identifier, or of its checksum.
        foreach (var at in new[] { 3, written.Length - 1 })
        {
            // Swapping to b where the character is a, and to a otherwise, guarantees a real
            // change. Without that, a character that already was a would leave the file undamaged.
            File.WriteAllText(path, written[..at] + (written[at] == 'a' ? 'b' : 'a') + written[(at + 1)..]);
            Assert.Equal(kept, LastingId.Get("device-id", keepCopy: true));
            // Recovery also repairs the file, which lets the next round start from the same sound
            // text.
            Assert.Equal(written, File.ReadAllText(path));
            Assert.Contains("taken from its copy", log.Of(LogKind.Warning).Last());
        }

        // With no sound copy anywhere, a new identity is all there is; without a copy kept, the file alone counts.
        PreferenceStore.Current.DeleteAll();
        File.WriteAllText(path, "garbage");
        Assert.NotEqual(kept, LastingId.Get("device-id", keepCopy: true));
        Assert.Contains("no sound copy", log.Of(LogKind.Warning).Last());
        File.WriteAllText(path, written);
        Assert.Equal(kept, LastingId.Get("device-id"));
    }

    /// <summary>
    /// The mark left by the crashing plug-in is used up by the first one after it, so the second
    /// reports no crash although nobody cleared anything by hand.
    /// </summary>
    [Fact]
    public void ACrashIsRememberedForOneRun()
    {
        using (var crashing = new AppCenterCrashesPlugin())
            crashing.RecordCrash();
        using AppCenterCrashesPlugin next = new(),
            later = new();
        Assert.Equal((true, false), (next.didCrashInLastSession(), later.didCrashInLastSession()));
    }

    [Theory]
    [InlineData("1.2.3", "1 2 3", "1.2.3")]
    [InlineData("14.3.1.9", "14 1 9", "14.3.1")]
    [InlineData("1.2", "1 1 2", "1.2.0")]
    [InlineData(".5", "0 0 0", "0.5.0")]
    [InlineData("", "0 0 0", "0.0.0")]
    public void VersionTextsAreTakenApart(string text, string helperParts, string versionName)
    {
        Assert.Equal(
            helperParts,
            $"{SystemInfoHelper.ParseMajorVersion(text)} {SystemInfoHelper.ParseMinorVersion(text)} {SystemInfoHelper.ParsePatchVersion(text)}"
        );
        Assert.Equal(versionName, new VersionName(text).ToString());
        // Parts compare as numbers: 14.10 is above 14.3.1 because 10 is more than 3, though as
        // text it would sort below.
        Assert.True(new VersionName("14.10").IsGreaterThan(new(text)));
    }

    /// <summary>
    /// An unreadable time is passed over and does not spoil the result. The readable one lies an
    /// hour before the stopped clock, hence 3600.
    /// </summary>
    [Fact]
    public void TheInstallTimeIsTheEarliestThatAnyVersionRecorded()
    {
        new PlayerPrefsSignedString("", "FeatureManagerFirstInstallTime").Save("nonsense");
        new PlayerPrefsSignedString("", "AdProviderManagerFirstInstallTime").Save("2024-05-15 11:00:00");
        var installTime = new InstallTimeTrackingSystemBuilder().Build().InstallTime;
        Assert.Equal(3600, installTime.GetSecondsSinceFirstInstall());
        InstallTimeCommandHandler.SetTimeXDaysBackForFirstInstallTime(2);
        // The same installTime object shows the new value, so the command takes effect without
        // building the system again.
        Assert.Equal(2 * 86400, installTime.GetSecondsSinceFirstInstall());
    }

    /// <summary>
    /// Both limits belong to the outer tiers: 5500 is still Low and 9000 is already High, with
    /// 5501.9 between them. A score of 0 with limits of 0, or a score that is not a number, leaves
    /// the choice to the fallback table.
    /// </summary>
    [Theory]
    [InlineData("5500", 5500, 9000, TierType.Low, "Scores")]
    [InlineData("5501.9", 5500, 9000, TierType.Normal, "Scores")]
    [InlineData("9000", 5500, 9000, TierType.High, "Scores")]
    [InlineData("0", 0, 0, TierType.Low, "Fallback")]
    [InlineData("\"fast\"", 5500, 9000, TierType.Low, "Fallback")]
    public void TheTierComesFromTheScoreThenTheTableUnlessChosenByHand(
        string score,
        int low,
        int high,
        TierType expected,
        string source
    )
    {
        var analytics = Start();
        var reports = 0;
        analytics.EventLogged += (_, _, _) => reports++;
        Resources.Unmount();
        Resources.Provide("Scores", new TextAsset($$"""{"{{Machine.Model}}": {{score}}}"""));
        Resources.Provide("RawModelToTier", new TextAsset($$"""{"{{Machine.Model}}": "LOW"}"""));

        var device = Open();
        // GetTier runs twice before reports is read, so a count of 1 shows that only the first
        // call reports.
        Assert.Equal((expected, source, 1), (device.GetTier().CurrentTier, device.GetTier().DatabaseName, reports));
        // The map asks for it every frame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        device.GetTier();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Picks a tier that differs from the measured one, so the final check cannot pass by
        // measuring again.
        var chosen = expected == TierType.High ? TierType.Low : TierType.High;
        device.SetTierAndQuit(chosen);
        Assert.True(Application.QuitRequested);
        Assert.Equal(new Tier(chosen, DeviceToTierMappingInfo.UserMapping, 0, "UserSelected"), Open().GetTier());

        // Builds a new DeviceTier over the same signed storage entry, which is how the hand-picked
        // tier reaches the second instance. The first database names a file that does not exist,
        // so the query has to go on to Scores.
        DeviceTier Open() =>
            new(
                new SystemInfo(),
                new PassmarkTierSelector(
                    new DevicePassmarkQuery([
                        new PassmarksDatabase(new PassmarkDatabaseConfiguration { File = "Missing" }),
                        new PassmarksDatabase(
                            new PassmarkDatabaseConfiguration
                            {
                                File = "Scores",
                                ThresholdLowToNormal = low,
                                ThresholdNormalToHigh = high,
                            }
                        ),
                    ])
                ),
                new FallbackTierSelector(new FallbackDatabase()),
                new AnalyticsReporter(analytics),
                new PersistableTierCache(LocalStorageJSONObject.Signed<PersistableTier>("", "tier"))
            );
    }

    /// <summary>
    /// The model must match the list exactly, case included. A listed device is still left alone
    /// when the scale is 100 or 0.
    /// </summary>
    [Theory]
    [InlineData("samsung SM-J320F", 80, true)]
    [InlineData("SAMSUNG SM-J320F", 80, false)]
    [InlineData("samsung SM-J320F", 100, false)]
    [InlineData("samsung SM-J320F", 0, false)]
    public void OnlyListedDevicesAreScaledDown(string model, int scale, bool scaled)
    {
        var config = new GamePerformanceConfig { LowEndDevicesScreenResolutionScale = scale };
        Assert.Equal(
            scaled,
            new ScreenResolutionDownScaler(config, new DeviceCategorization(config, model)).ShouldScale()
        );
    }

    /// <summary>
    /// The callback receives 0 for the first button passed to Show and 1 for the second. The
    /// routine must stay alive until one is pressed.
    /// </summary>
    [Theory]
    [InlineData("Stay", 1)]
    [InlineData("Leave", 0)]
    public void WithoutASystemBoxAnAlertIsDrawnAndWaitsForItsButton(string button, int expected)
    {
        Screen.Resize(540, 960);
        int? answer = null;
        var alert = new Fiber(PlatformAlertView.Show("Title", "Message", "Leave", "Stay", pressed => answer = pressed));
        Settle();
        Assert.False(alert.IsTerminated);

        var point = Overlay.Texts.Single(shown => shown.Text == button).ScreenPoint;
        // Press and release are separated by a Settle so that the overlay sees the button held
        // before it is let go.
        InputQueue.Press(point);
        Settle();
        InputQueue.Release(point);
        Settle();
        Assert.Equal((expected, true), (answer, alert.IsTerminated));
        Assert.Empty(Overlay.Texts);
    }
}
