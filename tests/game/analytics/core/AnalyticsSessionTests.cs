/*
 * Checks which events close and open a session when the game returns from a pause, starts under
 * another user id or finds older stored data. Each test starts the service through AnalyticsRig,
 * settles it and reads the collector; clearing Calls in between leaves only the events of the next
 * step.
 */
using Orvelind.Engine.Storage;

namespace Orvelind.Game.Tests;

public sealed class AnalyticsSessionTests : AnalyticsRig
{
    [Fact]
    public void ComingBackClosesTheOldSessionAtItsPauseAndOpensANewOne()
    {
        Start(crashed: true);
        Settle();
        var first = Collector.Events[0];
        Assert.Equal("gameCrashedLastSession", first["eventName"]);
        Collector.Calls.Clear();

        Time.Advance(10);
        Application.SetPaused(true);
        Time.Advance(500);
        Application.SetPaused(false);
        Settle();

        Assert.Equal("gameEnded gameStarted clientDevice", Names(Collector.Events));
        var (ended, started) = (Collector.Events[0], Collector.Events[1]);
        // The end is stamped 10 seconds after the first event, when the pause began, and not 510,
        // when the game came back.
        Assert.Equal(
            (first["sessionId"], (double)first["eventTimestamp"]! + 10),
            (ended["sessionId"], (double)ended["eventTimestamp"]!)
        );
        Assert.NotEqual(first["sessionId"], started["sessionId"]);
        Assert.Equal([false, false], new[] { started["b_param1"], started["b_param2"] });
    }

    [Fact]
    public void AChangedDeviceIdIsANewPlayerWhoNamesTheOldOne()
    {
        Start("before");
        Settle();
        Collector.Calls.Clear();
        // The preferences outlive the first start, so this one closes that session before it
        // announces the new player.
        Start("after");
        Settle();
        Assert.Equal("gameEnded newPlayer userIdChanged gameStarted clientDevice", Names(Collector.Events));
        Assert.Equal("before", Collector.Events[2]["s_param1"]);
    }

    [Fact]
    public void WhatOlderVersionsLeftIsCarriedOver()
    {
        // The 7 is no event and is dropped; only "old" is sent on.
        CorvanePlayerPrefs.SetSecuredString("CorvaneAnalyticsEvents", """[{"eventName":"old"},7]""");
        CorvanePlayerPrefs.SetString("CorvaneAnalyticsLastActiveTimestamp", "100,25");
        PreferenceStore.Current.SetInt("DDSDK_FIRST_RUN", 0);
        PreferenceStore.Current.SetString("DDSDK_USER_ID", "player");
        Start();
        Settle();
        Assert.Equal("old gameEnded newPlayerAlreadyRegisteredDDNA gameStarted clientDevice", Names(Collector.Events));
        // The comma in "100,25" is read as a decimal point, and 100.25 seconds after the Unix
        // epoch falls on 1970-01-01.
        Assert.Equal(100.25, Collector.Events[1]["eventTimestamp"]);
        Assert.Equal("1970-01-01", Collector.Packages[0]["eventDate"]);
        Assert.False(CorvanePlayerPrefs.HasKey("CorvaneAnalyticsEvents_production"));
    }
}
