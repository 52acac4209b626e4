/*
 * Checks when the list for sending lives may show again, and the text of its countdown. Handlers
 * are built with a configured interval and a clock the test controls, and the time of the last
 * sending passes from one handler to the next through the stored preferences.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Social;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>The wait between two sendings of lives, and how it is shown.</summary>
public sealed class SendLivesTimeTests : FreshStaticState
{
    private static readonly DateTime Noon = new(2026, 12, 28, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(86400, true)]
    public void WithNothingStoredTheListShowsUnlessTheIntervalIsBelowASecond(int interval, bool shown) =>
        Assert.Equal(shown, Handler(interval).CanShowSendLives());

    [Fact]
    public void ASendingIsKeptAndHoldsTheListBackForTheInterval()
    {
        // The clock lambdas capture this variable, so assigning it later moves the time for
        // handlers already made.
        var now = Noon;
        Handler(3600, () => now).LivesWereSent();
        Assert.Equal("2026-12-28 12:00:00", CorvanePlayerPrefs.GetSecuredString(SendLivesTimeHandler.LastTimeKey));

        now = Noon.AddMinutes(59);
        var later = Handler(3600, () => now);
        Assert.False(later.CanShowSendLives());
        // Of the 3600 seconds, 59 minutes or 3540 are gone, which leaves 60.
        Assert.Equal(TimeSpan.FromMinutes(1), later.GetTimeToNextSendLives());
        now = Noon.AddHours(1).AddSeconds(1);
        Assert.True(later.CanShowSendLives());
    }

    /// <summary>
    /// Hours are not carried into days: 49 * 3600 + 59 * 60 + 59 is 179999 seconds, over two days,
    /// and still reads 49:59:59.
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59")]
    [InlineData(3 * 3600 + 4 * 60 + 5, "03:04:05")]
    [InlineData(49 * 3600 + 59 * 60 + 59, "49:59:59")]
    [InlineData(100 * 3600, "100:00:00")]
    public void TheCountdownShowsTotalHours(int seconds, string shown) =>
        Assert.Equal(shown, FacebookSendLivesCooldownView.Format(TimeSpan.FromSeconds(seconds)));

    private static SendLivesTimeHandler Handler(int interval, Func<DateTime>? now = null) =>
        new(new Fixed(new LivesConfig { MinSecondsBetweenShowSendLivesAtStart = interval }))
        {
            UtcNow = now ?? (() => Noon),
        };

    private sealed class Fixed(LivesConfig config) : IConfigGetter<LivesConfig>
    {
        public LivesConfig Get() => config;
    }
}
