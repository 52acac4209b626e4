using CorvaneModules.AdjustIo.Analytics;
using CorvaneModules.AdjustIo.SKAdNetworkConversion;
using CorvaneModules.Foundation;
using CorvaneModules.MobileMeasurementPartner.Analytics;
using Orvelind.Platform.Attribution;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Marketing;

/// <summary>
/// The install's conversion value rises with each kind of event the first attribution service is told of, reaches the
/// game only where that service handles conversion values, and is logged once the boot is over, the latest only.
/// </summary>
public sealed class ConversionValueTests : FreshStaticState
{
    private readonly ScratchFolder folder = new();
    private readonly List<int> updates = [];
    private IAdjust adjust = null!;

    public ConversionValueTests() => Directory.CreateDirectory(folder["data"]);

    [Fact]
    public void EachNewKindOfEventRaisesTheValueAndARestartGoesOnFromTheJournal()
    {
        Start(handling: true);
        foreach (var token in new[] { "lvl003", "lvl003", "coins1", "lvl005" })
            adjust.TrackEvent(new AdjustEvent(token));
        Assert.Equal([1, 2, 3], updates);

        updates.Clear();
        Start(handling: true);
        adjust.TrackEvent(new AdjustEvent("coins1"));
        adjust.TrackEvent(new AdjustEvent("lvl007"));
        Assert.Equal([4], updates);
        // The console sets a value of its own, within the six bits there are.
        adjust.UpdateConversionValue(99);
        Assert.Equal([4, 63], updates);
    }

    [Fact]
    public void WhereTheOtherPartnerHandlesConversionValuesNoneReachTheGame()
    {
        Start(handling: false);
        adjust.TrackEvent(new AdjustEvent("lvl003"));
        adjust.UpdateConversionValue(10);
        Assert.Empty(updates);
    }

    [Fact]
    public void ValuesBeforeTheBootIsOverAreLoggedAsTheLatestOnceItIs()
    {
        var analytics = new RecordedAnalytics();
        var lifeCycle = new ApplicationLifeCycleEvents();
        var listener = new SKAdNetworkConversionValueChangedListener(new AnalyticsReporter(analytics, lifeCycle));

        listener.OnAdjustConversionValueUpdated(12);
        listener.OnAdjustConversionValueUpdated(20);
        Assert.Empty(analytics.Events);
        lifeCycle.BootWasCompleted();
        listener.OnAdjustConversionValueUpdated(21);

        Assert.Equal(
            ["20 Adjust", "21 Adjust"],
            analytics
                .Events.Cast<SKAdNetworkConversionValueUpdatedEvent>()
                .Select(logged => $"{logged.ConversionValue} {logged.Provider}")
        );
    }

    protected override void CleanUp() => folder.Dispose();

    // A start of the game makes the service anew over the journal in the profile.
    private void Start(bool handling)
    {
        adjust = new LocalAdjust(new LocalAttribution(folder["data"]));
        var config = new AdjustConfig("abcdefghijkl", AdjustEnvironment.Production);
        config.setConversionValueUpdatedDelegate(updates.Add);
        if (!handling)
            config.deactivateSKAdNetworkHandling();
        adjust.Start(config);
    }
}
