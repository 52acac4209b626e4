/*
 * Checks the life of a feature instance in FeatureManager: when it is offered, how it starts, how
 * much time it has left, how it ends and what is remembered so that it does not start again.
 * FeatureRig supplies the server list, the service clock, the stored state and the logged events,
 * and the constructor registers one quest handler on it. A test typically sets the clock with At,
 * hands over a list with Offer and then asks the manager. Tests that need another handler, or the
 * time before registration, build and dispose of their own rig, because a manager accepts
 * registration only once.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.Analytics;
using CorvaneModules.FeatureManager.DataClasses;
using Orvelind.Engine.Storage;
using static Orvelind.Game.Tests.LiveOps.FeatureRig;

namespace Orvelind.Game.Tests.LiveOps;

public sealed class FeatureManagerTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new object of this class for each test case, so the rig and the
    /// handler start fresh every time.
    /// </summary>
    private readonly FeatureRig game = new();
    private readonly QuestHandler quests = new();

    public FeatureManagerTests() => game.Manager.RegisterFeatureHandlers([quests]);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Both bounds are exclusive. At 1000, the start itself, the instance is no longer upcoming but
    /// not yet available. The minimum of 600 has to fit before the end at 5000, and 5000 - 600 =
    /// 4400, so 4399 is the last second at which it is available.
    /// </summary>
    [Theory]
    [InlineData(999, FeatureManager.AvailabilityState.Upcoming)]
    [InlineData(1000, FeatureManager.AvailabilityState.Unavailable)]
    [InlineData(1001, FeatureManager.AvailabilityState.Available)]
    [InlineData(4399, FeatureManager.AvailabilityState.Available)]
    [InlineData(4400, FeatureManager.AvailabilityState.Unavailable)]
    public void AnInstanceIsOfferedOnlyWhileItsMinimumDurationStillFits(
        int now,
        FeatureManager.AvailabilityState expected
    )
    {
        var feature = Feature("q1", start: 1000, end: 5000, min: 600);
        game.Offer(feature);
        game.At(now);

        Assert.Equal(expected, game.Manager.GetAvailabilityForFeature(feature));
    }

    [Fact]
    public void NothingStartsWithoutTheServiceClockAndNothingStartsTwice()
    {
        var feature = Feature("q1");
        game.Offer(feature);
        // The clock has not been set yet, so there is no service time to judge the instance by and
        // the answer is no, although the instance is on the list.
        Assert.False(game.Manager.CanActivateFeature(quests, feature));

        game.At(Start + 5);
        var started = game.Manager.ActivateFeature(quests, feature);

        Assert.NotNull(started);
        Assert.Equal(Start + 5, started.FeatureInstanceActivationData!.ActivationServerTimeStamp);
        Assert.Null(game.Manager.ActivateFeature(quests, feature));
        Assert.Single(game.Manager.GetActivatedFeatures(quests));
        Assert.Contains("featureStarted", game.EventNames);
    }

    [Fact]
    public void TheServerClockRunsOnDeviceSecondsAndCountdownsRealignOnlyAtSafeMoments()
    {
        game.At(1_700_000_000);
        // Only device time passes here, without a new service time, and the server time follows it
        // by the same 120 seconds.
        game.Pass(120);
        Assert.Equal(1_700_000_120, game.Manager.ServerTime);

        // The new service time is 380 seconds ahead of the running one. The stabilized time holds
        // its old value until FadedToBlack takes the new one over, so a countdown does not jump
        // while it can be seen.
        game.At(1_700_000_500);
        Assert.Equal(1_700_000_120, FeatureManager.StabilizedTime.ServerTime);
        game.Manager.FadedToBlack();
        Assert.Equal(1_700_000_500, FeatureManager.StabilizedTime.ServerTime);
    }

    /// <summary>
    /// Activated at 1000 and read at 1500. A maximum of 3600 runs to 4600 and leaves 3100, unless
    /// the end at 2000 comes first and leaves 500; an end of 0 sets no bound. In the last case the
    /// end at 1200 passed 300 seconds ago, and the result is 0, not -300.
    /// </summary>
    [Theory]
    [InlineData(3600, 2000, 500)]
    [InlineData(3600, 0, 3100)]
    [InlineData(0, 1200, 0)]
    public void TimeLeftIsBoundByTheMaximumDurationAndTheEnd(int max, long end, int left)
    {
        var instance = Running(Feature("q1", start: 900, end: end, max: max), activatedAt: 1000, points: 0);
        game.At(1500);

        Assert.Equal(left, game.Manager.GetTimeLeftToFeatureDurationEnd(quests, instance));
    }

    /// <summary>
    /// The id goes to the permanent list only when an end of int.MaxValue meets a maximum duration;
    /// a maximum of 0 or a nearer end puts it in the ordinary list. The difference matters because
    /// the ordinary list is cut to its newest fifty ids when the state is written and read, while
    /// the permanent one is kept whole.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 3600, "dfp")]
    [InlineData(int.MaxValue, 0, "df")]
    [InlineData(5000, 3600, "df")]
    public void AnEndedInstanceIsRememberedSoThatItNeverStartsAgain(long end, int max, string list)
    {
        var feature = Feature("q1", end: end, max: max);
        game.Offer(feature);
        game.At(Start + 5);
        var instance = game.Manager.ActivateFeature(quests, feature)!;

        game.Manager.DeactivateFeature(quests, instance);

        Assert.Equal(["q1"], list == "dfp" ? game.State.DeactivatedFeaturesPermanent : game.State.DeactivatedFeatures);
        Assert.False(game.Manager.CanActivateFeature(quests, feature));
        Assert.Empty(game.Manager.GetActivatedFeatures(quests));
    }

    [Fact]
    public void MetadataIsUpgradedOneStepAtATimeAndAnInstanceThatCannotBeIsEnded()
    {
        // Returning null refuses a step. The stored instance has version 1 and the handler wants
        // 3, so the handler is asked for 1 to 2, which passes, and then for 2 to 3, which it
        // refuses; that ends the instance.
        var handler = new QuestHandler("saga", version: 3) { Upgrade = (meta, from) => from == 2 ? null : meta };
        var rig = new FeatureRig();
        try
        {
            // The instance has to be in the state before the handlers are registered, since the
            // upgrade runs during registration.
            rig.State.FeatureTypeDatas["saga"] = new(new QuestTotals())
            {
                ActivatedFeatureInstanceDatas = [Running(Feature("s1", type: "saga", metaVersion: 1), Start, 3)],
            };
            rig.Manager.RegisterFeatureHandlers([handler]);

            Assert.Equal([(1, 2), (2, 3)], handler.Upgrades);
            Assert.Empty(rig.State.FeatureTypeDatas["saga"].ActivatedFeatureInstanceDatas);
            Assert.Equal(["s1"], rig.State.DeactivatedFeatures);
            Assert.Contains("featureEnded", rig.EventNames);
        }
        finally
        {
            rig.Dispose();
        }
    }

    [Fact]
    public void AnInstanceWithNewerMetadataOrMissingContentStaysStoredButHidden()
    {
        game.At(Start + 5);
        // The metadata version is above the handler's own, so the query leaves the instance out.
        // It is put straight into the state, because the point is what happens to one already
        // stored.
        var newer = Feature("q1", metaVersion: 2);
        game.State.FeatureTypeDatas["quest"].ActivatedFeatureInstanceDatas.Add(Running(newer, Start, 1));
        Assert.Empty(game.Manager.GetActivatedFeatures(quests));

        // With the stored instance gone, the missing content is the only reason left for q2 to be
        // unavailable.
        game.State.FeatureTypeDatas["quest"].ActivatedFeatureInstanceDatas.Clear();
        var later = Feature("q2");
        game.Offer(later);
        game.MissingContent.Add("q2");
        Assert.Equal(FeatureManager.AvailabilityState.Unavailable, game.Manager.GetAvailabilityForFeature(later));
    }

    // Two available instances of a single-instance type are neither offered; one of two whose content is missing
    // leaves the other offered.
    [Theory]
    [InlineData("q1 q2", "", null)]
    [InlineData("q1 q2", "q2", "q1")]
    [InlineData("q1", "", "q1")]
    public void ASingleInstanceTypeOfferedTwiceIsNotOfferedAtAll(string listed, string missing, string? offered)
    {
        game.At(Start + 5);
        // Without the option, splitting an empty string would give one empty id and mark it as
        // missing content.
        game.MissingContent.UnionWith(missing.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        game.Offer([.. listed.Split(' ').Select(id => Feature(id))]);

        Assert.Equal(offered, game.Manager.GetAvailableFeature(quests)?.Id);
    }

    [Fact]
    public void AServerListUpdatesRunningInstancesAndReportsThoseTheServiceDropped()
    {
        game.At(Start + 5);
        var feature = Feature("q1");
        game.Offer(feature);
        var instance = game.Manager.ActivateFeature(quests, feature)!;
        // The type allows a single instance and q1 is running, so a start by the device itself is
        // refused with null.
        Assert.Null(game.Manager.ActivateLocalFeature(quests, 60));

        // The same id with a new end: the change reaches the instance object that the caller
        // already holds.
        game.Offer(Feature("q1", end: Start + 20_000));
        Assert.Equal(Start + 20_000, instance.FeatureData.EndUnixTime);

        // An empty list no longer names q1, so the handler is told and the event is logged.
        game.Offer();
        Assert.Equal(["q1"], quests.Removed);
        Assert.Contains("featureRemovedFromDashboard", game.EventNames);
    }

    [Fact]
    public void AnInstanceThatTheDeviceStartedItselfOutlivesEveryServerList()
    {
        game.At(Start + 5);
        var local = game.Manager.ActivateLocalFeature(quests, 600)!;

        game.Offer();

        // The id is made from the second of the start, so it needs no entry in a server list.
        Assert.Equal("local-" + (Start + 5), local.Id);
        Assert.True(local.FeatureData.IsLocal);
        Assert.Empty(quests.Removed);
        Assert.Single(game.Manager.GetActivatedFeatures(quests));
    }

    [Fact]
    public void ExpiryNotificationsAreSetBeforeTheEndThatStillLiesAhead()
    {
        var handler = new NotifyingQuests();
        var rig = new FeatureRig();
        try
        {
            rig.Manager.RegisterFeatureHandlers([handler]);
            rig.At(Start + 10);
            // The end is 7200 seconds away. A notice 86400 seconds before it would lie in the past
            // and is left out; the one 3600 seconds before falls at Start + 10 + 7200 - 3600,
            // which is Start + 10 + 3600.
            var feature = Feature("n1", type: "notifying", end: Start + 10 + 7200);
            rig.Offer(feature);
            rig.Manager.ActivateFeature(handler, feature);

            var only = Assert.Single(rig.Notifications);
            Assert.Equal("n1_expires_3600", only.Id);
            Assert.Equal(DateTime.UnixEpoch.AddSeconds(Start + 10 + 3600), only.UtcWhen);
        }
        finally
        {
            rig.Dispose();
        }
    }

    [Fact]
    public void TheReceivedEventGivesTheStartAsADateAndEachInstanceIsReportedOnce()
    {
        game.At(Start + 5);
        game.Offer(Feature("q1"));
        // The second list brings the same id, which must not add a second event.
        game.Offer(Feature("q1"));

        var received = Assert.Single(game.Events.OfType<FeatureReceivedEvent>());
        Assert.Equal("11/14/2023 22:13:20", received.StartDate.GetValue());
    }

    // The instances reported in a frame are written once, before the preferences next save and else at the frame's
    // end; the ids forgotten as gone from the lists are written only with the next one reported, as ever.
    [Fact]
    public void TheReportedInstancesOfAFrameAreWrittenOnceAndForgottenOnesWithTheNextReport()
    {
        var record = LocalStorageJSONObject.Signed<FeatureReceivedEventLoggingState>(
            "FeatureManager",
            "ReceivedFeatureEvents"
        );
        var handler = new FeatureReceivedEventLoggingStateHandler(record);
        List<string> Stored() => record.Load().LoggedFeatures;
        static FeatureData Listed(string id) => new() { Id = id, Type = "quest" };

        Assert.Equal(
            (true, true, false),
            (
                handler.CanLogReceivedEvent(Listed("a")),
                handler.CanLogReceivedEvent(Listed("b")),
                handler.CanLogReceivedEvent(Listed("a"))
            )
        );
        // Both ids are already known, as the refused second a shows, but so far only in the
        // handler's memory; the save on the next line brings them to storage.
        Assert.Empty(Stored());
        PreferenceStore.Current.Save();
        Assert.Equal(["a", "b"], Stored());

        handler.CanLogReceivedEvent(Listed("c"));
        // The given list lacks a, so a is returned as gone and forgotten, while b and c stay
        // known.
        Assert.Equal(["a"], handler.GetDisappearedFeatures([Listed("b"), Listed("c")]));
        SceneLoop.Step();
        // The write that the report of c asked for still holds a, although a was forgotten before
        // the frame ended. It leaves storage only with the report of d.
        Assert.Equal(["a", "b", "c"], Stored());

        // A handler made before the frame's end, as at a start again in the same process, reads the last report.
        handler.CanLogReceivedEvent(Listed("d"));
        Assert.False(new FeatureReceivedEventLoggingStateHandler(record).CanLogReceivedEvent(Listed("d")));
        Assert.Equal(["b", "c", "d"], Stored());
    }

    [Fact]
    public void RegistrationHappensOnceAndQueriesBeforeItAreReported()
    {
        var rig = new FeatureRig();
        try
        {
            // A query before registration gives an empty result and logs an event instead of
            // throwing, so an early caller is noticed without stopping the game.
            Assert.Empty(rig.Manager.GetActivatedFeatures(new QuestHandler()));
            Assert.Equal(["GetFeaturesCalledInBoot"], rig.EventNames);
            // What waits for the handlers runs once, at their registration, in its order; later, at once.
            var ran = new List<string>();
            rig.Manager.WhenHandlersRegistered(() => ran.Add("first"));
            rig.Manager.WhenHandlersRegistered(() => ran.Add("second"));
            Assert.Empty(ran);
            rig.Manager.RegisterFeatureHandlers([]);
            Assert.Equal(["first", "second"], ran);
            rig.Manager.WhenHandlersRegistered(() => ran.Add("later"));
            Assert.Equal(["first", "second", "later"], ran);
            // Even an empty registration counts as the one allowed: a handler of type dummy is
            // there that the test did not pass, and the next call throws.
            Assert.Equal(["dummy"], rig.Manager.GetAllFeatureHandlers().Select(handler => handler.FeatureType));
            Assert.Throws<InvalidOperationException>(() => rig.Manager.RegisterFeatureHandlers([]));
        }
        finally
        {
            rig.Dispose();
        }
    }

    /// <summary>
    /// A handler that also asks for expiry notices. Its merge and removal methods do nothing, since
    /// the test only starts an instance and reads the notices set for it.
    /// </summary>
    private sealed class NotifyingQuests
        : IFeatureTypeHandler<QuestProgress, FeatureMetaData, QuestTotals>,
            IFeatureNotifications
    {
        public string FeatureType => "notifying";
        public bool AllowMultipleFeatureInstances => false;
        public int MetaDataVersion => 1;

        public FeatureNotificationSettings FeatureNotificationSettings { get; } =
            new() { NotificationsEnabled = true, NotificationTimes = [86400, 3600] };

        public string GetNotificationText(TimeSpan timeBeforeEnd, ActivatedFeatureInstanceData instanceData) =>
            "Ends soon";

        /// <summary>
        /// Handing the metadata back unchanged accepts the step; null would end the instance.
        /// </summary>
        public Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) => metaData;

        public void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData) { }

        public void FadeToBlack() { }

        public QuestProgress NewFeatureInstanceCustomData(FeatureData featureData) => new();

        public QuestTotals NewFeatureTypeCustomData() => new();

        public void MergeFeatureInstanceStates(QuestProgress toMerge, QuestProgress current, QuestProgress cloud) { }

        public void MergeFeatureTypeState(QuestTotals toMerge, QuestTotals current, QuestTotals cloud) { }
    }
}
