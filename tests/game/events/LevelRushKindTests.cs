/*
 * Pins down the strings that a LevelRushKind yields, both for the two built-in races and for a
 * third one made up in the test. The first test compares every name literally, because saved data
 * depends on them. The second builds a new race from a few constructor arguments and follows it
 * through the names derived from them, the sprint's feature handler and the analytics reporter,
 * whose event is caught by a fake.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.LevelRush.Analytics;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.PuzzleGames.VuvizuSprint;
using CorvaneModules.VuvizuSprint.Analytics;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// The races' rows: level rush's and the sprint's names are those that players' profiles, the placements and the
/// reports hold, and a further race of the sprint's rules is handled under its own type and reported under its name.
/// </summary>
public sealed class LevelRushKindTests : FreshStaticState
{
    /// <summary>
    /// Runs before each test, since xUnit creates a new instance per test. The build result is
    /// dropped, so only its side effects serve the notification texts.
    /// </summary>
    public LevelRushKindTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    /// <summary>
    /// The expected strings are spelled out rather than built from the race's name, so that a
    /// change to how names are derived fails here. The info views show why that matters: level
    /// rush's lie under "LevelRushRureze/" while its progress areas lie under "LevelRush/", so one
    /// folder rule would not fit both.
    /// </summary>
    [Fact]
    public void TheFirstTwoRacesKeepTheNamesThatProfilesAndReportsHold()
    {
        (LevelRushKind Race, string[] Names, string Event, string Notification)[] cases =
        [
            (
                LevelRushKind.LevelRush,
                [
                    "level-rush",
                    "LevelRush",
                    "LevelRushPlacement",
                    "LevelRushReward",
                    "LevelRushConfig",
                    "LevelRushRureze/LevelRushInfoView",
                    "LevelRushRureze/LevelRushInfoButton",
                    "LevelRush/LevelRushProgressAndTimer",
                    "LevelRush/LevelRushProgressTimerAndButton",
                ],
                "levelRushProgressed",
                "Time to get going! There are only 24 hours left in the Orchard Race!"
            ),
            (
                LevelRushKind.Sprint,
                [
                    "vuvizu-sprint",
                    "VuvizuSprint",
                    "VuvizuSprintPlacement",
                    "VuvizuSprintReward",
                    "VuvizuSprintConfig",
                    "VuvizuSprint/VuvizuSprintInfoView",
                    "VuvizuSprint/VuvizuSprintInfoButton",
                    "VuvizuSprint/VuvizuSprintProgressAndTimer",
                    "VuvizuSprint/VuvizuSprintProgressTimerAndButton",
                ],
                "vuvizuSprintProgressed",
                "Time to get going! There are only 24 hours left in the Bumblebee Sprint!"
            ),
        ];
        foreach (var (race, names, progressed, notification) in cases)
        {
            // Compared by position, so this list must keep the order of the Names arrays above; a
            // new name needs an entry in both races and here.
            Assert.Equal<string>(
                names,
                [
                    race.Type,
                    race.PreferenceDomain,
                    race.Placement,
                    race.RewardTag,
                    race.Section,
                    race.InfoView,
                    race.InfoButton,
                    race.LevelCompletedArea,
                    race.LevelStartArea,
                ]
            );
            // The reported name is read from the attribute of the event type held in Tiers, so
            // renaming that class alone would not fail this check.
            Assert.Equal(progressed, EventDefinition.Of(race.Tiers!).EventAttribute.EventName);
            Assert.Equal(notification, race.Notification.GetTextForNotification(TimeSpan.FromHours(24), null!));
            Assert.False(race.IsFurther);
        }
        // Further races may follow, but these two must stay first and in this order.
        Assert.Equal([LevelRushKind.LevelRush, LevelRushKind.Sprint], LevelRushKind.All.Take(2));
        // Level rush's progression tags its gifts by the common builder's constant, and its reward flow by the row.
        Assert.Equal(LevelRushKind.LevelRush.RewardTag, LevelRushCommonSystemBuilder.AnalyticsTag);
    }

    [Fact]
    public void AFurtherRaceIsHandledUnderItsOwnTypeAndReportedUnderItsName()
    {
        // Built only for this test and not part of LevelRushKind.All, so the comparison of
        // sections below checks it against the registered races as a newcomer.
        var dash = new LevelRushKind(
            "dandelion-dash",
            "DandelionDash",
            new RaceNotificationProvider("Only {0} hours left in the Dandelion Dash!"),
            typeof(VuvizuSprintConfig),
            "DandelionDash",
            typeof(RaceProgressedEvent)
        );
        Assert.True(dash.IsFurther);
        // Its own section of the sprint's record, so that the sprint's switch and defaults are not its.
        Assert.Equal("DandelionDashConfig", dash.Section);
        // The first half keeps the new race's section apart from the registered ones; the second
        // requires the registered ones to differ among themselves, so that no two races read the
        // same settings.
        Assert.True(
            LevelRushKind.All.All(race => race.Section != dash.Section)
                && LevelRushKind.All.Select(race => race.Section).Distinct().Count() == LevelRushKind.All.Count()
        );
        Assert.Equal("DandelionDash/DandelionDashInfoView", dash.InfoView);
        // Ninety minutes must come out as 1.5, so the hours are neither cut to 1 nor rounded to 2.
        Assert.Equal(
            "Only 1.5 hours left in the Dandelion Dash!",
            dash.Notification.GetTextForNotification(TimeSpan.FromMinutes(90), null!)
        );

        // The handler class is the sprint's, but its feature type must come from the Kind set
        // here; otherwise this race's instances would be stored as the sprint's. The metadata
        // version of 3 belongs to the handler's rules and is shared.
        var handler = new VuvizuSprintFeatureHandler(null!, null!, null!, dash.Notification) { Kind = dash };
        Assert.Equal("dandelion-dash", handler.FeatureType);
        Assert.Equal(3, handler.MetaDataVersion);

        // Collects the event objects themselves, so that their type and fields can be checked
        // after sending.
        List<object> logged = [];
        var analytics = Fake<IAnalytics>.Of(
            new()
            {
                ["LogEvent"] = args =>
                {
                    logged.Add(args[0]!);
                    return null;
                },
            }
        );
        // The reporter takes the instance id from the handler, not from its caller, so "dash-1"
        // must turn up in the event.
        var instance = Fake<ILevelRushCommonFeatureHandler>.Of(new() { ["ActiveInstanceId"] = _ => "dash-1" });
        new RaceAnalyticsReporter(dash.Name, instance, analytics).SendFeatureProgressed(4, 2);
        // Single fails if nothing or more than one event was sent, and IsType demands exactly this
        // class, not a subclass.
        var report = Assert.IsType<RaceProgressedEvent>(Assert.Single(logged));
        // The arguments 4 and 2 must arrive as progress and tier in that order; both are integers,
        // so swapping them would still compile.
        Assert.Equal(
            ((object)"DandelionDash", (object)"dash-1", (object)4, (object)2),
            (
                report.Race.GetValue(),
                report.FeatureInstanceID.GetValue(),
                report.CurrentProgress.GetValue(),
                report.TierReached.GetValue()
            )
        );
        // Code that handles the common base event must accept a further race's event as well.
        Assert.IsAssignableFrom<LevelRushProgressedBaseEvent>(report);
    }
}
