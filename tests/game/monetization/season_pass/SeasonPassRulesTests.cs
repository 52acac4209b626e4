/*
 * Exercises season pass rules against in-memory state: progression, claims, merges of device and
 * cloud data, metadata upgrades, level points and the start condition of a double tokens period.
 * Rig ties a SeasonPassProgression to one custom-data record, one metadata track and one settings
 * object, so a test can write the record directly and read the result through the progression, or
 * the other way round. Fakes answer interface members by name, and an "add_" key captures the
 * handler that the tested class subscribes, which lets the test raise that event itself. The level
 * test depends on order: the flow is created, the level-ended hooks run in a fiber, and then the
 * attempt number arrives.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MenuTutorial;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.SeasonPass;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewTutorials;
using Moravel.SeasonPass;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.SeasonPass;

/// <summary>Stages from points, claims and their bookkeeping, the cloud merge, the metadata upgrade and the points tables.</summary>
public sealed class SeasonPassRulesTests : FreshStaticState
{
    /// <summary>
    /// The stage returned is a zero-based position in the track. With entries 0, 100, 250 and 249
    /// points, positions 0 and 1 are reached, so the answer is 1. An unreached first entry still
    /// gives 0, and an empty track gives -1. With 0, 300, 100 and 200 points, the unreached 300
    /// ends the run, so the 100 behind it does not count.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 100, 250 }, 0, 0)]
    [InlineData(new[] { 0, 100, 250 }, 99, 0)]
    [InlineData(new[] { 0, 100, 250 }, 100, 1)]
    [InlineData(new[] { 0, 100, 250 }, 249, 1)]
    [InlineData(new[] { 0, 100, 250 }, 250, 2)]
    [InlineData(new[] { 0, 100, 250 }, 10_000, 2)]
    [InlineData(new[] { 50, 100 }, 0, 0)]
    [InlineData(new[] { 0, 300, 100 }, 200, 0)]
    [InlineData(new int[0], 40, -1)]
    public void TheStageIsTheLastOfTheUnbrokenRunOfReachedEntries(int[] points, int accumulated, int stage)
    {
        var rig = new Rig(points);
        rig.Custom.AccumulatedPoints = accumulated;
        Assert.Equal(stage, rig.Progression.GetStage());
        // Without an active season the answer is 0 for each row, including the empty track that
        // gave -1 a moment earlier.
        rig.Active = false;
        Assert.Equal(0, rig.Progression.GetStage());
    }

    [Fact]
    public void PointsRemainingCountDownToZeroAndAPositionOutsideTheTrackIsAnError()
    {
        var rig = new Rig([0, 100, 250]);
        rig.Progression.OnPointsAdded(120);
        // Position 2 needs 250 points, so 120 collected leaves 130. The next 180 bring the total
        // to 300, and the result is held at 0 instead of becoming -50.
        Assert.Equal(130, rig.Progression.GetPointsRemainingForStage(2));
        rig.Progression.OnPointsAdded(180);
        Assert.Equal(0, rig.Progression.GetPointsRemainingForStage(2));
        // Positions are zero-based, so 3 is one past the end of a three-entry track and throws
        // just as -1 does.
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Progression.GetPointsRemainingForStage(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Progression.GetPointsRemainingForStage(-1));
        // The active check comes before the range check: position 3, which threw above, now gives
        // 0.
        rig.Active = false;
        Assert.Equal(0, rig.Progression.GetPointsRemainingForStage(3));
    }

    [Fact]
    public void ChangesOutsideAnActiveSeasonAreDroppedAndInsideOneSaveBeforeTheirEvent()
    {
        var rig = new Rig([0, 100]);
        var events = new List<string>();
        // Each handler writes down the save count at the moment its event is raised. Raising an
        // event before saving would therefore change the recorded text, for example to "points
        // after 0 saves".
        rig.Progression.SeasonPassPointsAdded += () => events.Add($"points after {rig.Settings.Saves} saves");
        rig.Progression.SeasonPassPurchased += () => events.Add($"pass after {rig.Settings.Saves} saves");
        rig.Active = false;
        rig.Progression.OnPointsAdded(50);
        rig.Progression.OnSeasonPassPurchased();
        rig.Progression.OnRewardsClaimed(SeasonPassRewardsCategoryEnum.Free, 1);
        // The record is read straight from the rig because the activation hands out null custom
        // data while inactive. Zero saves shows that a dropped change does not touch the settings
        // either.
        Assert.Equal(
            (0, false, 0, 0),
            (
                rig.Custom.AccumulatedPoints,
                rig.Custom.SeasonPassPurchased,
                rig.Settings.Saves,
                rig.Custom.FreeRewardsStagesCollected.Count
            )
        );
        Assert.Empty(events);

        rig.Active = true;
        rig.Progression.OnPointsAdded(50);
        rig.Progression.OnSeasonPassPurchased();
        // Each accepted change saves once, so the counts are 1 and then 2, and the changes
        // attempted while inactive left no trace in them.
        Assert.Equal(["points after 1 saves", "pass after 2 saves"], events);
        Assert.True(rig.Progression.HasPurchasedSeasonPass());

        rig.Progression.OnAboutToEndViewShown(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var second = new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc);
        // A second showing raises the counter to 2 and replaces the stored timestamp, so the
        // getter returns the later date.
        rig.Progression.OnAboutToEndViewShown(second);
        Assert.Equal(
            (2, second),
            (rig.Progression.GetNumberOfTimesAboutToEndViewShown(), rig.Progression.GetAboutToEndViewShownTimestamp())
        );
    }

    [Fact]
    public void TheSeasonsEndMarksEveryReachedEntryAndPremiumOnlyForABuyer()
    {
        foreach (var buyer in new[] { true, false })
        {
            // A fresh rig for each pass keeps the buyer's claims from leaking into the non-buyer's
            // check.
            var rig = new Rig([0, 100, 250, 400]);
            rig.Custom.AccumulatedPoints = 260;
            rig.Custom.SeasonPassPurchased = buyer;
            // Stage 1 is claimed beforehand to show that the final marking does not add a stage
            // twice.
            rig.Custom.FreeRewardsStagesCollected.Add(1);
            var raised = 0;
            rig.Progression.UnclaimedRewardsClaimed += () => raised++;
            rig.Progression.OnUnclaimedRewardsClaimed(rig.Data.SeasonPassMetadata!);
            // With 260 points the entries at 0, 100 and 250 are reached and the one at 400 is not.
            // The lists hold the entries' Stage values, which start at 1, hence 1, 2, 3 and not
            // positions 0, 1, 2.
            Assert.Equal([1, 2, 3], rig.Custom.FreeRewardsStagesCollected);
            Assert.Equal(buyer ? [1, 2, 3] : [], rig.Custom.PremiumRewardsStagesCollected);
            // The event is raised once for the whole run, not once per marked stage, and also for
            // a player without the pass.
            Assert.Equal(1, raised);
        }

        // The walk does not stop at an unreached entry, as the stage does.
        var uneven = new Rig([0, 300, 100]);
        uneven.Custom.AccumulatedPoints = 200;
        uneven.Progression.OnUnclaimedRewardsClaimed(uneven.Data.SeasonPassMetadata!);
        // With 200 points the entries at 0 and 100 are reached, so stages 1 and 3 are marked and
        // stage 2, at 300, is skipped. GetStage gives 0 for the same track and points.
        Assert.Equal([1, 3], uneven.Custom.FreeRewardsStagesCollected);
    }

    [Fact]
    public void TheInstanceMergeKeepsTheMostOfEachInstallation()
    {
        // Both sides lead in some fields, so a merge that simply picked one record would fail: the
        // device has more points and the later timestamp, while the cloud has the purchase, the
        // intro flag and the higher reminder count.
        var early = new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        var device = new SeasonPassInstanceCustomData
        {
            AccumulatedPoints = 120,
            FreeRewardsStagesCollected = [1, 2],
            PremiumRewardsStagesCollected = null!,
            AboutToEndViewShownTimestamp = early.AddHours(20),
            HighestStageReminderShownFor = 10,
            NumberOfTimesAboutToEndReminderShown = 1,
        };
        var cloud = new SeasonPassInstanceCustomData
        {
            AccumulatedPoints = 90,
            FreeRewardsStagesCollected = [2, 3],
            PremiumRewardsStagesCollected = [4],
            SeasonPassPurchased = true,
            AboutToEndViewShownTimestamp = early,
            HighestStageReminderShownFor = 5,
            NumberOfTimesAboutToEndReminderShown = 3,
            HasSeenIntroView = true,
        };
        var merged = new SeasonPassInstanceCustomData();
        // The result is written into the first argument, an empty record supplied by the caller.
        SeasonPassMerge.MergeInstances(merged, device, cloud);
        Assert.Equal(120, merged.AccumulatedPoints);
        // Claimed stages are joined as a union: 1, 2 and 2, 3 give 1, 2, 3, with the shared 2 kept
        // once.
        Assert.Equal([1, 2, 3], merged.FreeRewardsStagesCollected);
        // The device's premium list is null and counts as empty, so the cloud's entry survives.
        // The merged list must still be a separate object, otherwise a later claim on it would
        // also change the cloud record.
        Assert.Equal([4], merged.PremiumRewardsStagesCollected);
        Assert.NotSame(cloud.PremiumRewardsStagesCollected, merged.PremiumRewardsStagesCollected);
        Assert.True(merged.SeasonPassPurchased && merged.HasSeenIntroView);
        Assert.Equal(early.AddHours(20), merged.AboutToEndViewShownTimestamp);
        // Each number takes its own maximum, so one result can mix both sides: 10 comes from the
        // device and 3 from the cloud.
        Assert.Equal((10, 3), (merged.HighestStageReminderShownFor, merged.NumberOfTimesAboutToEndReminderShown));
    }

    [Fact]
    public void TheTypeMergeKeepsEverySeasonsUnclaimedRewards()
    {
        static SeasonPassUnclaimedRewardsData Coins(int amount) =>
            new([new SeasonPassItemRewardData { ItemId = "Coin", Amount = amount }], []);
        var device = new SeasonPassTypeCustomData
        {
            UnclaimedRewardsPerSeason = { ["spring"] = Coins(10), ["summer"] = Coins(20) },
        };
        var cloud = new SeasonPassTypeCustomData
        {
            UnclaimedRewardsPerSeason = { ["winter"] = Coins(30), ["summer"] = Coins(99) },
        };
        // The first constructor argument may be null here because neither the type merge nor the
        // metadata upgrade exercised in these tests needs it.
        var handler = new SeasonPassFeatureHandler(null!, new Getter(new()), new SeasonPassMetadataUpgrader());
        var merged = handler.NewFeatureTypeCustomData();
        handler.MergeFeatureTypeState(merged, device, cloud);
        // Seasons are joined by key. When both sides hold the same season the device's rewards win
        // whole: summer stays at 20, neither the cloud's larger 99 nor the sum of 119, so a reward
        // is not paid twice.
        Assert.Equal(
            [("spring", 10), ("summer", 20), ("winter", 30)],
            merged
                .UnclaimedRewardsPerSeason.OrderBy(pair => pair.Key)
                .Select(pair => (pair.Key, pair.Value.UnclaimedFreeRewards[0].Amount))
        );
        // Changing the device's reward after the merge must not reach the merged data, which shows
        // that the reward objects themselves are copied and not just the dictionary.
        device.UnclaimedRewardsPerSeason["spring"].UnclaimedFreeRewards[0].Amount = 0;
        Assert.Equal(10, merged.UnclaimedRewardsPerSeason["spring"].UnclaimedFreeRewards[0].Amount);
    }

    [Fact]
    public void OldMetadataReachesVersionSevenWithEveryDefault()
    {
        // The table has 25 rewards because the step from version 3 to 4 needs an entry at position
        // 20.
        var table = OldTable(rewards: 25);
        var handler = new SeasonPassFeatureHandler(null!, new Getter(new()), new SeasonPassMetadataUpgrader());
        // The upgrade runs one version at a time, each step taking the table the previous one
        // returned, since the upgrader refuses to skip a version.
        for (var version = 2; version < handler.MetaDataVersion; version++)
            table = handler.UpgradeMetaData(table, version, version + 1)!;
        // The old key must no longer hold a value. The settings it stood for are read below from
        // the reminder config instead.
        Assert.Null(table["aboutToEnd"]);
        var metadata = JsonSerializer.HashtableToObject<SeasonPassMetadata>(table)!;
        var reminder = metadata.SeasonPassAboutToEndReminderConfig!;
        Assert.Equal(
            (6, 4, 5, 16),
            (
                reminder.MinimumStage,
                reminder.MaximumTimes,
                reminder.DaysBeforeEndToStartShowingView,
                reminder.MinimumHoursGapBetweenViews
            )
        );
        Assert.Equal([5, 10, 15], metadata.SeasonPassTargetedStagesReminderConfig.TargetStagesToShowReminder);
        Assert.Equal("pug_dog", metadata.GetPromotionRewardIdentifier());
        var extra = metadata.SeasonPassExtraStagesPurchaseConfig;
        Assert.Equal(
            ("season_pass_tier_12", 0, 15, 10),
            (extra.ExtraStagesIAPIdentifier, extra.OfferFromStage, extra.OfferUntilStage, extra.ExtraStagesAmount)
        );
        Assert.False(
            metadata.SeasonPassMainViewContextConfig.ShowMainViewOnAppLaunchUnclaimedRewards
                || metadata.SeasonPassMainViewContextConfig.ShowMainViewOnAppLaunchNonPurchaser
        );
        // Pairs each reward's position with the spotlight of its first premium reward and keeps
        // those that show one. The expected positions 5 and 20 are zero-based, so they are the
        // sixth and twenty-first entries.
        var spotlit = metadata
            .Rewards.Select((entry, position) => (position, entry.PremiumRewards[0].SpotlightDisplayMode))
            .Where(pair => pair.SpotlightDisplayMode != SeasonPassSpotlightDisplayMode.DontShow);
        Assert.Equal([(5, SeasonPassSpotlightDisplayMode.Large), (20, SeasonPassSpotlightDisplayMode.Small)], spotlit);
        // Keys the table lacks keep the record's defaults.
        Assert.Equal(
            (-1, -1, -1),
            (metadata.Rewards[0].Stage, metadata.Rewards[0].Points, metadata.Rewards[0].PremiumRewards[0].Amount)
        );
    }

    [Fact]
    public void TheUpgradeCarriesAnOwnReminderAndRefusesWhatItCannotRead()
    {
        var upgrader = new SeasonPassMetadataUpgrader();
        // Starting at version 5 with a custom minimum stage of 9 shows that the player-facing
        // value is carried over and not overwritten by the default of 6.
        var own = new Hashtable { ["aboutToEnd"] = new Hashtable { ["minimumStage"] = 9 } };
        var upgraded = upgrader.UpgradeMetadata(upgrader.UpgradeMetadata(own, 5, 6), 6, 7);
        Assert.Equal(
            9,
            JsonSerializer
                .HashtableToObject<SeasonPassMetadata>(upgraded)!
                .SeasonPassAboutToEndReminderConfig!.MinimumStage
        );
        // Without an about-to-end entry the reminder settings become null: no reminder, and nothing throws.
        Assert.Null(
            JsonSerializer
                .HashtableToObject<SeasonPassMetadata>(upgrader.UpgradeMetadata(new Hashtable(), 5, 6))!
                .SeasonPassAboutToEndReminderConfig
        );

        // Twenty rewards end at position 19, so the spotlight at position 20 has no entry to go on
        // and the step throws. An empty table fails too, because it has no rewards list.
        Assert.Throws<InvalidOperationException>(() => upgrader.UpgradeMetadata(OldTable(rewards: 20), 3, 4));
        Assert.Throws<InvalidOperationException>(() => upgrader.UpgradeMetadata(new Hashtable(), 3, 4));
        // Twenty-one rewards are just enough to reach position 20, so the failure here comes from
        // the empty premium list at position 5.
        var noPremium = OldTable(rewards: 21);
        ((Hashtable)((IList)noPremium["rewards"]!)[5]!)["premiumReward"] = new ArrayList();
        Assert.Throws<InvalidOperationException>(() => upgrader.UpgradeMetadata(noPremium, 3, 4));
        // Version 7 is the last one the upgrader can reach, and a jump from 2 to 4 is refused
        // although each single step in between is supported.
        Assert.Throws<NotSupportedException>(() => upgrader.UpgradeMetadata(new Hashtable(), 7, 8));
        Assert.Throws<NotSupportedException>(() => upgrader.UpgradeMetadata(new Hashtable(), 2, 4));
    }

    [Fact]
    public void PointsFollowTheAttemptAndTheDifficultyAndAMissingTableGivesNone()
    {
        // The regular rows deliberately leave out attempt 4, which separates "use the last row"
        // from "use the nearest lower row".
        var config = new SeasonPassConfig
        {
            PointsPerLevelAttemptForRegularLevels = [Row(1, 40), Row(2, 30), Row(3, 20), Row(5, 10)],
            PointsPerLevelAttemptForHardLevels = [Row(1, 80), Row(2, 60)],
        };
        Action? update = null;
        // The second argument receives the table's refresh action; the test keeps it to trigger a
        // config update by hand. Null is accepted there, as the later cases show.
        var table = new SeasonPassPointsPerLevelAttempt(new Getter(config), hook => update = hook);
        // An attempt without its own row takes the last row of its table: regular attempts 7, 4
        // and 0 all give 10, so attempt 4 does not fall back to the 20 of attempt 3. Unspecified
        // difficulty reads the regular rows.
        foreach (
            var (difficulty, attempt, points) in new[]
            {
                (LevelDifficulty.Normal, 1, 40),
                (LevelDifficulty.Unspecified, 2, 30),
                (LevelDifficulty.Hard, 1, 80),
                (LevelDifficulty.Normal, 7, 10),
                (LevelDifficulty.Normal, 4, 10),
                (LevelDifficulty.Normal, 0, 10),
                (LevelDifficulty.Hard, 9, 60),
            }
        )
            Assert.Equal(points, table.GetPoints(difficulty, attempt));

        // The new rows are already in the config object, yet the table keeps answering 40 until
        // the refresh action runs. Code that changes the config must therefore trigger the update
        // before the new points apply.
        config.PointsPerLevelAttemptForRegularLevels = [Row(1, 400)];
        Assert.Equal(40, table.GetPoints(LevelDifficulty.Normal, 1));
        update!();
        Assert.Equal(400, table.GetPoints(LevelDifficulty.Normal, 1));

        var none = new SeasonPassPointsPerLevelAttempt(new Getter(new SeasonPassConfig()), null);
        // Both a config without rows and a null config give 0 points instead of throwing.
        Assert.Equal(0, none.GetPoints(LevelDifficulty.Hard, 1));
        Assert.Equal(
            0,
            new SeasonPassPointsPerLevelAttempt(new Getter(null!), null).GetPoints(LevelDifficulty.Normal, 1)
        );
    }

    /// <summary>
    /// A won level's points by its difficulty and winning attempt, times the weekend's multiplier fixed when the level's
    /// flow began; nothing for a lost attempt, while helping a teammate or while the season needs a newer game.
    /// </summary>
    [Theory]
    [InlineData(LevelDifficulty.Normal, 1, true, 0, false, false, 40)]
    [InlineData(LevelDifficulty.Unspecified, 2, true, 0, false, false, 30)]
    [InlineData(LevelDifficulty.Normal, 9, true, 0, false, false, 10)]
    [InlineData(LevelDifficulty.Hard, 1, true, 0, false, false, 80)]
    [InlineData(LevelDifficulty.Hard, 3, true, 0, false, false, 40)]
    [InlineData(LevelDifficulty.Normal, 1, true, 2, false, false, 80)]
    [InlineData(LevelDifficulty.Hard, 2, true, 2, false, false, 120)]
    [InlineData(LevelDifficulty.Normal, 4, true, 3, false, false, 30)]
    [InlineData(LevelDifficulty.Hard, 4, true, 1, false, false, 20)]
    [InlineData(LevelDifficulty.Normal, 1, false, 2, false, false, 0)]
    [InlineData(LevelDifficulty.Hard, 1, true, 2, true, false, 0)]
    [InlineData(LevelDifficulty.Normal, 1, true, 0, false, true, 0)]
    public void AWonLevelGivesTheTablesPointsTimesTheWeekendsMultiplier(
        LevelDifficulty difficulty,
        int attempt,
        bool won,
        int weekendMultiplier,
        bool helping,
        bool updateNeeded,
        int points
    )
    {
        var rig = new Rig([0, 100, 200]);
        var table = new SeasonPassPointsPerLevelAttempt(
            new Getter(
                new SeasonPassConfig
                {
                    PointsPerLevelAttemptForRegularLevels = [Row(1, 40), Row(2, 30), Row(3, 20), Row(4, 10)],
                    PointsPerLevelAttemptForHardLevels = [Row(1, 80), Row(2, 60), Row(3, 40), Row(4, 20)],
                }
            ),
            null
        );
        Action<ICorePlayFlow>? flowCreated = null;
        Action<int>? attemptEnded = null;
        // The same two providers as in a running game context are registered, so the help flag of
        // the test row decides whether points count.
        var context = new SeasonPassPlayLevelContext();
        context.AddToRegistry(new SeasonPassPlayLevelNullContextProvider());
        context.AddToRegistry(
            new SeasonPassLevelHelpContextProvider(
                Fake<CorvaneModules.LevelHelps.ILevelHelpState>.Of(new() { ["IsHelpInProgress"] = _ => helping })
            )
        );
        // A multiplier of 0 in the test row means no weekend at all, and the points are then paid
        // unmultiplied. The fakes read this variable on each call, so clearing it later ends the
        // weekend for the controller.
        var weekend =
            weekendMultiplier > 0 ? new SeasonPassDoubleTokensMetadata { Multiplier = weekendMultiplier } : null;
        var controller = new SeasonPassPlayLevelController(
            rig.Progression,
            table,
            Fake<IPlayFlowEvents>.Of(
                new()
                {
                    ["add_PlayFlowCreated"] = args =>
                    {
                        flowCreated = (Action<ICorePlayFlow>)args![0]!;
                        return null;
                    },
                }
            ),
            Fake<IUncompletedLevelAttempts>.Of(
                new()
                {
                    ["add_LevelAttemptEnded"] = args =>
                    {
                        attemptEnded = (Action<int>)args![0]!;
                        return null;
                    },
                    ["Data"] = _ => new UncompletedLevelAttemptData(),
                }
            ),
            Fake<ISeasonPassActivation>.Of(new() { ["FeatureEnabled"] = _ => true, ["HasActiveFeature"] = _ => true }),
            rig.Data,
            context,
            Fake<ISeasonPassUpdateToPlayShowCondition>.Of(
                new() { ["SeasonPassRequiresClientUpdate"] = _ => updateNeeded }
            ),
            Fake<ISeasonPassDoubleTokensFeatureDataProvider>.Of(
                new()
                {
                    ["IsFeatureActive"] = _ => weekend is not null,
                    ["SeasonPassDoubleTokensMetadata"] = _ => weekend,
                }
            )
        );
        var reported = new List<(int, int)>();
        controller.PointsForLevelAttemptCalculated += (added, level) => reported.Add((added, level));
        var level = Fake<ILevelProxy>.Of(new() { ["LevelDifficulty"] = _ => difficulty, ["HumanNumber"] = _ => 17 });
        var hooks = new CorvaneModules.PuzzleGames.GameCore.HookList<ILevelAttempt>();
        // Creating the flow must come before the hooks run: at this point the controller adds its
        // level-ended step to the hook list and fixes the multiplier.
        flowCreated!(Fake<ICorePlayFlow>.Of(new() { ["LevelProxy"] = _ => level, ["LevelEndedHook"] = _ => hooks }));
        // A weekend that ends during the level still pays out at the rate its flow began with.
        weekend = null;
        var fiber = new Fibers.Fiber();
        fiber.Start(
            hooks.InvokeAll(Fake<ILevelAttempt>.Of(new() { ["Completed"] = _ => won, ["LevelProxy"] = _ => level }))
        );
        Fibers.FiberCtrl.ForceUpdate();
        // The attempt number is not known yet, so no points may be added before the attempt-ended
        // event.
        Assert.Equal(0, rig.Progression.GetPoints());
        attemptEnded!(attempt);
        // A few updates let the waiting fiber pick up the attempt number and finish. It must also
        // finish for a lost or uncounted level, otherwise the level's end flow would hang.
        for (var frame = 0; frame < 3; frame++)
            Fibers.FiberCtrl.ForceUpdate();
        Assert.True(fiber.IsTerminated);
        Assert.Equal(points, rig.Progression.GetPoints());
        // The event carries the multiplied points and the level's human number. For a level that
        // does not count it is not raised at all, not even with 0 points.
        Assert.Equal(won && !helping && !updateNeeded ? [(points, 17)] : [], reported);
    }

    [Fact]
    public void ALevelCountsUnlessAContextRefusesAndHelpingATeammateRefuses()
    {
        var context = new SeasonPassPlayLevelContext();
        // With no provider registered, points count.
        Assert.True(context.ShouldCountPoints());
        var helping = false;
        context.AddToRegistry(new SeasonPassPlayLevelNullContextProvider());
        context.AddToRegistry(
            new SeasonPassLevelHelpContextProvider(
                Fake<CorvaneModules.LevelHelps.ILevelHelpState>.Of(new() { ["IsHelpInProgress"] = _ => helping })
            )
        );
        Assert.True(context.ShouldCountPoints());
        // The flag changes after registration, so the second answer shows that the help state is
        // read on each call and not stored.
        helping = true;
        Assert.False(context.ShouldCountPoints());
    }

    private static SeasonPassConfig.PointsPerLevelAttempt Row(int attempt, int points) =>
        new()
        {
            Id = $"a{attempt}",
            LevelAttempt = attempt,
            Points = points,
        };

    /// <summary>A season table of an older version: every entry holds one premium reward without a spotlight.</summary>
    private static Hashtable OldTable(int rewards) =>
        new()
        {
            ["seasonId"] = "s1",
            ["rewards"] = new ArrayList(
                Enumerable
                    .Range(0, rewards)
                    .Select(_ => new Hashtable
                    {
                        ["premiumReward"] = new ArrayList { new Hashtable { ["itemId"] = "Coin" } },
                    })
                    .ToList()
            ),
        };

    /// <summary>
    /// Returns the same config object on each call, so a test can edit its rows in place after
    /// construction.
    /// </summary>
    private sealed class Getter(SeasonPassConfig config) : IConfigGetter<SeasonPassConfig>
    {
        public SeasonPassConfig Get() => config;
    }

    /// <summary>A running season held in memory.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// Each entry gets Stage equal to its position plus one, while GetStage and
        /// GetPointsRemainingForStage work with the position itself. The property initialisers run
        /// before this body, so Data and Settings already exist here.
        /// </summary>
        public Rig(int[] points)
        {
            Data.SeasonPassMetadata = new SeasonPassMetadata
            {
                SeasonId = "s1",
                Rewards =
                [
                    .. points.Select(
                        (value, position) => new SeasonPassRewardsConfig { Stage = position + 1, Points = value }
                    ),
                ],
            };
            // The lambdas read Active on each call, so a test can end or resume the season midway.
            // While inactive the custom data is null, but the Custom record keeps its contents.
            var activation = Fake<ISeasonPassActivation>.Of(
                new()
                {
                    ["FeatureEnabled"] = _ => Active,
                    ["HasActiveFeature"] = _ => Active,
                    ["GetInstanceCustomData"] = _ => Active ? Custom : null,
                }
            );
            Progression = new SeasonPassProgression(Settings, activation, Data);
        }

        public bool Active { get; set; } = true;
        public SeasonPassInstanceCustomData Custom { get; } = new();
        public MemoryData Data { get; } = new();
        public MemorySettings Settings { get; } = new();
        public SeasonPassProgression Progression { get; }
    }

    private sealed class MemoryData : ISeasonPassFeatureDataProvider
    {
        public SeasonPassMetadata? SeasonPassMetadata { get; set; }
        public SeasonPassTypeCustomData? SeasonPassTypeCustomData { get; set; } = new();
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, true)]
    [InlineData(true, false, false, false)]
    public void ADoubleTokensPeriodWantsTheTutorialDoneOrTheFirstStageClaimedAndAnEmptyTutorialDatabaseThrowsNot(
        bool databaseHasTheTutorial,
        bool firstStageClaimed,
        bool tutorialDone,
        bool starts
    )
    {
        // When the database lacks the first-visit tutorial, its completion cannot satisfy the
        // condition, so a claimed first stage is what lets the period start. With neither, the
        // answer is false and not an exception.
        IMenuTutorialDefinition[] tutorials = databaseHasTheTutorial
            ? [Fake<IMenuTutorialDefinition>.Of(new() { ["UniqueId"] = _ => "SeasonPassFirstVisit" })]
            : [];
        // The other conditions are fixed to allow activation, so the tutorial and the claimed
        // stage alone decide the result. The persistence fake reports completion just for the id
        // that the database lists.
        var activation = new SeasonPassDoubleTokensActivation(
            Fake<ISeasonPassDoubleTokensFeatureHandler>.Of(),
            Fake<IFeatureManager>.Of(new() { ["CanActivateFeature"] = _ => true }),
            Fake<IConfigGetter<SeasonPassDoubleTokensConfig>>.Of(
                new() { ["Get"] = _ => new SeasonPassDoubleTokensConfig { FeatureEnabled = true } }
            ),
            Fake<IUserSettings>.Of(),
            Fake<ISeasonPassActivation>.Of(new() { ["FeatureEnabled"] = _ => true, ["HasActiveFeature"] = _ => true }),
            Fake<ISeasonPassProgression>.Of(new() { ["HasCollectedFreeReward"] = _ => firstStageClaimed }),
            Fake<ISeasonPassFeatureDataProvider>.Of(),
            Fake<ITutorialPersistence>.Of(
                new() { ["HasCompletedTutorial"] = args => tutorialDone && (string?)args[0] == "SeasonPassFirstVisit" }
            ),
            Fake<ISeasonPassAssetFactory>.Of(
                new()
                {
                    ["GetSeasonPassTutorialDatabase"] = _ =>
                        Fake<IMenuTutorialDatabase>.Of(new() { ["Tutorials"] = _ => tutorials }),
                }
            )
        );
        // Asked at every rest of the garden.
        Assert.Equal([starts, starts], [activation.ShouldActivateFeature(), activation.ShouldActivateFeature()]);
    }
}
