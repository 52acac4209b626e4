/*
 * Runs the season pass's controllers against fakes, in-memory settings and a scripted play rig.
 * The points and lives tests build a Season, which ties an activation fake, the progression and
 * one custom data object together, so that what a controller changes can be read back from Custom.
 * The lifecycle test instead records calls by name in one list, because their order is what it
 * checks. Config supplies the points table and the life count from which the expected numbers of
 * the cases follow.
 */
using CorvaneModules.AppCenterCrashes;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleCore.LevelPlaying.Tests;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.SeasonPass;
using Orvelind.Engine.Storage;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.SeasonPass;

/// <summary>A running season: points from won levels, the runnable that starts and ends seasons, the lives of a buyer.</summary>
public sealed class SeasonPassSeasonTests : FreshStaticState
{
    /// <summary>
    /// Config gives 40, 30, 20 and 10 points for attempts one to four. In the first case both
    /// losses count, so the win is attempt three and earns 20; in the second the 0-move loss is
    /// skipped, the win is attempt two and earns 30. A null award stands for no event at all, which
    /// differs from an event with 0 points.
    /// </summary>
    [Theory]
    // The win at the third counted attempt takes row 3; a 0-move loss is no attempt.
    [InlineData("lost:2 lost:1 won:1", 3, true, false, 1, 20)]
    [InlineData("lost:2 lost:0 won:1", 3, true, false, 1, 30)]
    // A double-tokens period at the flow's start doubles the table's value.
    [InlineData("won:1", 1, true, false, 2, 80)]
    // No season, or a level played to help a teammate: nothing, and no event.
    [InlineData("won:1", 1, false, false, 2, null)]
    [InlineData("won:1", 1, true, true, 1, null)]
    public void AWonLevelAddsItsAttemptsPointsFixedWhenItsFlowStarted(
        string attempts,
        int presses,
        bool active,
        bool helping,
        int multiplier,
        int? awarded
    )
    {
        // The store is static, so each case puts in a new one and starts without what an earlier
        // case left there.
        PreferenceStore.Current = new();
        using var rig = new PlayRig();
        var season = new Season(active);
        var uncompleted = new UncompletedLevelAttempts(
            LocalStorageJSONObject.Signed<UncompletedLevelAttemptData>("Test", "Attempt"),
            rig.Events,
            new ApplicationLifeCycleEvents(),
            new Crashes()
        );
        uncompleted.Initialize();
        var context = new SeasonPassPlayLevelContext();
        context.AddToRegistry(new SeasonPassPlayLevelNullContextProvider());
        // The fake answers from the case's argument, so the helping case differs from a normal win
        // in this one reply.
        context.AddToRegistry(
            new SeasonPassLevelHelpContextProvider(
                Fake<CorvaneModules.LevelHelps.ILevelHelpState>.Of(new() { ["IsHelpInProgress"] = _ => helping })
            )
        );
        // A multiplier of 1 leaves the period inactive and its metadata null; with 2 the first
        // attempt's 40 points become 80.
        var doubleTokens = new DoubleTokens(multiplier > 1, multiplier);
        var controller = new SeasonPassPlayLevelController(
            season.Progression,
            new SeasonPassPointsPerLevelAttempt(new Getter(Config()), null),
            rig.Events,
            uncompleted,
            season.Activation,
            season.Data,
            context,
            Fake<ISeasonPassUpdateToPlayShowCondition>.Of([]),
            doubleTokens
        );
        List<(int Points, int Level)> events = [];
        // Collects each event with its level, so a second award for the same win would show up as
        // an extra entry and fail the comparison.
        controller.PointsForLevelAttemptCalculated += (points, level) => events.Add((points, level));
        // A period that ends while the level runs leaves that level's award as it was fixed.
        rig.Events.PlayFlowCreated += _ => doubleTokens.Active = false;
        // The script holds one result for each press, so a new case has to keep the two in step.
        rig.Script(attempts);
        rig.PlayPresses = presses;

        rig.Play();

        // The event and the stored total are checked separately: the first shows what was
        // announced, the second what reached the season's data.
        Assert.Equal(awarded is { } points ? [(points, 1)] : [], events);
        Assert.Equal(awarded ?? 0, season.Custom.AccumulatedPoints);
    }

