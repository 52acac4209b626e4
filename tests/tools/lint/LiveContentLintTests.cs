/*
 * Lays faulty data into a fixture's content tree and checks that lint reports each fault at its
 * line. A test adds its files with With, runs the lint through Findings and keeps the findings
 * about the file in hand, by ReportedIn or by a part of the name. Both lists are then sorted
 * ordinally, so neither the order of the passes nor the order in which a test lists its faults
 * matters, but a missing or an extra finding fails. The last test leaves the fixture aside and
 * runs four passes over the repository's own content. xUnit makes a new instance for each case, so
 * no case sees another's files.
 */
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;
using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Lint;

/// <summary>
/// The leagues', the teams', the chains of offers' and the season pass's data, held to what their screens can show:
/// each fault is reported at its line, and the game's own data passes.
/// </summary>
public sealed class LiveContentLintTests : IDisposable
{
    /// <summary>
    /// Relative to the content folder, as With takes its paths; findings put "content/" before such
    /// a path.
    /// </summary>
    private const string Items = "economy/inventory/InventoryMetaData/Items.yaml";

    /// <summary>
    /// One YAML document for each item, all in one file. The "did you mean" texts below rest on
    /// these names: 'Coins' is answered with 'Coin' and 'BoosterRockt' with 'BoosterRocket', so
    /// another item with a closer name would change what the tests must expect.
    /// </summary>
    private readonly ContentRig content = new ContentRig().With(
        Items,
        string.Concat(
            new[] { "Coin", "BoosterRocket", "BoosterBomb", "BoosterRocket_Unlimited" }.Select(name =>
                $"--- !InventoryItemMetaData\nname: {name}\ntitle: {name}\n"
            )
        )
    );

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData(
        "events/leagues/collection/CollectionLeague.config.yaml",
        "QualificationRewards: [{Type: Coin, Amount: 25}]\n"
            + "DefaultRewards: [{Type: Coins, Amount: 20}]\n"
            + "GroupGoals:\n"
            + "  - {GoalAmount: 10000, Rewards: [{Type: Coin, Amount: 40}]}\n"
            + "  - {GoalAmount: 10000, Rewards: []}\n"
            + "Tiers:\n"
            + "  - Identifier: Stone\n"
            + "    ThresholdForPromotion: -1\n"
            + "    ThresholdForDemotion: -1\n"
            + "    RankRewards:\n"
            + "      - {MinimumRank: 1, MaximumRank: 3, Rewards: [{Type: Coin, Amount: 200}]}\n"
            + "      - {MinimumRank: 3, MaximumRank: 10, Rewards: [{Type: Coin, Amount: 0}]}\n"
            + "  - Identifier: Bronze\n"
            + "    ThresholdForPromotion: 8\n"
            + "    ThresholdForDemotion: 5\n"
            + "  - Identifier: Gold\n"
            + "    ThresholdForPromotion: 3\n"
            + "    ThresholdForDemotion: 30\n",
        "2: unknown item 'Coins'; did you mean 'Coin'?",
        "5: each group goal needs more pieces than the one before it",
        "5: a group goal without rewards gives nothing; give it at least one",
        "7: the tier 'Stone' promotes nobody, so the 2 above it are never reached",
        "12: the ranks from 3 were given already; each range starts after the last",
        "12: a reward of no amount gives nothing",
        "13: the tier 'Bronze' demotes from rank 5 and promotes up to 8: a rank is both",
        "16: the top tier 'Gold' promotes to a tier that is not there"
    )]
    [InlineData(
        "events/leagues/endgame/EndgameTournament.config.yaml",
        "RankRewards:\n"
            + "  - {MinimumRank: 1, MaximumRank: 1, Rewards: [{Type: Coin, Amount: 250}]}\n"
            + "  - {MinimumRank: 4, MaximumRank: 2, Rewards: [{Type: Coin, Amount: 60}]}\n"
            + "  - {MinimumRank: 11, MaximumRank: 25, Rewards: []}\n",
        "3: the ranks 4 to 2 hold no rank; ranks count from 1 upwards",
        "4: a rank reward without rewards gives nothing; give it at least one"
    )]
    [InlineData(
        "teams/Teams.config.yaml",
        "Available Level: 9\n"
            + "Unlocked Level: 4\n"
            + "Request Lives Count: 0\n"
            + "Enable Boosters Help Requests: true\n"
            + "BoosterTiers:\n"
            + "  - {Helps: 2, Duration: 15}\n"
            + "  - {Helps: 2, Duration: 0}\n"
            + "HelpBoosters:\n"
            + "  - {Type: BoosterRocket_Unlimitd, Amount: 1}\n",
        "2: teams unlock at level 4, before their button shows at 9",
        "3: a request for no lives gives a teammate nothing to send",
        "7: each booster tier needs more helps than the one before it",
        "7: a booster tier of no minutes gives the boosters for no time",
        "9: unknown item 'BoosterRocket_Unlimitd'; did you mean 'BoosterRocket_Unlimited'?"
    )]
    public void ASectionsFaultIsReportedAtItsLine(string file, string yaml, params string[] expected) =>
        Assert.Equal(
            [.. expected.Select(finding => $"content/{file}:{finding}").Order(StringComparer.Ordinal)],
            content.With(file, yaml).Findings().Where(ReportedIn("content/" + file)).Order(StringComparer.Ordinal)
        );

    [Fact]
    public void ASeasonsStagesThatTheTrackCannotShowAreReportedAtTheirLines()
    {
        // This path counts from the repository's root, hence the "../" where With takes it and no
        // "content/" in the findings.
        const string Schedule = DefaultSchedule.Path;
        var findings = content
            .With(
                "../" + Schedule,
                """
                {"features": [
                {"id": "a-season", "type": "season-pass",
                "meta": {
                "extraStagesPurchase": {"offerUntilStage": 15},
                "targetedStagesReminder": {"targetStagesToShowReminder": [2, 5]},
                "rewardPromotion": {"promotedRewardIdentifier": "Wardrobe.Wren.Festivl"},
                "rewards": [
                {"stage": 1, "points": 0, "freeReward": [{"itemId": "Coin", "specialItemId": "", "amount": 200}], "premiumReward": [{"itemId": "", "specialItemId": "Wardrobe.Wren.Festival", "amount": 1}]},
                {"stage": 2, "points": 100, "freeReward": [{"itemId": "Coins", "specialItemId": "", "amount": 150}], "premiumReward": []},
                {"stage": 4, "points": 100, "freeReward": [], "premiumReward": [{"itemId": "", "specialItemId": "", "amount": 1}]},
                {"stage": 4, "points": 300, "freeReward": [], "premiumReward": []}
                ]}},
                {"id": "a-weekend", "type": "season-pass-double-tokens", "meta": {"minStage": 20,
                "maxStage": 10, "multiplier": 1}}]}
                """
            )
            .Findings()
            .Where(ReportedIn(Schedule));

        string[] expected =
        [
            $"{Schedule}:4: the extra stages are offered until stage 15 of 4",
            $"{Schedule}:5: a reminder at stage 5, which the track of 4 lacks",
            $"{Schedule}:6: unknown promoted reward 'Wardrobe.Wren.Festivl'; did you mean 'Wardrobe.Wren.Festival'?",
            $"{Schedule}:9: unknown item 'Coins'; did you mean 'Coin'?",
            $"{Schedule}:10: stage 4 is the track's stage 3; the stages count from 1 in order",
            $"{Schedule}:10: stage 4 needs 100 points, no more than the stage before it",
            $"{Schedule}:10: a reward of stage 4 names no item",
            $"{Schedule}:11: stage 4 gives nothing on either side; give it at least one reward",
            $"{Schedule}:14: a double-tokens period from stage 20 to stage 10 holds no stage: no player gets it",
            $"{Schedule}:14: a double-tokens period of multiplier 1 adds no points",
        ];
        Assert.Equal(expected.Order(StringComparer.Ordinal), findings.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The first tier is whole and brings no finding. A tier of type 0 needs a store product and
    /// one of type 1 a price in coins, for which "lots" does not count; the tier of type 2 has
    /// neither and is reported for its misspelt item alone. The second chain's template is unknown,
    /// so there is no layout to hold its empty offers to, and its name is the one finding.
    /// </summary>
    [Fact]
    public void AChainsTiersThatCannotBeBoughtOrShownAreReportedAtTheirLines()
    {
        // Like the schedule's path above, this one starts at the repository's root and needs "../"
        // to leave the content folder.
        const string Calendar = ConsecutiveOffersPass.Calendar;
        var findings = content
            .With(
                "../" + Calendar,
                """
                {"rules": [
                {"id": "a-chain", "type": "consecutive-offer",
                "meta": {"overview": {"ConsecutiveOfferTemplate": "ThreeOffersPlusPrize"}, "prize": {"prizeIdentifier": ""},
                "offers": [
                {"analyticsId": "step_1", "specialOfferType": 0, "iapIdentifier": "trail_1", "coinPrice": "", "reward": [{"Type": "Coin", "Amount": 800}]},
                {"analyticsId": "step_2", "specialOfferType": 0, "iapIdentifier": "", "coinPrice": "", "reward": [{"Type": "Coin", "Amount": 800}]},
                {"analyticsId": "step_3", "specialOfferType": 1, "coinPrice": "lots", "reward": []},
                {"analyticsId": "step_4", "specialOfferType": 2, "reward": [{"Type": "BoosterRockt", "Amount": 1}]}
                ]}},
                {"id": "b-chain", "type": "consecutive-offer",
                "meta": {"overview": {"ConsecutiveOfferTemplate": "ThreeOfersPlusPrize"}, "offers": []}}
                ]}
                """
            )
            .Findings()
            .Where(ReportedIn(Calendar));

        string[] expected =
        [
            $"{Calendar}:3: the template ThreeOffersPlusPrize lays out 3 tiers, and the chain has 4",
            $"{Calendar}:3: the template ThreeOffersPlusPrize shows a prize, and the chain names none",
            $"{Calendar}:6: the tier 'step_2' is sold in the store and names no store product",
            $"{Calendar}:7: the tier 'step_3' is sold for coins and has no price in coins",
            $"{Calendar}:7: the tier 'step_3' gives nothing; give it at least one item",
            $"{Calendar}:8: unknown item 'BoosterRockt'; did you mean 'BoosterRocket'?",
            $"{Calendar}:11: unknown chain template 'ThreeOfersPlusPrize'; did you mean 'ThreeOffersPlusPrize'?",
        ];
        Assert.Equal(expected.Order(StringComparer.Ordinal), findings.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The join view is the whole one: its box has a label and its button calls Continue, so it
    /// must bring no finding. The create view fails on both counts, as its box's text has no label
    /// and its button calls nothing. The ranking view has no TutorialView component, and that is
    /// its one finding, although its box is empty and it has no button either.
    /// </summary>
    [Fact]
    public void ATeamTabsTutorialThatSaysNothingOrCannotBeLeftIsReportedInItsFile()
    {
        const string Folder = "teams/served/TeamAssets.assetbundle/" + TeamTutorialsPass.Folder;
        // The views name their boxes by instance path, so the boxes are laid down too. The filter
        // keeps what is said of the views and drops findings about the boxes or the rest of the
        // fixture.
        var findings = content
            .With(Folder + "JoinTutorialBox.yaml", "size: [500, 340]\n/Text: {label: Find a team, size: [400, 40]}\n")
            .With(Folder + "EmptyBox.yaml", "size: [500, 340]\n/Text: {size: [400, 40]}\n")
            .With(
                Folder + "JoinTutorialView.yaml",
                "size: [640, 960]\nTutorialView: {messageBoxInstantiator: Box}\n"
                    + "/Box: {instance: TeamTutorialsAssets/JoinTutorialBox}\n"
                    + "/Continue: {size: [280, 80], onClick: Continue}\n"
            )
            .With(
                Folder + "CreateTutorialView.yaml",
                "size: [640, 960]\nTutorialView: {messageBoxInstantiator: Box}\n"
                    + "/Box: {instance: TeamTutorialsAssets/EmptyBox}\n"
                    + "/Close: {size: [280, 80]}\n"
            )
            .With(
                Folder + "RankingTutorialView.yaml",
                "size: [640, 960]\n/Box: {instance: TeamTutorialsAssets/EmptyBox}\n"
            )
            .Findings()
            .Where(finding => finding.Contains("TutorialView.yaml:", StringComparison.Ordinal));

        string[] expected =
        [
            $"content/{Folder}CreateTutorialView.yaml:2: the 'CREATE' tab's tutorial brings in a message box with no text: it explains nothing",
            $"content/{Folder}CreateTutorialView.yaml:1: the 'CREATE' tab's tutorial has no button that calls Continue: it is never done, and its view stays over the team screen",
            $"content/{Folder}RankingTutorialView.yaml:1: the 'RANKING' tab's tutorial is no TutorialView, so the tab shows nothing and throws",
        ];
        Assert.Equal(expected.Order(StringComparer.Ordinal), findings.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Reads the real content, so a change to the game's data can fail this test without any change
    /// to the code.
    /// </summary>
    [Fact]
    public void TheGamesOwnLeaguesTeamsChainsAndSeasonsPass()
    {
        var build = new ContentBuild(ContentOptions.Repository);
        ILintPass[] passes =
        [
            new LeagueTiersPass(),
            new TeamsConfigPass(),
            new ConsecutiveOffersPass(),
            new SeasonPassStagesPass(),
        ];
        // Each pass adds to the one list of findings in the build, so the list is judged once,
        // after all of them have run.
        foreach (var pass in passes)
            pass.Check(build);
        // Comparing text with "" rather than a count with zero makes a failure print the findings
        // themselves.
        Assert.Equal("", string.Join('\n', build.Findings.Select(finding => finding.ToString())));
    }

    /// <summary>
    /// The colon ends the path, so a file whose name merely begins like this one does not match:
    /// "content/teams/Teams.config.yaml:2: ..." is kept for "content/teams/Teams.config.yaml".
    /// </summary>
    private static Func<string, bool> ReportedIn(string file) =>
        finding => finding.StartsWith(file + ":", StringComparison.Ordinal);
}
