/*
 * Checks RaceRowsPass, which holds the rows of the further races to their reports, names, settings
 * and looks. The first test writes a text of rows and hands Check the kinds that match it, each
 * broken in its own way. The second has the game's own races pass, then follows one made-up race
 * through its feature kind, the story player's answers and the count of its gifts. Both note the
 * findings of the build before they call Check, so that only what Check adds is compared.
 */
using CorvaneModules.LevelRush.Analytics;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.PuzzleGames.VuvizuSprint;
using CorvaneModules.VuvizuSprint.Analytics;
using Orvelind.Tools.Content;
using Orvelind.Tools.Driver;
using Orvelind.Tools.Events;
using Orvelind.Tools.Service;
using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Lint;

/// <summary>
/// A race's row without the tiers that the grants check counts its gifts by, or whose tiers are none or another's, is a
/// finding at its row, as are a name or reward tag taken twice, a further race without its section's defaults and a
/// further race's looks short of a screen, or showing the sprint's own components or another race's; a further race's gifts are counted from its own reports alone.
/// </summary>
public sealed class RaceRowsTests : IDisposable
{
    private readonly ContentRig content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Builds a further race with one name for both its names. Left out, config is the sprint's
    /// record, which a further race must use, so a test passes another only to be reported; null
    /// tiers make a row without a report of its wins.
    /// </summary>
    private static LevelRushKind Race(string type, string name, Type? tiers, Type? config = null) =>
        new(type, name, new RaceNotificationProvider("{0} hours"), config ?? typeof(VuvizuSprintConfig), name, tiers);

    [Fact]
    public void ARaceWithoutTiersOfItsOwnIsFoundAtItsRow()
    {
        // The dandelion dash's looks are whole but for three components that are not its; the others have none.
        foreach (
            var (screen, yaml) in new[]
            {
                ("InfoView", "LevelRushInfoView: {}"),
                ("InfoButton", "ButtonAreaButton: {}"),
                (
                    "ProgressAndTimer",
                    "size: [10, 10]\n/Time: {VuvizuSprintTimeLabel: {}}\n/Meter: {RaceProgressDisplay: {race: CloverDash}}\n/Hours: {RaceTimeLabel: {}}\n/Own: {RaceTimeLabel: {race: DandelionDash}}"
                ),
                ("ProgressTimerAndButton", "size: [10, 10]"),
            }
        )
            content.With($"events/progression/level_rush/DandelionDash/DandelionDash{screen}.yaml", yaml);
        // Its section's defaults, which the others lack.
        content.With("events/progression/level_rush/DandelionDash/DandelionDashConfig.config.yaml", "Enabled: true");
        // Written straight to disk, as the rows' path counts from the root and not from the
        // content folder.
        var rows = Path.Combine(content.Options.Root, RaceRowsPass.Rows);
        Directory.CreateDirectory(Path.GetDirectoryName(rows)!);
        // The findings take their line numbers from this text, while the races themselves come to
        // Check as objects. Both must therefore hold the same identifiers: 'clover-dash' stands on
        // the fourth line here, so its findings are expected at 4. The text is only read, never
        // compiled, which is why "..." will do.
        File.WriteAllText(
            rows,
            string.Join(
                "\n",
                "    Further =",
                "    [",
                "        new(\"dandelion-dash\", \"DandelionDash\", ...),",
                "        new(\"clover-dash\", \"CloverDash\", ...),",
                "        new(\"moss-dash\", \"MossDash\", ...),",
                "        new(\"fern-dash\", \"DandelionDash\", ...),",
                "        new(\"reed-dash\", \"ReedDash\", ...),",
                "        new(\"sedge-dash\", \"SedgeDash\", ...),",
                "    ];",
                ""
            )
        );
        var build = ContentPipeline.Build(content.Options);
        // A copy, not a view: Check adds to the same build, so the set has to be taken before it
        // runs.
        var before = build.Findings.ToHashSet();

        // The level rush and the sprint are handed in as well and must bring no finding, since the
        // rules for further races do not bind them.
        RaceRowsPass.Check(
            build,
            [
                LevelRushKind.LevelRush,
                LevelRushKind.Sprint,
                Race("dandelion-dash", "DandelionDash", typeof(RaceProgressedEvent)),
                Race("clover-dash", "CloverDash", tiers: null),
                Race("moss-dash", "MossDash", typeof(LevelRushProgressedBaseEvent)),
                Race("fern-dash", "DandelionDash", typeof(RaceProgressedEvent)),
                Race("reed-dash", "ReedDash", typeof(VuvizuSprintProgressedEvent)),
                Race("sedge-dash", "SedgeDash", typeof(RaceProgressedEvent), typeof(LevelRushConfig)),
            ]
        );

        var at = RaceRowsPass.Rows;
        // One finding names all four screens that are lacking, rather than one finding for each.
        static string NoLooks(string name) =>
            $"shows its looks from '{name}/', which lacks {name}InfoView, {name}InfoButton, {name}ProgressTimerAndButton, {name}ProgressAndTimer; copy each from the sprint's 'VuvizuSprint/' under its own name";
        static string NoDefaults(string name) =>
            $"has no defaults of its section '{name}Config'; copy the sprint's 'VuvizuSprintConfig.config.yaml' into '{name}/' as '{name}Config.config.yaml'";
        var looks = "content/events/progression/level_rush/DandelionDash/DandelionDashProgressAndTimer.yaml";
        // The ending that the three findings about wrong components share.
        const string Name = "name it {race: DandelionDash}, or its meter, countdown or button follows none or another";
        Assert.Equal(
            string.Join(
                "\n",
                (string[])
                    [
                        $"{looks}:2: 'dandelion-dash' shows the sprint's own TimeLabel; the further races' is RaceTimeLabel; {Name}",
                        $"{looks}:3: 'dandelion-dash' shows a RaceProgressDisplay of the race 'CloverDash'; {Name}",
                        $"{looks}:4: 'dandelion-dash' shows a RaceTimeLabel that names no race; {Name}",
                        $"{at}:4: 'clover-dash' {NoDefaults("CloverDash")}",
                        $"{at}:4: 'clover-dash' has no tiers: the grants check would not check its gifts under 'CloverDashReward'; give its row the report of its wins",
                        $"{at}:4: 'clover-dash' {NoLooks("CloverDash")}",
                        $"{at}:5: 'moss-dash' counts its gifts under 'MossDashReward' by 'LevelRushProgressedBaseEvent', which reports no tier reached; give its row the report of its wins",
                        $"{at}:5: 'moss-dash' {NoDefaults("MossDash")}",
                        $"{at}:5: 'moss-dash' {NoLooks("MossDash")}",
                        $"{at}:6: 'fern-dash' is named 'DandelionDash' as 'dandelion-dash' is; give it a name of its own, which its saved preferences, runnable and gifts are named by",
                        $"{at}:7: 'reed-dash' counts its gifts by 'VuvizuSprintProgressedEvent', but the game reports a further race's wins by 'RaceProgressedEvent'",
                        $"{at}:7: 'reed-dash' {NoDefaults("ReedDash")}",
                        $"{at}:7: 'reed-dash' {NoLooks("ReedDash")}",
                        $"{at}:8: 'sedge-dash' {NoDefaults("SedgeDash")}",
                        $"{at}:8: 'sedge-dash' names its record 'LevelRushConfig', but the game reads a further race's section 'SedgeDashConfig' as the sprint's 'VuvizuSprintConfig'",
                        $"{at}:8: 'sedge-dash' {NoLooks("SedgeDash")}",
                    ]
            ),
            string.Join("\n", build.Findings.Except(before).Select(finding => finding.ToString()))
        );
    }

