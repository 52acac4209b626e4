/*
 * Checks the live profiler: which devices are chosen, how one sample counts its frames, and when
 * samples are sent. Profiler builds a LiveProfiler over the recorded analytics and the shared
 * config object, and Samples picks the sample events out of what was sent. Tests that change the
 * config do so before they build the profiler or enabler. SceneLoop is static and is therefore
 * reset before each case.
 */
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveProfiling;
using CorvaneModules.SystemInformation;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class LiveProfilerTests : FreshStaticState
{
    private readonly RecordedAnalytics analytics = new();
    private readonly LiveProfilerConfig config = new() { FeatureEnabled = true, EnabledForEveryNthDevice = 1 };

    public LiveProfilerTests() => SceneLoop.Reset();

    /// <summary>
    /// The expected numbers are fixed because the choice of devices rests on them.
    /// string.GetHashCode would not do, as .NET varies it from one process to the next.
    /// </summary>
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("abc", 1099313834)]
    public void TheTextHashIsTheSameEverywhere(string text, int hash) =>
        Assert.Equal(hash, LiveProfilerEnabler.TextHash(text));

    /// <summary>
    /// The "abc" cases use the hash 1099313834 from the test above. Divided by 2 or by itself it
    /// leaves no remainder, so the device is chosen; divided by 1099313835 it does, so the device
    /// is not. A divisor of 0 chooses nobody and must not throw.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "anyone", true)]
    [InlineData(true, 0, "anyone", false)]
    [InlineData(false, 1, "anyone", false)]
    [InlineData(true, 2, "abc", true)]
    [InlineData(true, 1099313834, "abc", true)]
    [InlineData(true, 1099313835, "abc", false)]
    public void TheSameDevicesAreChosenEveryTime(bool enabled, int everyNth, string deviceId, bool chosen)
    {
        (config.FeatureEnabled, config.EnabledForEveryNthDevice) = (enabled, everyNth);
        Assert.Equal(chosen, new LiveProfilerEnabler(Config(), LiveProfilerEnabler.DeviceHash(deviceId)).IsEnabled());
    }

    [Fact]
    public void FramesAreCountedByRateAndASlowFrameJustAfterATapIsASpike()
    {
        var sample = new LiveProfilerSample("PlayLevel", "Level_1", "1", 0);
        // The arguments are the rate, the frame's milliseconds, then application, heap and texture
        // memory in KB. The division is between integers, so a rate of 55 gives 18 ms.
        foreach (var rate in new[] { 55, 10, 20, 30, 40, 11, 21 })
            sample.AddFrame(rate, 1000 / rate, 100, 50, 10);
        // The slow frame above came within five frames of the start; this one does not.
        sample.AddFrame(5, 200, 300, 20, 5);
        sample.TrackUserInteraction();
        sample.AddFrame(60, 16, 10, 10, 1);
        sample.AddFrame(9, 111, 10, 10, 1);

        // The limits are inclusive and the counts overlap: 10, 5 and 9 fall under the first, 20
        // and 11 join them in the second, 30 and 21 in the third. At the top, 55 itself counts
        // along with 60.
        Assert.Equal(
            (3, 5, 7, 2),
            (sample.FramesBelow10FPS, sample.FramesBelow20FPS, sample.FramesBelow30FPS, sample.FramesAbove55FPS)
        );
        // One spike is the second frame, at a rate of 10, and the other is the 9 shortly after the
        // tap. The start opens a window for spikes but is not counted as an interaction, hence the
        // 1 below.
        Assert.Equal(2, sample.UserInteractionSpikeCount);
        Assert.Equal(1, sample.UserInteractionCount);
        Assert.Equal(200, sample.LongestFrameMS);
        // Each maximum is kept on its own: 300 comes from the frame of 200 ms, while 50 and 10
        // come from the frames before it.
        Assert.Equal(
            (300, 50, 10),
            (sample.MaxApplicationMemoryUsageKB, sample.MaxHeapMemoryUsageKB, sample.MaxTextureMemoryUsageKB)
        );
    }

    /// <summary>
    /// Five frames in two seconds are 2.5 and round down to 2, seven are 3.5 and round up to 4. No
    /// frames in no time must give 0 and not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(150, 2500, 60)]
    [InlineData(5, 2000, 2)]
    [InlineData(7, 2000, 4)]
    public void TheMeanRateRoundsHalvesToEven(int frames, long milliseconds, int mean) =>
        Assert.Equal(mean, LiveProfilerSampleEvent.MeanFramesPerSecond(frames, milliseconds));

    [Fact]
    public void ASecondSampleOfOneKindEndsTheFirstButSamplesWithTheirOwnKeysRunSideBySide()
    {
        var profiler = Profiler();
        profiler.BeginSample("LoadMapArea", "Pond", "LoadMapArea", "LoadMapArea_Pond");
        profiler.BeginSample("LoadMapArea", "Orchard", "LoadMapArea", "LoadMapArea_Orchard");
        // Both PlayLevel samples have the same kind and key, so beginning Level_2 ends and sends
        // Level_1. The LoadMapArea samples differ in key and stay open.
        profiler.BeginSample("PlayLevel", "Level_1", "1", "");
        profiler.BeginSample("PlayLevel", "Level_2", "2", "");
        Assert.Equal(["Level_1"], Samples().Select(sample => sample.SampleTrigger.ToString()));

        profiler.EndSample("LoadMapArea", "LoadMapArea_Pond");
        profiler.EndSample("LoadMapArea", "LoadMapArea_Orchard");
        profiler.EndSample("PlayLevel", "");
        // Nothing is left to end here: Level_1 went when Level_2 began, and Level_2 with the call
        // before. The list below follows the order of ending.
        profiler.EndSample("PlayLevel", "");
        Assert.Equal(
            ["Level_1", "Pond", "Orchard", "Level_2"],
            Samples().Select(sample => sample.SampleTrigger.ToString())
        );
    }

    [Fact]
    public void SwitchedOffTheDeviceStillTellsWhatItCanDoAndHowLongItTookToBoot()
    {
        config.FeatureEnabled = false;
        var profiler = Profiler();
        profiler.BeginSample("PlayLevel", "Level_1", "1", "");
        profiler.EndSample("PlayLevel", "");
        // Sent although the feature is off, whereas the PlayLevel sample above leaves no event.
        profiler.SampleTimeSinceBoot("BootCompleted");

        Assert.IsType<DeviceCapabilitiesEvent>(analytics.Events[0]);
        var boot = Assert.Single(Samples());
        Assert.Equal(
            ("BootCompleted", "Boot", "Boot"),
            (boot.SampleID.ToString(), boot.SampleTrigger.ToString(), boot.SampleContext.ToString())
        );
        Assert.True((int)boot.SampleDurationMS.GetValue()! > 0);
    }

    [Fact]
    public void AReturnToTheForegroundDropsTheSamplesUnderWay()
    {
        var lifeCycle = new ApplicationLifeCycleEvents();
        var profiler = Profiler(lifeCycle);
        profiler.BeginSample("MainMapState", "", "", "");
        // Has to fall between begin and end: the open sample is dropped, and the EndSample that
        // follows finds nothing to send.
        lifeCycle.AppWillEnterForeground();
        profiler.EndSample("MainMapState", "");
        Assert.Empty(Samples());
    }

    private IEnumerable<LiveProfilerSampleEvent> Samples() => analytics.Events.OfType<LiveProfilerSampleEvent>();

    private LiveProfiler Profiler(IApplicationLifeCycleEvents? lifeCycle = null) =>
        new(
            new LiveProfilerAnalytics(analytics),
            lifeCycle ?? new ApplicationLifeCycleEvents(),
            Fake<ISystemInfo>.Of([]),
            new LiveProfilerEnabler(Config(), 0)
        );

    /// <summary>
    /// Hands out the test's own config object, so a change to its fields shows at the next Get.
    /// </summary>
    private IConfigGetter<LiveProfilerConfig> Config() =>
        Fake<IConfigGetter<LiveProfilerConfig>>.Of(new() { ["Get"] = _ => config });
}
