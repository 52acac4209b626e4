/*
 * Starts a countdown on a real label and checks whether the label stays visible and what it says,
 * for seasons with and without a usable end.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.SeasonPass;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.SeasonPass;

/// <summary>The season's countdowns: an instance without an end shows none and nothing throws.</summary>
public sealed class SeasonPassCountdownTests : FreshStaticState
{
    public SeasonPassCountdownTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    [Theory]
    [InlineData(long.MaxValue, false)]
    [InlineData(long.MaxValue - 1, false)]
    [InlineData(-1, false)]
    [InlineData(90_061, true)]
    public void AnEndlessSeasonShowsNoCountdown(long secondsAhead, bool counts)
    {
        var label = SceneObject.CreateTemplate("Timer").Add<UILabel>();
        // Shown beforehand, so that a hidden label can only be the work of Start.
        label.SceneObject.SetActive(true);
        // The endless and negative values go in as they are, since adding the present time would
        // overflow or turn them into real dates. 90,061 seconds are 1 day, 1 hour, 1 minute and 1
        // second, so the text stays "1 day" while the test runs.
        var end = secondsAhead is long.MaxValue or long.MaxValue - 1 or < 0
            ? secondsAhead
            : Clock.Provider.GetUtcNow().ToUnixTimeSeconds() + secondsAhead;
        var countdown = new SeasonPassCountdown(label);

        countdown.Start(SeasonPassTime.EndOf(end));

        Assert.Equal(counts, label.SceneObject.ActiveSelf);
        if (counts)
            Assert.Equal("1 day", label.text);
        countdown.Stop();
    }
}
