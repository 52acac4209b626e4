/*
 * Checks how this device's feature state takes in a cloud copy through MergeFromOther: which
 * running instances stay, whose progress counts, which ids are held as ended and what the handlers
 * hear of it. Store fills the device's side in game.State, and Put fills the other side inside
 * Cloud, which writes and reads it before the merge. Handlers are registered in the constructor,
 * so the state has an entry for their types before a test stores anything. Two tests leave the
 * merge aside and check what a write and read keep.
 */
using System.Globalization;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.JSON;
using CorvaneModules.PuzzleGames.LevelRush;
using static Orvelind.Game.Tests.LiveOps.FeatureRig;

namespace Orvelind.Game.Tests.LiveOps;

public sealed class FeatureMergeTests : IDisposable
{
    private readonly FeatureRig game = new();
    private readonly QuestHandler quests = new();
    private readonly QuestHandler many = new("gallery", multiple: true);
    private readonly LevelRushFeatureHandler rush;

    public FeatureMergeTests()
    {
        rush = new(game.Manager, new RushConfig(), game.Settings, null!);
        // Gifts that this device takes on are marked with the name given here, so the gift test
        // can tell them from those marked other.
        rush.OwedGifts = new(game.Settings, LevelRushFeatureHandler.FEATURE_TYPE_ID, () => "this");
        game.Manager.RegisterFeatureHandlers([quests, many, rush]);
        // The moment by which the merge judges instances. One activated at Start with a maximum of
        // 10 is finished by now, while one with 600 or more still runs.
        game.At(Start + 100);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Ids are taken by turns, the local side first, and a repeat is skipped. The first case takes
    /// a, then the cloud's b, skips the local b and goes on with c and d; the second takes a, c, b.
    /// The order matters because a write and read keeps only the last fifty.
    /// </summary>
    [Theory]
    [InlineData("a,b", "b,c,d", "a,b,c,d")]
    [InlineData("a,b", "c", "a,c,b")]
    public void EndedIdsOfBothSidesAreKeptInTurn(string local, string cloud, string merged)
    {
        game.State.DeactivatedFeatures = [.. local.Split(',')];

        game.State.MergeFromOther(Cloud(state => state.DeactivatedFeatures = [.. cloud.Split(',')]), null);

        Assert.Equal(merged.Split(','), game.State.DeactivatedFeatures);
    }

    [Fact]
    public void TheSameInstanceOnBothSidesKeepsBothProgressesAndTheLongerRunningActivation()
    {
        var feature = Feature("q1", max: 3600);
        Store(quests, Running(feature, Start, points: 5));

        game.State.MergeFromOther(Cloud(state => Put(state, "quest", Running(feature, Start + 50, points: 9))), null);

        var merged = Assert.Single(game.State.FeatureTypeDatas["quest"].ActivatedFeatureInstanceDatas);
        Assert.Equal(9, ((QuestProgress)merged.GetCustomInstanceData()!).Points);
        // Each activation may run for 3600 seconds, so the cloud's, begun 50 seconds later, also
        // ends 50 seconds later and is the one kept.
        Assert.Equal(Start + 50, merged.FeatureInstanceActivationData!.ActivationServerTimeStamp);
    }

    [Fact]
    public void WhenTheHandlersMergeBreaksThePlayersOwnProgressStays()
    {
        var feature = Feature("q1", max: 3600);
        Store(quests, Running(feature, Start, points: 5));
        game.State.FeatureTypeDatas["quest"].FeatureTypeCustomData = new QuestTotals { Total = 40 };
        // Makes the handler's merge fail. The local 5 points and total of 40 must then stay as
        // they were, instead of the cloud's 1 and 2 or something half merged.
        quests.MergeFails = true;

        game.State.MergeFromOther(
            Cloud(state =>
            {
                Put(state, "quest", Running(feature, Start, points: 1));
                state.FeatureTypeDatas["quest"].FeatureTypeCustomData = new QuestTotals { Total = 2 };
            }),
            null
        );

        var kept = Assert.Single(game.State.FeatureTypeDatas["quest"].ActivatedFeatureInstanceDatas);
        Assert.Equal(5, ((QuestProgress)kept.GetCustomInstanceData()!).Points);
        Assert.Equal(40, ((QuestTotals)game.State.FeatureTypeDatas["quest"].FeatureTypeCustomData!).Total);
    }

    /// <summary>
    /// Both instances still run at Start + 100. Mine would end at Start + 600 and theirs at Start +
    /// 3600, so the one with more time left is kept, and the clash is logged as an event.
    /// </summary>
    [Fact]
    public void TwoRunningInstancesOfASingleInstanceTypeBecomeOneAndTheClashIsReported()
    {
        Store(quests, Running(Feature("mine", max: 600), Start, points: 1));

        game.State.MergeFromOther(
            Cloud(state => Put(state, "quest", Running(Feature("theirs", max: 3600), Start, points: 2))),
            null
        );

        Assert.Equal("theirs", Assert.Single(game.State.FeatureTypeDatas["quest"].ActivatedFeatureInstanceDatas).Id);
        Assert.Contains("MergingMultipleActiveInstancesOfSingleFeature", game.EventNames);
    }

    /// <summary>
    /// Both ran out at Start + 10, so the time left cannot decide between them. The cloud's is
    /// kept, and the handler is told that mine has ended.
    /// </summary>
    [Fact]
    public void OfTwoFinishedInstancesTheCloudsWinsATieAndTheOtherIsEnded()
    {
        Store(quests, Running(Feature("mine", max: 10), Start, points: 1));

        game.State.MergeFromOther(
            Cloud(state => Put(state, "quest", Running(Feature("theirs", max: 10), Start, points: 2))),
            null
        );

        Assert.Equal("theirs", Assert.Single(game.State.FeatureTypeDatas["quest"].ActivatedFeatureInstanceDatas).Id);
        Assert.Equal(["mine"], quests.Ended);
    }

    /// <summary>The handler hears of each instance of this device that the merge drops, with this device's type data
    /// as the merge is about to merge it: one that lost to another device's later instance, or that the other device
    /// ended; not one that stays, nor the cloud's own that lost.</summary>
    [Theory]
    [InlineData("mine ended, theirs runs", "mine 40")]
    [InlineData("mine ended there", "mine 40")]
    [InlineData("one instance on both", "")]
    [InlineData("mine runs, theirs ended", "")]
    public void TheHandlerHearsOfEachInstanceOfThisDeviceThatTheMergeDrops(string sides, string dropped)
    {
        // mineRuns sets both durations: true gives mine 3600 and theirs 10, false gives mine 10
        // and theirs 3600, so just one side is still running at Start + 100. Where theirs is null,
        // the cloud holds no instance and lists mine as ended instead. In the case of one instance
        // on both sides, the two share the id mine.
        var (mineRuns, theirs) = sides switch
        {
            "mine ended, theirs runs" => (false, "theirs"),
            "mine ended there" => (false, null),
            "one instance on both" => (true, "mine"),
            _ => (true, "theirs"),
        };
        Store(quests, Running(Feature("mine", max: mineRuns ? 3600 : 10), Start, points: 1));
        game.State.FeatureTypeDatas["quest"].FeatureTypeCustomData = new QuestTotals { Total = 40 };

        game.State.MergeFromOther(
            Cloud(state =>
            {
                if (theirs is null)
                    state.DeactivatedFeatures = ["mine"];
                else
                    Put(state, "quest", Running(Feature(theirs, max: mineRuns ? 10 : 3600), Start, points: 2));
                // Adds the type's entry only if Put has not made it already, so that the cloud has
                // type data to merge in the case without an instance too.
                state.FeatureTypeDatas.TryAdd("quest", new(new QuestTotals { Total = 2 }));
            }),
            null
        );

        // The number after the id is the type total that the handler was given: 40 is this
        // device's value, so the call came with local data and not with the cloud's.
        Assert.Equal(dropped, string.Join(", ", quests.Dropped));
        Assert.Equal(40, ((QuestTotals)game.State.FeatureTypeDatas["quest"].FeatureTypeCustomData!).Total);
    }

    [Fact]
    public void AMultiInstanceTypeKeepsLocalThenCloudThenTheMergedPairs()
    {
        Store(many, Running(Feature("x", type: "gallery"), Start, 1), Running(Feature("y", type: "gallery"), Start, 1));

        game.State.MergeFromOther(
            Cloud(state =>
                Put(
                    state,
                    "gallery",
                    Running(Feature("y", type: "gallery"), Start, 4),
                    Running(Feature("z", type: "gallery"), Start, 1)
                )
            ),
            null
        );

        // Only this device has x and only the cloud has z, while y is on both sides. Unpaired ones
        // come first, local before cloud, and the merged y moves to the end.
        Assert.Equal(
            ["x", "z", "y"],
            game.State.FeatureTypeDatas["gallery"].ActivatedFeatureInstanceDatas.Select(i => i.Id)
        );
        // For this device z is new, so taking it over is logged as a start that came from a merge.
        Assert.Contains("featureStartedFromMerge", game.EventNames);
    }

    [Fact]
    public void ACloudInstanceThatEndedHereIsDroppedAndATypeOnlyTheCloudKnowsIsAdopted()
    {
        game.State.DeactivatedFeatures = ["q1"];
        // No handler is registered for this type. Its data is adopted all the same, so it is not
        // lost from the player's state.
        var stranger = new FeatureTypeData(new FeatureTypeCustomData())
        {
            ActivatedFeatureInstanceDatas = [Running(Feature("s1", type: "stranger"), Start, 1)],
        };

        game.State.MergeFromOther(
            Cloud(state =>
            {
                Put(state, "quest", Running(Feature("q1"), Start, 3));
                state.FeatureTypeDatas["stranger"] = stranger;
            }),
            null
        );

        Assert.Empty(game.State.FeatureTypeDatas["quest"].ActivatedFeatureInstanceDatas);
        Assert.Contains("featureEndedFromMerge", game.EventNames);
        Assert.Equal("s1", Assert.Single(game.State.FeatureTypeDatas["stranger"].ActivatedFeatureInstanceDatas).Id);
    }

    [Fact]
    public void DataOfAClassThatThisBuildDoesNotKnowSurvivesAReadAndAWrite()
    {
        // The data under ficd belongs to the class named in cdt. That class is not known here, so
        // the data cannot become a typed object and has to be carried along as it was read.
        const string foreign =
            """{"ficd":{"sv":4,"gold":[1,2]},"cdt":"Later.Module.Progress","fiad":{"afd":{"id":"f1","type":"quest"},"ast":7}}""";
        var instance = JsonSerializer.Decode<ActivatedFeatureInstanceData>(foreign)!;

        var written = JsonSerializer.Encode(instance);

        // Both tables go through the same writer, so the comparison is about their content and not
        // about spacing in the text.
        Assert.Equal(
            JsonText.Write(JsonText.ParseTable(foreign)!["ficd"]),
            JsonText.Write(JsonText.ParseTable(written)!["ficd"])
        );
        // The class name must be written back as well, or a build that knows the class could not
        // tell what the data is.
        Assert.Contains("Later.Module.Progress", written);
    }

    [Fact]
    public void OnlyTheNewestFiftyEndedIdsAreKeptWhileThoseWithoutAnEndAllAre()
    {
        // New ids are added at the end, so the cut takes the oldest from the front: of d0 to d59
        // the first ten go, and d10 becomes the first.
        game.State.DeactivatedFeatures = [.. Enumerable.Range(0, 60).Select(i => $"d{i}")];
        game.State.DeactivatedFeaturesPermanent = [.. Enumerable.Range(0, 60).Select(i => $"p{i}")];

        var read = RoundTrip(game.State);

        Assert.Equal(50, read.DeactivatedFeatures.Count);
        Assert.Equal("d10", read.DeactivatedFeatures[0]);
        Assert.Equal(60, read.DeactivatedFeaturesPermanent.Count);
    }

    /// <summary>
    /// A level rush running here that the other device ended: the gifts that its wins reached here and no claim gave
    /// are owed on this device, but for one that the other device's end wrote down already, or claimed and gave before
    /// it ended (its copy of the instance, with the claim, went with the end); one dropped for another instance that
    /// runs on takes its wins there and owes nothing.
    /// </summary>
    [Theory]
    [InlineData("ended there", "", -1, "1 this")]
    [InlineData("ended there", "1 other", 1, "1 other")]
    [InlineData("ended there", "", 1, "")]
    [InlineData("ended there", "", 0, "1 this")]
    [InlineData("another runs on", "", -1, "")]
    public void ALevelRushThatAnotherDeviceEndedOwesHereTheGiftsItsWinsReachedHere(
        string sides,
        string owedBefore,
        int settledThere,
        string owedAfter
    )
    {
        // Turns a text such as "1 other" into a gift for reward index 1 on the device other.
        static LevelRushOwedGift Gift(string text) =>
            new()
            {
                FeatureType = LevelRushFeatureHandler.FEATURE_TYPE_ID,
                Instance = "rush",
                RewardIndex = int.Parse(text.Split(' ')[0], CultureInfo.InvariantCulture),
                Device = text.Split(' ')[1],
            };
        var owed = game.Settings.GetSettings<LevelRushOwedGiftsState>();
        // The owed gifts' merge comes first and brings what the other device's end wrote down.
        var theirs = new LevelRushOwedGiftsState();
        if (owedBefore != "")
            theirs.Gifts.Add(Gift(owedBefore));
        // -1 stands for nothing settled by the other device. Settled up to 0 covers only the first
        // reward and leaves index 1 to be owed here; settled up to 1 covers that too, and nothing
        // is owed.
        if (settledThere >= 0)
            theirs.Settle(LevelRushFeatureHandler.FEATURE_TYPE_ID, "rush", settledThere);
        owed.MergeFromOther(theirs, null);
        var mine = Feature("rush", max: 3600, type: LevelRushFeatureHandler.FEATURE_TYPE_ID);
        // The rewards ask for 1, 2 and 5 wins, so a progress of 3 has reached indexes 0 and 1.
        // Index 0 is already claimed, which leaves index 1 as the one gift that can be owed.
        Store(
            rush.FeatureType,
            new ActivatedFeatureInstanceData(
                new LevelRushInstanceCustomData { Progress = 3, LatestRewardClaimed = 0 },
                new() { ActivatedFeatureData = mine, ActivationServerTimeStamp = Start }
            )
        );

        game.State.MergeFromOther(
            Cloud(state =>
            {
                state.FeatureTypeDatas[rush.FeatureType] = new(new FeatureTypeCustomData());
                // Later may run for 7200 seconds against the 3600 of rush, both from Start, so it
                // has more time left and takes the place of rush in this single merge. Otherwise
                // the cloud holds no instance and names rush as ended.
                if (sides == "another runs on")
                    Put(
                        state,
                        rush.FeatureType,
                        new ActivatedFeatureInstanceData(
                            new LevelRushInstanceCustomData { Progress = 1, LatestRewardClaimed = 0 },
                            new()
                            {
                                ActivatedFeatureData = Feature(
                                    "later",
                                    max: 7200,
                                    type: LevelRushFeatureHandler.FEATURE_TYPE_ID
                                ),
                                ActivationServerTimeStamp = Start,
                            }
                        )
                    );
                else
                    state.DeactivatedFeatures = ["rush"];
            }),
            null
        );

        Assert.DoesNotContain(
            game.State.FeatureTypeDatas[rush.FeatureType].ActivatedFeatureInstanceDatas,
            kept => kept.Id == "rush"
        );
        Assert.Equal(owedAfter, string.Join(", ", owed.Gifts.Select(gift => $"{gift.RewardIndex} {gift.Device}")));
        // Index 1 is the reward for 2 wins, and 10 * 2 gives the 20 coins.
        if (owedAfter == "1 this")
            Assert.Equal(20, Assert.Single(Assert.Single(owed.Gifts).Items).Amount);
        // What this device took on is settled here too, for a third copy that still holds the instance.
        Assert.Equal(
            sides == "ended there" ? 1 : -1,
            owed.SettledUpTo(LevelRushFeatureHandler.FEATURE_TYPE_ID, "rush")
        );
    }

    private sealed class RushConfig : CorvaneModules.LiveConfiguration.IConfigGetter<LevelRushConfig>
    {
        /// <summary>
        /// The amount grows with the wins asked for, giving 10, 20 and 50 coins, so an amount alone
        /// tells which reward it came from.
        /// </summary>
        public LevelRushConfig Get() =>
            new()
            {
                FeatureEnabled = true,
                Rewards =
                [
                    .. new[] { 1, 2, 5 }.Select(count => new LevelRushReward
                    {
                        LevelIndex = count,
                        Items = [new("Coin", 10 * count)],
                    }),
                ],
            };
    }

    private void Store(QuestHandler handler, params ActivatedFeatureInstanceData[] instances) =>
        Store(handler.FeatureType, instances);

    /// <summary>
    /// The type must already have an entry in the state, as those registered in the constructor do;
    /// for another type the lookup throws.
    /// </summary>
    private void Store(string type, params ActivatedFeatureInstanceData[] instances) =>
        game.State.FeatureTypeDatas[type].ActivatedFeatureInstanceDatas.AddRange(instances);

    private static void Put(
        FeatureManagerPersistableState state,
        string type,
        params ActivatedFeatureInstanceData[] instances
    )
    {
        // A new cloud state has no registered types, so a missing entry is made here. It gets
        // quest totals whatever the type is, and a test that needs other type data sets the entry
        // itself.
        if (!state.FeatureTypeDatas.TryGetValue(type, out var data))
            state.FeatureTypeDatas[type] = data = new(new QuestTotals());
        data.ActivatedFeatureInstanceDatas.AddRange(instances);
    }

    /// <summary>The cloud copy as the service would send it back: written and read again.</summary>
    private static FeatureManagerPersistableState Cloud(Action<FeatureManagerPersistableState> fill)
    {
        var state = new FeatureManagerPersistableState();
        fill(state);
        // The copy is made after the fill, so only what survives a write reaches the merge. It
        // also gives the cloud its own objects where a test uses the same feature on both sides,
        // so a change to one side cannot show up in the other.
        return RoundTrip(state);
    }
}