    /// <summary>
    /// The trait lets a test run pick or leave out this test by "Reads=Rows".
    /// </summary>
    [Fact, Trait("Reads", "Rows")]
    public void TheGameRacesPassAndAFurtherRaceIsCheckedFromItsOwnReportsAlone()
    {
        var build = ContentPipeline.Build(content.Options);
        var before = build.Findings.ToHashSet();
        // A further race's looks are the game's content, which the content's own lint holds it to; this content is a
        // fixture's.
        RaceRowsPass.Check(build, [.. LevelRushKind.All.Where(race => !race.IsFurther)]);
        Assert.Empty(build.Findings.Except(before));

        // This race is in no list of the game's, so whatever is found for it below is derived from
        // its row alone: "BurdockDash" gives the section, the placement and the reward tag by a
        // suffix each.
        var dash = Race("burdock-dash", "BurdockDash", typeof(RaceProgressedEvent));
        var kind = FeatureKind.OfRace(dash);
        Assert.Equal(("BurdockDashConfig", "BurdockDashPlacement"), (kind.Section, kind.Placements![0]));
        Assert.Equal(["BurdockDashReward"], kind.Rewards!);

        // The story player closes its info view by the view's own button, after the game's races'.
        var answers = PlayStoryVerb.AnswersOf([.. FeatureKind.All, kind]).Select(answer => answer.Sign).ToList();
        var last = FeatureKind.StoryAnswers(FeatureKind.All, StorySlot.RaceInfos).Last().Sign;
        // IndexOf gives -1 for a sign that is not there, which can never equal an index plus one,
        // so a missing answer fails here as well as a misplaced one.
        Assert.Equal(answers.IndexOf(last) + 1, answers.IndexOf("BurdockDashInfoView/Ok"));

        // Maps the event's members to the names its reports are sent under, so the reports below
        // keep to the event's definition if a parameter is renamed.
        var fields = CorvaneModules
            .Analytics.EventDefinition.Of(typeof(RaceProgressedEvent))
            .EventParams.ToDictionary(field => field.MemberName, field => field.ParamName);
        System.Text.Json.Nodes.JsonObject Win(string race, string instance, int tier) =>
            new()
            {
                ["userId"] = "u",
                [fields["Race"]] = race,
                [fields["FeatureInstanceID"]] = instance,
                [fields["TierReached"]] = (double)tier,
            };
        var reward = GameReward.Tiers(dash);
        Assert.Equal("burdock-dash rewards", reward.What);
        // Its two instances reached two gifts and one; another race's report of four is not its.
        Assert.Equal(
            3,
            reward.Owed([
                Win("BurdockDash", "a", 1),
                Win("BurdockDash", "a", 2),
                Win("BurdockDash", "b", 1),
                Win("CloverDash", "c", 4),
            ])
        );
        // The tag alone decides, as the report is empty: the race's own tag comes back, and the
        // sprint's gives null, so neither race's gifts count for the other.
        Assert.Equal("BurdockDashReward", reward.Given(new(), "BurdockDashReward"));
        Assert.Null(reward.Given(new(), "VuvizuSprintReward"));
    }
}