    [Fact]
    public void ThePreviewsAreTheTablesValuesUntilTheLastStageIsReached()
    {
        // Reads the previews without playing a level: the faked attempt data is fixed at count 2,
        // so the expected values are row 2 for the current attempt and row 3 for the next.
        PreferenceStore.Current = new();
        using var rig = new PlayRig();
        var season = new Season(true);
        var uncompleted = Fake<IUncompletedLevelAttempts>.Of(
            new() { ["Data"] = _ => new UncompletedLevelAttemptData { LevelHumanNumber = 1, LevelAttemptCount = 2 } }
        );
        // Double tokens are active here with a multiplier of 2, yet 30 and 20 are expected below:
        // the previews show the table's plain values.
        var controller = new SeasonPassPlayLevelController(
            season.Progression,
            new SeasonPassPointsPerLevelAttempt(new Getter(Config()), null),
            rig.Events,
            uncompleted,
            season.Activation,
            season.Data,
            new SeasonPassPlayLevelContext(),
            Fake<ISeasonPassUpdateToPlayShowCondition>.Of([]),
            new DoubleTokens(true, 2)
        );
        // Before a flow exists there is no current attempt to value, so the preview is 0; Create
        // below supplies the flow.
        Assert.Equal(0, controller.GetPointsToBeGainedFromCurrentLevelAttempt());
        rig.Create();
        Assert.Equal(
            (30, 20),
            (
                controller.GetPointsToBeGainedFromCurrentLevelAttempt(),
                controller.GetPointsToBeGainedFromNextLevelAttempt()
            )
        );
        // 250 is the threshold of the last stage in Season's metadata. With it reached there is
        // nothing more to earn, and the next attempt is worth 0 instead of 20.
        season.Custom.AccumulatedPoints = 250;
        Assert.Equal(0, controller.GetPointsToBeGainedFromNextLevelAttempt());
    }

    [Theory]
    // An ended season waits for its views; with them, leftovers get the ended view before the season goes.
    [InlineData(false, 2, 0, 0)]
    [InlineData(true, 2, 1, 1)]
    [InlineData(true, 0, 0, 1)]
    public void AnEndedSeasonGoesOnceItsViewsAreInAndGivesItsLeftoversFirst(
        bool assetsReady,
        int leftovers,
        int endedViews,
        int deactivations
    )
    {
        // One list shared by the fakes, so calls to different objects keep their relative order.
        var calls = new List<string>();
        var activation = Fake<ISeasonPassActivation>.Of(
            new()
            {
                ["FeatureEnabled"] = _ => true,
                ["ShouldDeactivateFeature"] = _ => true,
                ["HasActiveFeature"] = _ => true,
                ["OnBeginFeatureDeactivation"] = _ => Add(calls, "begin"),
                ["DeactivateFeature"] = _ => Add(calls, "deactivate"),
            }
        );
        var lives = Fake<ILivesManager>.Of(new() { ["ChangeMaxLives"] = args => Add(calls, $"lives {args![0]}") });
        var assets = Fake<ISeasonPassAssetFactory>.Of(new() { ["AreAssetsReady"] = _ => assetsReady });
        var views = Fake<ISeasonPassViewControllersFactory>.Of(
            new()
            {
                ["CreateEndedViewController"] = _ =>
                    Fake<ISeasonPassEndedViewController>.Of(new() { ["ShowView"] = _ => Ended(calls) }),
            }
        );
        // The count of leftovers alone decides whether the ended view is expected: two entries
        // call for it, none skips it.
        var unclaimed = Fake<ISeasonPassUnclaimedRewardsPersister>.Of(
            new()
            {
                ["GetAllUnclaimedRewardsForCurrentPassAggregated"] = _ =>
                    Enumerable.Repeat(new SeasonPassItemRewardData { ItemId = "Coin", Amount = 5 }, leftovers).ToList(),
            }
        );
        var runnable = new SeasonPassLifecycleController(activation, lives, assets, views, unclaimed);
        var fiber = new Fiber();
        fiber.Start(runnable.Run(null!, new EnumeratorResult<bool>()));
        // The run has to finish in the case without assets too, so waiting for the views means
        // ending without deactivating, not holding the fiber.
        PlayRig.StepUntil(() => fiber.IsTerminated);

        Assert.Equal(endedViews, calls.Count(call => call == "ended view"));
        Assert.Equal(deactivations, calls.Count(call => call == "deactivate"));
        // The order matters: leftovers are shown while the season still exists, and the maximum of
        // lives is reset only after the deactivation. Without assets only the two counts above are
        // checked.
        if (deactivations > 0)
            Assert.Equal(
                leftovers > 0 ? ["begin", "ended view", "deactivate", "lives 0"] : ["begin", "deactivate", "lives 0"],
                calls
            );
    }

