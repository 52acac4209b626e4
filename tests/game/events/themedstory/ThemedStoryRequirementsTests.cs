/*
 * Checks two small pieces behind the entrance to a themed zone: the text of the download's
 * progress and the remembered choice not to be asked before a switch. The second test gives the
 * preferences a real state object behind faked settings and rules, so it can read what was stored,
 * count the saves and change the rule midway.
 */
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Map;
using CorvaneModules.UserSettings;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>What the way into a themed zone shows and remembers.</summary>
public sealed class ThemedStoryRequirementsTests
{
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.427f, "42%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    public void TheDownloadShowsItsWholePercentRoundedDown(float progress, string shown)
    {
        new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();
        // Rounding down keeps "100%" for a finished download: 0.999 still reads "99%".
        Assert.Equal(shown, ThemedStoryRequirementsFlow.FormatProgress(progress));
    }

    [Fact]
    public void ASwitchIsConfirmedUntilThePlayerSaysNotToAndNeverWhereTheRulesAskNone()
    {
        var state = new ThemedStoryPersistableState();
        var saves = 0;
        var settings = Fake<IUserSettings>.Of(
            new() { ["GetSettings"] = _ => state, ["SaveLocalSettings"] = _ => saves++ }
        );
        var asks = true;
        var rules = Fake<IFeatureRulesFactory>.Of(
            new() { ["Build"] = _ => Fake<IFeatureRules>.Of(new() { ["AccessRequiresConfirmation"] = _ => asks }) }
        );
        var preferences = new ZoneSwitchPreferences(settings, rules);

        Assert.True(preferences.ShouldConfirmZoneSwitch("Christmas"));
        preferences.SetDontAskToConfirmZoneSwitch("Christmas");
        preferences.SetDontAskToConfirmZoneSwitch("Christmas");
        Assert.False(preferences.ShouldConfirmZoneSwitch("Christmas"));
        Assert.Equal(["Christmas"], state.DontAskToConfirmStorylines);
        // The repeated call finds the zone already listed, so it must neither add a second entry
        // nor save again.
        Assert.Equal(1, saves);
        Assert.True(preferences.ShouldConfirmZoneSwitch("Halloween"));
        // The faked rule reads this captured local when it is called, so the question goes away
        // for a zone that was never opted out.
        asks = false;
        Assert.False(preferences.ShouldConfirmZoneSwitch("Halloween"));
    }
}