    /// <summary>
    /// The configured maximum is 10. An active buyer at 8 is raised to 10, and one already there
    /// causes no call. With no season, 10 is taken for the pass's own number and reset with 0,
    /// while 8 did not come from the pass and stays.
    /// </summary>
    [Theory]
    // A buyer's maximum follows the configuration; once no season runs, a maximum at that number is put back.
    [InlineData(true, true, 8, 10)]
    [InlineData(true, true, 10, null)]
    [InlineData(true, false, 8, null)]
    [InlineData(false, true, 10, 0)]
    [InlineData(false, true, 8, null)]
    public void ASynchronisationKeepsABuyersLivesAtTheConfiguredMaximum(
        bool active,
        bool bought,
        int maximum,
        int? changedTo
    )
    {
        var season = new Season(active);
        // Set even when the season is inactive, but the activation fake then returns null for the
        // custom data, so those cases cannot learn of the purchase through it.
        season.Custom.SeasonPassPurchased = bought;
        var changes = new List<int>();
        var lives = Fake<ILivesManager>.Of(
            new()
            {
                ["LifeRegenerationMaxCount"] = _ => maximum,
                ["ChangeMaxLives"] = args => Add(changes, (int)args![0]!),
            }
        );
        var settings = new MemorySettings();
        // The downloader reports everything as downloaded, which keeps asset loading out of a test
        // about lives.
        var synchronizer = new SeasonPassFeatureSynchronizer(
            settings,
            lives,
            new Getter(Config()),
            season.Progression,
            season.Activation,
            new SeasonPassAssetsDownloadInitiator(
                season.Activation,
                Fake<ISeasonPassAssetsDownloader>.Of(new() { ["IsDownloaded"] = _ => true })
            )
        );
        synchronizer.FeatureSettingsSyncedFeatureHandler();
        // Compares the whole list, so a redundant call with the right number fails too.
        Assert.Equal(changedTo is { } to ? [to] : [], changes);
    }

    /// <summary>
    /// Returns null so that a recording call can serve as a fake's handler, which must yield a
    /// value even for a void member.
    /// </summary>
    private static object? Add<T>(List<T> calls, T call)
    {
        calls.Add(call);
        return null;
    }

    /// <summary>
    /// Yields once before recording. A controller that started this view without waiting for it
    /// would record "deactivate" ahead of "ended view", and the order check would fail.
    /// </summary>
    private static IEnumerator Ended(List<string> calls)
    {
        yield return null;
        calls.Add("ended view");
    }

    /// <summary>
    /// The tests' expected numbers are taken from here: the awards from the regular table, the
    /// lives from the maximum of 10. A changed value has to be carried over to the inline cases.
    /// </summary>
    private static SeasonPassConfig Config() =>
        new()
        {
            FeatureEnabled = true,
            NumberOfLivesAfterSeasonPassPurchase = 10,
            PointsPerLevelAttemptForRegularLevels =
            [
                new() { LevelAttempt = 1, Points = 40 },
                new() { LevelAttempt = 2, Points = 30 },
                new() { LevelAttempt = 3, Points = 20 },
                new() { LevelAttempt = 4, Points = 10 },
            ],
            PointsPerLevelAttemptForHardLevels = [new() { LevelAttempt = 1, Points = 80 }],
        };

    private sealed class Season
    {
        public Season(bool active)
        {
            Active = active;
            // The points are running totals, not steps: 100 in all reaches stage 2 and 250 in all
            // reaches stage 3.
            Data.SeasonPassMetadata = new SeasonPassMetadata
            {
                SeasonId = "s1",
                Rewards =
                [
                    new() { Stage = 1, Points = 0 },
                    new() { Stage = 2, Points = 100 },
                    new() { Stage = 3, Points = 250 },
                ],
            };
            // An inactive season hands out null in place of Custom, so no code that goes through
            // the activation can add points to it.
            Activation = Fake<ISeasonPassActivation>.Of(
                new()
                {
                    ["FeatureEnabled"] = _ => Active,
                    ["HasActiveFeature"] = _ => Active,
                    ["GetInstanceCustomData"] = _ => Active ? Custom : null,
                }
            );
            // Built last because it takes the activation and the data, whose metadata is filled in
            // above.
            Progression = new SeasonPassProgression(new MemorySettings(), Activation, Data);
        }

        public bool Active { get; }
        public SeasonPassInstanceCustomData Custom { get; } = new();
        public MemoryData Data { get; } = new();
        public ISeasonPassActivation Activation { get; }
        public SeasonPassProgression Progression { get; }
    }

    /// <summary>
    /// Active can be switched off during a test, and the metadata then turns null at the next read,
    /// while the multiplier stays as constructed.
    /// </summary>
    private sealed class DoubleTokens(bool active, int multiplier) : ISeasonPassDoubleTokensFeatureDataProvider
    {
        public bool Active { get; set; } = active;

        public SeasonPassDoubleTokensMetadata? SeasonPassDoubleTokensMetadata =>
            Active ? new() { Multiplier = multiplier } : null;

        public bool IsFeatureActive => Active;
    }

    private sealed class MemoryData : ISeasonPassFeatureDataProvider
    {
        public SeasonPassMetadata? SeasonPassMetadata { get; set; }
        public SeasonPassTypeCustomData? SeasonPassTypeCustomData { get; set; } = new();
    }

    private sealed class Getter(SeasonPassConfig config) : IConfigGetter<SeasonPassConfig>
    {
        public SeasonPassConfig Get() => config;
    }

    private sealed record Crashes(bool DidCrashInLastSession = false) : ICrashReporter;
}
