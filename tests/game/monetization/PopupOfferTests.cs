/*
 * Tests how popup special offers are chosen, started, shown, saved, merged and ended, mostly by
 * running the real selector, handler, runnables and popup controller against fakes. Pick and
 * Selector build a selector over in-memory offers, while Boot builds one over a feature manager
 * whose state can come from an earlier start. Coroutines are driven by hand: Frame advances a
 * stack of enumerators to the next frame, and one test steps a Fiber instead. Time is a number
 * handed to the rig, so cooldown and expiry edges are exact. Several fakes read captured local
 * variables at call time, so changing such a variable between calls changes what the tested code
 * sees next.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.SpecialOffers;
using Orvelind.Game.Tests.LiveOps;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>Which popup offer a family shows, how old metadata is upgraded, and which offers validation turns away.</summary>
public sealed class PopupOfferTests
{
    /// <summary>
    /// An offer held in memory. Its id, priority and level are fixed by the constructor, while its
    /// state is set through the properties, which lets a test put it at any point of its life
    /// without a feature manager behind it.
    /// </summary>
    private sealed class Offer(string id, int priority = 0, int level = 0) : ISpecialOfferBase
    {
        public bool Activated { get; set; }
        /// <summary>
        /// True by default, so a test has to ask for an offer that cannot start.
        /// </summary>
        public bool Activatable { get; set; } = true;
        public bool Pending { get; set; }
        public int Shown { get; set; }

        public string FeatureInstanceId => id;

        public string GetSpecialOfferType() => "special-offer";

        public void Initialize() { }

        public void Activate() => Activated = true;

        public bool IsActivated() => Activated;

        public bool CanActivate() => Activatable;

        public int GetLastShowingTimeStamp() => Shown;

        public string GetTimeLeft() => "";

        public bool IsValid() => true;

        public string GetValidationInfo() => "";

        public string GetAnalyticsId() => id;

        /// <summary>
        /// Does nothing, so showing an offer leaves Shown as it was. A test that wants the offer to
        /// count as shown sets Shown itself.
        /// </summary>
        public void SetLastShowingTimeStamp() { }

        public Orvelind.Engine.Graphics.Texture? LoadTexture() => null;

        public Orvelind.Engine.Graphics.Texture? LoadButtonTexture() => null;

        public bool PendingPurchaseExists() => Pending;

        /// <summary>
        /// Clears the flag that PendingPurchaseExists reads, so a consumed offer loses the
        /// precedence a bought one has.
        /// </summary>
        public void ConsumePendingPurchase() => Pending = false;

        public List<CorvaneModules.GameItems.GameItem> GetRewardsAsGameItems() => [];

        public string GetLocation() => "MapIdle";

        public bool IsFree() => false;

        public int GetPriority() => priority;

        public int GetLevelRequired() => level;
    }

    /// <summary>
    /// Hands out the same instance on each Get, so code that shares a getter shares one
    /// configuration object.
    /// </summary>
    private sealed class Getter<T>(T value) : IConfigGetter<T>
    {
        public T Get() => value;
    }

    /// <summary>
    /// Asks a newly built selector once and returns the id of its choice, or null when it offers
    /// nothing. No selector state carries over from one call to the next.
    /// </summary>
    private static string? Pick(
        List<ISpecialOfferBase> offers,
        bool coolingDown = false,
        int farthestIndex = 20,
        int minimumLevel = 0,
        List<string>? reasons = null
    ) => Selector(offers, () => coolingDown, farthestIndex, minimumLevel, reasons).GetOffer()?.FeatureInstanceId;

    /// <summary>
    /// Wires the real selector and the real sorter to fakes, so the order of offers under test is
    /// the production order. The cooldown comes in as a delegate and is read at each query, which
    /// lets a test end it between two calls on the same selector.
    /// </summary>
    private static SpecialOfferSelector Selector(
        List<ISpecialOfferBase> offers,
        Func<bool> coolingDown,
        int farthestIndex = 20,
        int minimumLevel = 0,
        List<string>? reasons = null
    )
    {
        // Fake handlers are keyed by method name, so renaming a method of the interface means
        // changing its key here too. Both queries return the same list: filtering out invalid
        // offers is not part of these tests.
        var available = Fake<IAvailableSpecialOffers>.Of(
            new() { ["GetValidOffers"] = _ => offers, ["GetAllOffers"] = _ => offers }
        );
        var cooldown = Fake<ISpecialOffersGlobalCoolDown>.Of(new() { ["IsCoolingDown"] = _ => coolingDown() });
        var reporter = Fake<IAnalyticsReporter>.Of(
            new()
            {
                ["LogSpecialOfferSelectorNoOfferAvailable"] = args =>
                {
                    // The second argument of the report is the reason text. Without a list to
                    // collect it, the reason is dropped.
                    reasons?.Add((string)args![1]!);
                    return null;
                },
            }
        );
        var levels = Fake<IMainLevels>.Of(new() { ["GetFarthestUnlockedLevelIndex"] = _ => farthestIndex });
        return new SpecialOfferSelector(
            available,
            cooldown,
            reporter,
            new SpecialOffersSorter(),
            levels,
            new Getter<SpecialOffersConfig>(new() { MinimumLevel = minimumLevel })
        );
    }

    /// <summary>
    /// Follows the selector's precedence from a pending purchase, through offers not yet started,
    /// to offers already running.
    /// </summary>
    [Fact]
    public void ABoughtOfferComesFirstThenTheHighestNewOneThenTheOneShownLongestAgo()
    {
        // The two offers of priority 5 beat the one of priority 1, and between equals the earlier
        // in the list wins, so b comes before c.
        Assert.Equal("b", Pick([new Offer("a", 1), new Offer("b", 5), new Offer("c", 5)]));
        // The pending offer wins against priority 9, during the cooldown, and though it asks for
        // level 99 while the farthest unlocked index is 20: a purchase already made must not be
        // held back by any of these.
        Assert.Equal(
            "p",
            Pick([new Offer("a", 9), new Offer("p", level: 99) { Pending = true, Activated = true }], coolingDown: true)
        );

        List<ISpecialOfferBase> running =
        [
            new Offer("x") { Activated = true, Shown = 100 },
            new Offer("y") { Activated = true, Shown = 50 },
        ];
        // Both have started and have equal priority, so the smaller timestamp decides: 50 was
        // shown before 100.
        Assert.Equal("y", Pick(running));
        // A new offer passes the cooldown; one already shown waits for it.
        Assert.Equal("n", Pick([.. running, new Offer("n")], coolingDown: true));
        var reasons = new List<string>();
        Assert.Null(Pick(running, coolingDown: true, reasons: reasons));
        // The reasons arrive as one comma-separated string, in this order. The last part tells
        // that started offers exist and only the cooldown holds them back.
        Assert.Equal(["coolDown,no activatableOffer,activatedOffer"], reasons);
        // Another family's look at whose turn it is reports nothing: only the family's own turn does.
        Assert.Null(Selector(running, () => true, reasons: reasons).PeekOffer());
        // Still the single entry from the GetOffer call above, as PeekOffer came to the same null
        // without reporting.
        Assert.Single(reasons);
    }

    /// <summary>
    /// Level indexes count from zero and required levels from one, so an offer appears once the
    /// farthest index plus one reaches its level. A minimum of 10 is missed at index 8 and met at
    /// index 9; an offer's own level 12 is missed at index 10 and met at index 11, with the minimum
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 8, false)]
    [InlineData(0, 10, 9, true)]
    [InlineData(12, 0, 10, false)]
    [InlineData(12, 0, 11, true)]
    public void ALevelOfZeroDefersToTheMinimumLevel(int required, int minimum, int farthestIndex, bool shown) =>
        Assert.Equal(
            shown ? "o" : null,
            Pick([new Offer("o", level: required)], farthestIndex: farthestIndex, minimumLevel: minimum)
        );

    [Fact]
    public void VersionSixGainsTheLowerCaseKeysThreeCannotBeUpgradedAndOtherStepsAreRefused()
    {
        var handler = new SpecialOffersHandler(new Getter<SpecialOffersConfig>(new()));
        // Metadata with the capitalised keys of version 6. The reward list is empty because only
        // the renaming of keys is checked here.
        var meta = new Hashtable
        {
            ["Overview"] = new Hashtable { ["AnalyticsId"] = "old", ["SideMapButtonTextureURL"] = "https://b" },
            ["Rewards"] = new Hashtable
            {
                ["OfferEntryRewardConfig"] = new ArrayList(),
                ["AutomaticRewardLayout"] = false,
            },
        };
        // The step from 6 to 7 adds the lower-case keys beside the old ones, so analytics ids can
        // be read under either spelling. The button texture also changes its name, from
        // SideMapButtonTextureURL to buttonTextureURL.
        var upgraded = handler.UpgradeMetaData(meta, 6, 7)!;
        var overview = (Hashtable)upgraded["Overview"]!;
        Assert.Equal(
            ("old", "old", "https://b"),
            (overview["AnalyticsId"], overview["analyticsId"], overview["buttonTextureURL"])
        );
        Assert.Equal(false, ((Hashtable)upgraded["Rewards"]!)["automaticRewardLayout"]);
        // Null is how the handler says that metadata cannot be brought forward. Reading an offer
        // relies on this further down, where a version 3 offer ends up without metadata.
        Assert.Null(handler.UpgradeMetaData(new Hashtable(), 3, 4));
        // The step from 5 to 6 changes nothing and returns the very table it was given, so a
        // caller may not assume that an upgrade always yields a new one.
        Assert.Same(meta, handler.UpgradeMetaData(meta, 5, 6));
        // The step from 7 to 8 throws instead of returning null, which keeps an unsupported step
        // distinct from metadata that is merely too old. A new metadata version therefore needs
        // its own step in the handler.
        Assert.Throws<NotSupportedException>(() => handler.UpgradeMetaData(meta, 7, 8));
    }

    [Fact]
    public void AnOfferThatTheServiceSendsAtAnOlderVersionIsReadUpgradedAndLeftAsSent()
    {
        using var game = new FeatureRig();
        var handler = new SpecialOffersHandler(new Getter<SpecialOffersConfig>(new()));
        game.Manager.RegisterFeatureHandlers([handler]);
        // Kept in a variable because the end of the test looks into this same table to see whether
        // reading the offer has written to it.
        var sent = new Hashtable
        {
            ["Overview"] = new Hashtable
            {
                ["AnalyticsId"] = "old",
                ["TextureURL"] = "https://p",
                ["SpecialOfferType"] = 2,
            },
            ["Rewards"] = new Hashtable
            {
                ["AutomaticRewardLayout"] = true,
                ["OfferEntryRewardConfig"] = new ArrayList
                {
                    new Hashtable { ["Type"] = "Coin", ["Amount"] = 1234 },
                },
            },
        };
        var older = FeatureRig.Feature("old", type: SpecialOffersHandler.FEATURE_TYPE, metaVersion: 6);
        older.MetaData = sent;
        // Given no metadata of its own by this test, as only its version 3 matters.
        var refused = FeatureRig.Feature("three", type: SpecialOffersHandler.FEATURE_TYPE, metaVersion: 3);
        game.Offer(older, refused);
        game.At(FeatureRig.Start + 5);

        // Builds an offer from its feature id alone, so its metadata has to come through the
        // manager and the handler, which is where the upgrade happens. The products and the
        // validator have no handlers because these reads need no answers from them.
        SpecialOffer Read(string id) =>
            new(
                game.Manager,
                handler,
                Fake<CorvaneModules.InAppPurchase.IProducts>.Of([]),
                Fake<ISpecialOfferValidator>.Of([]),
                id
            );
        var offer = Read("old");
        // The reward of 1234 coins is written as amount, x and type, with no separator for
        // thousands.
        Assert.Equal(
            ("old", "1234xCoin", true),
            (offer.GetAnalyticsId(), offer.GetCommaSeparatedRewardList(), offer.IsFree())
        );
        // The URL is found although the feature was sent with version 6 keys, so caching images
        // does not depend on the service sending the newest version.
        Assert.Equal(["https://p"], handler.GetUrlsToCache(older));
        // The upgraded key must not appear in the table that was sent. If it did, the data held
        // for the feature would no longer match the version it is marked with.
        Assert.False(((Hashtable)sent["Overview"]!).ContainsKey("analyticsId"));
        // Version 3 cannot become 4: such an offer reads as having no metadata at all.
        Assert.Null(Read("three").GetMetaData());
    }

    /// <summary>
    /// Merges the two kinds of custom state apart from each other: the state of one offer takes the
    /// larger timestamp, 9 rather than 4, and the state of the whole family takes the purchases of
    /// both sides.
    /// </summary>
    [Fact]
    public void AMergeKeepsTheLaterShowingAndEveryPendingPurchase()
    {
        var handler = new SpecialOffersHandler(new Getter<SpecialOffersConfig>(new()));
        var instance = new SpecialOfferInstanceCustomData();
        handler.MergeFeatureInstanceStates(instance, new() { DidShowTimeStamp = 9 }, new() { DidShowTimeStamp = 4 });
        Assert.Equal(9, instance.DidShowTimeStamp);

        var type = new SpecialOfferCustomData();
        handler.MergeFeatureTypeState(
            type,
            new() { PendingPurchases = ["a", "b"] },
            new() { PendingPurchases = ["c", "d"] }
        );
        // The lists have nothing in common, so all four entries remain, those of the first state
        // before those of the second. Losing one would lose a purchase that the player has yet to
        // be shown.
        Assert.Equal(["a", "b", "c", "d"], type.PendingPurchases);
    }

    /// <summary>A popup's view with nothing on it but its buttons.</summary>
    private sealed class BareOfferView : UIView, ISpecialOfferView
    {
        /// <summary>
        /// Both events start with an empty delegate, so Dismiss and Accept can raise them without a
        /// null check even before anything subscribes.
        /// </summary>
        public event Action OnAcceptButtonClicked = delegate { };
        public event Action OnDismissButtonClicked = delegate { };

        public void Dismiss() => OnDismissButtonClicked();

        public void Accept() => OnAcceptButtonClicked();

        public void SetTexture(Orvelind.Engine.Graphics.Texture? texture) { }

        public void SetTimeLeft(string time) { }

        public void SetRewardContent(IRewardLayout rewardLayout) { }

        public void SetVisibilityOnDismissButton(bool visible) { }

        public void SetupNewPrice(LabelConfigDTO labelConfig) { }

        public void SetupOldPrice(LabelConfigDTO labelConfig) { }

        public void SetupReductionLabels(LabelConfigDTO label1Config, LabelConfigDTO label2Config) { }

        public void SetupBuyNow(LabelConfigDTO labelConfig) { }

        public void SetupTimer(LabelConfigDTO labelConfig) { }
    }

    /// <summary>
    /// In seconds, 14,400. It serves both as the global cooldown and as the unit for the popup's
    /// end.
    /// </summary>
    private const int FourHours = 4 * 60 * 60;

    /// <summary>
    /// A free popup already at version 7, with lower-case keys, so that no upgrade takes part in
    /// the tests that use it. It ends ten times FourHours after the start, 144,000 seconds, well
    /// beyond the cooldowns tried here. The id also serves as the analytics id.
    /// </summary>
    private static FeatureData FreePopup(string id = "pop")
    {
        var feature = FeatureRig.Feature(
            id,
            end: FeatureRig.Start + 10 * FourHours,
            type: SpecialOffersHandler.FEATURE_TYPE,
            metaVersion: 7
        );
        feature.MetaData = new Hashtable
        {
            ["Overview"] = new Hashtable
            {
                ["analyticsId"] = id,
                ["SpecialOfferType"] = 2,
                ["ShowDismissButton"] = true,
            },
            ["Rewards"] = new Hashtable
            {
                ["automaticRewardLayout"] = false,
                ["reward"] = new ArrayList
                {
                    new Hashtable { ["Type"] = "Coin", ["Amount"] = 100 },
                },
            },
        };
        return feature;
    }

    /// <summary>A start of the game on a saved state, or a new one, with the popup on the schedule.</summary>
    private static (FeatureRig Game, SpecialOffersHandler Handler, ISpecialOfferSelector Selector) Boot(
        FeatureManagerPersistableState? saved,
        int at
    )
    {
        // The caller owns the returned game and has to dispose of it.
        var game = new FeatureRig();
        // The saved state goes in before the handler is registered and the clock is set, so that
        // the manager meets the schedule with its history already in place. The type data is
        // assigned and not copied, so the caller must not reuse a saved state that it wants
        // unchanged.
        if (saved is not null)
            (game.State.FeatureTypeDatas, game.State.ServerTimestamp) = (saved.FeatureTypeDatas, saved.ServerTimestamp);
        // One configuration object feeds the handler, the cooldown and the selector, so they agree
        // on the length of the cooldown.
        var config = new Getter<SpecialOffersConfig>(new() { GlobalCooldown = FourHours });
        var handler = new SpecialOffersHandler(config);
        game.Manager.RegisterFeatureHandlers([handler]);
        game.Offer(FreePopup());
        game.At(at);
        var validator = Fake<ISpecialOfferValidator>.Of(new() { ["ValidateOffer"] = _ => "" });
        var factory = new SpecialOfferFactory(
            game.Manager,
            handler,
            Fake<CorvaneModules.InAppPurchase.IProducts>.Of(),
            validator
        );
        var reporter = Fake<IAnalyticsReporter>.Of();
        var selector = new SpecialOfferSelector(
            new AvailableSpecialOffers(game.Manager, handler, factory),
            new SpecialOffersGlobalCoolDown(game.Manager, handler, config),
            reporter,
            new SpecialOffersSorter(),
            Fake<IMainLevels>.Of(new() { ["GetFarthestUnlockedLevelIndex"] = _ => 20 }),
            config
        );
        return (game, handler, selector);
    }

    /// <summary>
    /// Plays one popup from selection to dismissal, keeps the last save made before its view
    /// appeared and the one made with it, and then starts the game again from each, as if it had
    /// been killed at that moment.
    /// </summary>
    [Fact]
    public void APopupSeenIsSavedAsShownAndWaitsForTheCooldownWhileOneEndedBeforeItsViewShowedComesAgain()
    {
        var now = FeatureRig.Start + 100;
        var (game, handler, selector) = Boot(null, now);
        new CorvaneModules.Localization.LocalizationSystemBuilder(
            new CorvaneModules.Localization.StringFormattingOptions(' ')
        ).Build();
        FeatureManagerPersistableState? saved = null;
        // Each save replaces the snapshot with a separate copy. Holding the live state instead
        // would let later changes show up in what is meant to be already on disk.
        game.Settings.SettingsSaved += () => saved = FeatureRig.RoundTrip(game.State);
        var view = new Orvelind.Engine.SceneObject("Popup").Add<BareOfferView>();
        // Counts the presentations, and is what tells the loop below that the view has appeared.
        var presented = 0;
        var reporter = Fake<IAnalyticsReporter>.Of();
        var controllers = new SpecialOfferControllerFactory(
            Fake<ISpecialOfferViewFactory>.Of(new() { ["CreateView"] = _ => view }),
            new SpecialOffersGlobalCoolDown(
                game.Manager,
                handler,
                new Getter<SpecialOffersConfig>(new() { GlobalCooldown = FourHours })
            ),
            reporter,
            new RewardLayoutCreator(Fake<IRewardInformationProvider>.Of(), Fake<ITemplateAssetFactory>.Of()),
            Fake<CorvaneModules.ShopItemPurchasing.IShop>.Of(),
            Fake<IRewardAnimator>.Of(),
            new OfferActivation(game.Manager, handler, reporter),
            game.Manager
        );
        var offer = selector.GetOffer()!;
        // The stack begins with the flow alone. Frame pushes the routines that the flow waits for
        // on top of it.
        var flow = new Stack<IEnumerator>([
            controllers
                .CreateFlow()
                .Run(
                    Fake<IViewPresenter>.Of(
                        new()
                        {
                            ["ShowViewInstance"] = _ =>
                            {
                                presented++;
                                return null;
                            },
                        }
                    ),
                    offer,
                    FlowStartedReason.Automatic
                ),
        ]);

        (int Shown, int Cooldown) Of(FeatureManagerPersistableState state)
        {
            // Reads the showing time of the first activated offer and the cooldown time of its
            // family. Only one popup is on the schedule, so index 0 is that popup.
            var type = state.FeatureTypeDatas[SpecialOffersHandler.FEATURE_TYPE];
            return (
                (
                    (SpecialOfferInstanceCustomData)type.ActivatedFeatureInstanceDatas[0].GetCustomInstanceData()!
                ).DidShowTimeStamp,
                ((SpecialOfferCustomData)type.GetFeatureTypeCustomData()!).GlobalCooldownTimestamp
            );
        }

        // The frames before the view appears: the popup started and saved as started, its showing noted in memory
        // only, as a kill in these frames must not keep it from coming again.
        FeatureManagerPersistableState? beforeTheView = null;
        while (presented == 0)
        {
            // Taken before the frame runs, so when the loop ends this holds the last save from
            // before the frame that showed the view, and not the one which that frame made.
            beforeTheView = saved;
            Frame(flow);
        }
        // Memory and disk differ on purpose at this point: the running game has both timestamps at
        // now, while the earlier save still has zeros.
        Assert.Equal((now, now), Of(game.State));
        Assert.Equal((0, 0), Of(beforeTheView!));
        // The frame that shows it saves it as shown.
        Assert.Equal((now, now), Of(saved!));
        var afterTheView = saved!;
        // The flow is waiting on the open view, so it takes the dismissal to bring it to its end
        // in the loop that follows.
        view.Dismiss();
        while (flow.Count > 0)
            Frame(flow);
        Assert.True(offer.IsActivated());
        game.Dispose();

        // Killed before its view appeared, it comes again at the next start; seen, it waits for the cooldown.
        string? Offered(FeatureManagerPersistableState state, int at)
        {
            // Copied anew for each start, because Boot puts the type data straight into the new
            // game. Without the copy, the starts below that share a saved state could change it
            // for one another.
            var (again, _, picker) = Boot(FeatureRig.RoundTrip(state), at);
            using (again)
                return picker.GetOffer()?.FeatureInstanceId;
        }
        Assert.Equal("pop", Offered(beforeTheView!, now + 60));
        Assert.Null(Offered(afterTheView, now + 60));
        // The cooldown includes its last second: at now plus 14,400 the popup still waits, and at
        // now plus 14,401 it is offered.
        Assert.Null(Offered(afterTheView, now + FourHours));
        Assert.Equal("pop", Offered(afterTheView, now + FourHours + 1));
    }

    /// <summary>
    /// Covers a later time on either device, a device that has started the popup but never shown
    /// it, and a device with no record of the popup at all. In the last two cases the zero must
    /// give way to 900.
    /// </summary>
    [Theory]
    [InlineData(500, 900, true)]
    [InlineData(900, 500, true)]
    [InlineData(0, 900, true)]
    [InlineData(0, 900, false)]
    public void TwoDevicesMergeToTheLaterShowingAndTheLaterCooldown(int here, int there, bool startedHere)
    {
        var (game, handler, _) = Boot(null, FeatureRig.Start + 1000);
        using (game)
        {
            var popup = game.Manager.GetFeature(handler, "pop")!;
            game.Manager.ActivateFeature(handler, popup);
            // The state first plays the other device and is copied as such, and only then becomes
            // this device's own. Setting the local time before the copy would give both sides the
            // same value.
            SetShown(game.State, there);
            var cloud = FeatureRig.RoundTrip(game.State);
            // Without a local start the whole type data is cleared, so the merge has to take over
            // the family's entry and not just a newer number.
            if (startedHere)
                SetShown(game.State, here);
            else
                game.State.FeatureTypeDatas.Clear();

            game.State.MergeFromOther(cloud, null);

            // Looked up again after the merge, since the entry may be a different object from the
            // one before. Single also checks that the popup known to both devices has not been
            // listed twice.
            var merged = game.State.FeatureTypeDatas[SpecialOffersHandler.FEATURE_TYPE];
            var instance = (SpecialOfferInstanceCustomData)
                merged.ActivatedFeatureInstanceDatas.Single().GetCustomInstanceData()!;
            var type = (SpecialOfferCustomData)merged.GetFeatureTypeCustomData()!;
            var later = Math.Max(here, there);
            Assert.Equal((later, later), (instance.DidShowTimeStamp, type.GlobalCooldownTimestamp));
        }

        static void SetShown(FeatureManagerPersistableState state, int at)
        {
            // Sets the offer's showing and the family's cooldown to the same time, as a real
            // showing does.
            var data = state.FeatureTypeDatas[SpecialOffersHandler.FEATURE_TYPE];
            (
                (SpecialOfferInstanceCustomData)data.ActivatedFeatureInstanceDatas[0].GetCustomInstanceData()!
            ).DidShowTimeStamp = at;
            ((SpecialOfferCustomData)data.GetFeatureTypeCustomData()!).GlobalCooldownTimestamp = at;
        }
    }

    /// <summary>
    /// Every family ends its expired offers at every rest, in a turn of its own that the rest never skips: their
    /// family's popup ends them only after its own turn, which the rest skips once it has shown its views. One whose
    /// purchase still waits to be shown stays for the popup that shows it.
    /// </summary>
    [Fact]
    public void AnExpiredOfferEndsAtEveryRestUnlessItsPurchaseWaitsToBeShown()
    {
        var (game, handler, _) = Boot(null, FeatureRig.Start + 100);
        using (game)
        {
            // Puts a second popup beside the one from Boot. Both have the same end, so the pending
            // purchase is all that sets them apart.
            game.Offer(FreePopup(), FreePopup("bought"));
            foreach (var id in new[] { "pop", "bought" })
                game.Manager.ActivateFeature(handler, game.Manager.GetFeature(handler, id)!);
            ((SpecialOfferCustomData)game.Manager.GetFeatureTypeCustomData(handler)!).AddPendingPurchase("bought");
            var reporter = Fake<IAnalyticsReporter>.Of();
            var ending = new ExpiredOffersPlacementRunnable(
                "ExpiredSpecialOffers",
                new OfferActivation(game.Manager, handler, reporter),
                game.Manager,
                handler
            );

            Run(ending);
            // Before their end the turn leaves both offers alone.
            Assert.Equal(["pop", "bought"], Activated());
            // Exactly the end time set in FreePopup, so an offer counts as expired at its end and
            // not only after it.
            game.At(FeatureRig.Start + 10 * FourHours);
            Run(ending);
            Assert.Equal(["bought"], Activated());
            ((SpecialOfferCustomData)game.Manager.GetFeatureTypeCustomData(handler)!).RemovePendingPurchase("bought");
            // No time has passed since the last run. The offer ends now only because its purchase
            // is no longer pending.
            Run(ending);
            Assert.Empty(Activated());
        }

        // Asks the manager anew at each call, so each assertion sees the result of the latest run.
        List<string> Activated() => [.. game.Manager.GetActivatedFeatures(handler).Select(instance => instance.Id)];

        static void Run(IPlacementRunnableNoBreak runnable)
        {
            var steps = new Stack<IEnumerator>([runnable.Run(Fake<IPlacementViewMediator>.Of())]);
            // One call has to finish the routine, as the assertion below demands an empty stack:
            // ending offers may not cost the rest a frame.
            Frame(steps);
            Assert.Empty(steps);
        }
    }

    /// <summary>
    /// A new offer starts at the rest, with its button, though its family's popup has no turn there (the events' views
    /// took the rest); never shown, it is shown at the popup's next turn without waiting for the family's cooldown.
    /// Offers below the player's levels, that cannot start or that have started already are left alone, and the rest's
    /// turn shows nothing.
    /// </summary>
    [Fact]
    public void ANewOfferStartsAtEveryRestWithoutItsPopupAndIsShownAtItsFirstTurnDespiteTheCooldown()
    {
        // Only new can start. With farthest index 12 the player is at level 13, so low misses its
        // level 30 in spite of the highest priority, stuck refuses to start, and running has
        // started already.
        List<ISpecialOfferBase> offers =
        [
            new Offer("low", priority: 9, level: 30),
            new Offer("new", priority: 1),
            new Offer("stuck") { Activatable = false },
            new Offer("running") { Activated = true, Shown = 100 },
        ];
        // Captured by the selector's delegate, so setting it to false later ends the cooldown for
        // the same selector.
        var coolingDown = true;
        var selector = Selector(offers, () => coolingDown, farthestIndex: 12);
        List<string> started = [];
        var activation = Fake<IOfferActivation>.Of(
            new()
            {
                ["EnsureOfferIsActivated"] = args =>
                {
                    var offer = (ISpecialOfferBase)args![0]!;
                    started.Add(offer.FeatureInstanceId);
                    // The fake has to start the offer for real. Otherwise the second rest would
                    // find it not yet started and start it again.
                    offer.Activate();
                    return null;
                },
            }
        );
        var fetched = 0;
        var turn = new OfferStartPlacementRunnable("Start", selector, activation, () => fetched++);

        // A start ends the frame, input off, and what the family does besides comes in the next; a rest that starts
        // nothing takes no frame.
        var rest = new Fiber(turn.Run(Fake<IPlacementViewMediator>.Of()), FiberBucket.Manual);
        Assert.True(rest.Step());
        Assert.Equal(["new"], started);
        Assert.Equal(0, fetched);
        // Input stays off between the start and the next step, and the second step must give it
        // back.
        Assert.True(UICamera.ReadyingWithInputOff);
        Assert.False(rest.Step());
        Assert.Equal(1, fetched);
        Assert.False(UICamera.ReadyingWithInputOff);
        // A second rest finds nothing to start and ends within its first step, yet still runs the
        // callback, which brings the count to 2.
        Assert.False(new Fiber(turn.Run(Fake<IPlacementViewMediator>.Of()), FiberBucket.Manual).Step());
        Assert.Equal(["new"], started);
        Assert.Equal(2, fetched);

        // Started and never shown, it is still new: the popup's first turn shows it whatever the cooldown. Once shown,
        // it waits for the cooldown like any started offer.
        var fresh = (Offer)offers[1];
        Assert.Equal("new", selector.GetOffer()?.FeatureInstanceId);
        fresh.Shown = 200;
        Assert.Null(selector.GetOffer());
        coolingDown = false;
        // With the cooldown over, both offers count as started and the older showing wins: 100 for
        // running against 200 for new.
        Assert.Equal("running", selector.GetOffer()?.FeatureInstanceId);
    }

    /// <summary>
    /// Two families share the rests by turns through their popups, one offer a rest: the family that showed an offer
    /// longer ago goes first when both have one, in their order on a tie, and the other leaves it the rest; a family
    /// with nothing to show takes no turn away; a purchase waiting to be shown goes first and never waits. A family
    /// whose popup leaves a rest that was left to it unused, switched off or passed over, is waited for no longer
    /// until it takes a turn again. Each family's day is a letter a rest: o an offer, b a bought one waiting to be shown,
    /// . nothing, x an offer but no turn; each rest shows p (popup), c (chain) or nothing (-).
    /// </summary>
    [Theory]
    [InlineData("oooooo", "oooooo", "pcpcpc")]
    [InlineData("oooo", "....", "pppp")]
    [InlineData("....", "oooo", "cccc")]
    [InlineData("oooo", "xxxx", "p-pp")]
    [InlineData("oooo", "oxoo", "p-pc")]
    [InlineData("oooo", "oobo", "pccp")]
    [InlineData("oboo", "oooo", "ppcp")]
    public void TwoFamiliesTakeTheRestsByTurnsOneOfferARest(string popupDays, string chainDays, string shown)
    {
        // Captured by the turns, the day lookup and the flow, so the loop moves all of them to the
        // next rest at once.
        var rest = 0;
        var turns = new OfferTurns(() => rest);
        // Equal stamps make the first rest a tie, which the order of joining decides in favour of
        // p.
        var stamps = new Dictionary<string, int> { ["p"] = 0, ["c"] = 0 };
        var shows = "";
        // The list has to be built before the loop. Left lazy, the query would create the popups
        // and join the turns again at each rest, and what the turns remember of earlier rests
        // would be lost.
        var popups = new[] { ("p", popupDays), ("c", chainDays) }
            .Select(family => (Days: family.Item2, Popup: Popup(family.Item1, family.Item2)))
            .ToList();
        // For the days oooo and xxxx, p wins the tie at rest 1 and gets stamp 10. At rest 2 it
        // leaves the rest to c, whose stamp is still 0, but c has no turn, so nothing shows. From
        // rest 3 on p waits for c no longer, which gives p-pp.
        for (rest = 1; rest <= shown.Length; rest++)
        {
            var before = shows.Length;
            // A family marked x has its popup left out here, while Today still reports an offer
            // for it. The other family thus sees a rival that never uses its turn.
            foreach (var (days, popup) in popups.Where(each => each.Days[rest - 1] != 'x'))
                Frame(new([popup.Run(Fake<IViewPresenter>.Of())]));
            if (shows.Length == before)
                shows += "-";
            // The length grows by exactly one at each rest, so a rest with two offers fails here
            // at once and names what it showed.
            Assert.True(shows.Length == rest, $"rest {rest} showed {shows[before..]}");
        }
        Assert.Equal(shown, shows);

        SpecialOfferPopupController Popup(string family, string days)
        {
            // Evaluated at each call for the current rest, and valid only from rest 1 on because
            // of the index.
            ISpecialOfferBase? Today() =>
                days[rest - 1] switch
                {
                    'o' or 'x' => new Offer(family) { Activated = true },
                    'b' => new Offer(family) { Activated = true, Pending = true },
                    _ => null,
                };
            var flow = Fake<ISpecialOfferFlow>.Of(
                new()
                {
                    ["Run"] = _ =>
                    {
                        shows += family;
                        // Ten times the rest, so stamps rise with each showing and never equal the
                        // initial 0. For oooo and oobo, c has the later stamp at rest 3, 20
                        // against 10, and still goes first because its offer is bought.
                        stamps[family] = rest * 10;
                        // An empty routine, so the showing ends at once and one call to Frame
                        // completes the popup's turn.
                        return Enumerable.Empty<object>().GetEnumerator();
                    },
                }
            );
            var coolDown = Fake<ISpecialOffersGlobalCoolDown>.Of(
                new() { ["GetCoolDownTimeStamp"] = _ => stamps[family] }
            );
            // The selector and the turns look at the same Today, so what a family would show and
            // what its rival believes it has cannot differ. Joining also passes on the cooldown,
            // from which the turns learn when the family last showed an offer.
            return new(
                Fake<ISpecialOfferSelector>.Of(new() { ["GetOffer"] = _ => Today() }),
                Fake<ISpecialOfferControllerFactory>.Of(new() { ["CreateFlow"] = _ => flow }),
                Fake<IOfferActivation>.Of(),
                Fake<IDeferredPurchases>.Of(),
                turns.Join(family, Today, coolDown)
            );
        }
    }

    /// <summary>
    /// A family that leaves its turn shows nothing and still ends its expired offers; a bought offer waiting to be shown
    /// never waits for another family.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void AFamilyLeavesItsTurnButNeverABoughtOffer(bool bought, bool givesWay, bool shows)
    {
        // A bought offer is pending and started together, while the other is new.
        var offer = new Offer("pop") { Pending = bought, Activated = bought };
        List<string> shown = [];
        var ended = 0;
        var flow = Fake<ISpecialOfferFlow>.Of(
            new()
            {
                ["Run"] = args =>
                {
                    // The second argument of Run is the offer, after the presenter.
                    shown.Add(((ISpecialOfferBase)args![1]!).FeatureInstanceId);
                    return Enumerable.Empty<object>().GetEnumerator();
                },
            }
        );
        var popup = new SpecialOfferPopupController(
            Fake<ISpecialOfferSelector>.Of(new() { ["GetOffer"] = _ => offer }),
            Fake<ISpecialOfferControllerFactory>.Of(new() { ["CreateFlow"] = _ => flow }),
            Fake<IOfferActivation>.Of(
                new()
                {
                    ["DeactivateExpiredOffers"] = _ =>
                    {
                        ended++;
                        return null;
                    },
                }
            ),
            Fake<IDeferredPurchases>.Of(),
            new OfferTurn(() => givesWay ? "consecutive-offer" : null, () => { })
        );

        var steps = new Stack<IEnumerator>([popup.Run(Fake<IViewPresenter>.Of())]);
        Frame(steps);
        Assert.Empty(steps);
        // The only case that shows nothing is an offer that is not bought in a turn that gives
        // way. The bought one is shown under the same condition.
        Assert.Equal(shows ? ["pop"] : [], shown);
        // Expired offers are ended once per run, whether or not the popup was shown.
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// The offers' turns that end expired offers and start new chains may not be skipped, and come before every event's
    /// runnable of the garden's rest: those end the rest at once when the player presses Play in their views, and a
    /// turn after them would then not come at that rest.
    /// </summary>
    [Fact]
    public void TheOffersTurnsThatEndAndStartOffersComeAtEveryRestBeforeAnyEventCanEndIt()
    {
        // Reads the configuration that ships with the repository, so moving an entry there can
        // fail this test without any change in code.
        var placements = File.ReadAllText(
            Path.Combine(ContentOptions.Repository.Root, "content", "boot", "Placements.config.yaml")
        );
        // The leading line break ties the match to a key at the start of a line. The text is cut
        // by headings and not parsed, so a missing heading makes a slice throw, and renaming or
        // indenting one needs a change here.
        var mapIdle = placements[placements.IndexOf("\nMapIdle:", StringComparison.Ordinal)..];
        var unskippable = mapIdle[
            mapIdle.IndexOf("  Unskippable:", StringComparison.Ordinal)..mapIdle.IndexOf(
                "  Skippable:",
                StringComparison.Ordinal
            )
        ];
        string[] offers =
        [
            "ExpiredSpecialOffers",
            "ExpiredConsecutiveOffers",
            "ExpiredQuickShopSpecialOffers",
            "ConsecutiveOffersActivation",
        ];
        string[] events =
        [
            "GachaSystemActivation",
            "SeasonPassActivation",
            "ClaimLevelHelpPlacement",
            "AttemptsTournamentMPPlacement",
            "OneLifeLeaguePopups",
            "LevelCalendar",
            "BeginnersLuckPlacement",
            "HotStreakInfoView",
            "LevelRushPlacement",
            "DoubleStarsPopup",
        ];
        // Each event has to be present as well, since the lookup throws for a missing one. Passing
        // over it in silence would let the limit move further down the list.
        var firstEvent = events.Min(id => At(id));
        // Each offer turn must come before the earliest of the events. Their order among
        // themselves is left free.
        Assert.All(offers, id => Assert.InRange(At(id), 0, firstEvent - 1));

        // Matches the opening of an entry letter for letter, so a disabled entry, or one with
        // other spacing or key order, counts as missing.
        int At(string id) =>
            unskippable.IndexOf($"{{ID: {id}, Enabled: true,", StringComparison.Ordinal) is >= 0 and var at
                ? at
                : throw new Xunit.Sdk.XunitException($"{id} is not an unskippable runnable of the garden's rest");
    }

    /// <summary>Runs a routine and the routines it waits for up to its next frame, or to its end.</summary>
    private static void Frame(Stack<IEnumerator> routine)
    {
        while (routine.Count > 0)
        {
            // A finished routine is taken off and the one waiting for it goes on in the same
            // frame, so returning from a nested routine costs no frame.
            if (!routine.Peek().MoveNext())
                routine.Pop();
            else if (routine.Peek().Current is IEnumerator inner)
                routine.Push(inner);
            else
                return;
        }
    }

    /// <summary>
    /// The layout follows from which kinds of reward are present: coins, boosters or items of a
    /// feature, and coins with boosters as a mix of their own. DoubleStars fits none of the three
    /// checks and so gets no layout.
    /// </summary>
    [Theory]
    [InlineData("Coin", true, RewardLayoutCreator.Layout.CoinsOnly)]
    [InlineData("Coin,BoosterBomb", true, RewardLayoutCreator.Layout.BoostersAndCoins)]
    [InlineData("BoosterBomb", true, RewardLayoutCreator.Layout.BoostersOnly)]
    [InlineData("season-pass-points", true, RewardLayoutCreator.Layout.FeatureSpecificItemsOnly)]
    [InlineData("DoubleStars", false, null)]
    public void EachMixOfRewardsHasItsLayoutAndDoubleStarsAloneHaveNone(
        string items,
        bool fits,
        RewardLayoutCreator.Layout? expected
    )
    {
        // Sorts items by the spelling of their ids alone, so an id added to the cases above must
        // be Coin or begin with Booster or season to count as one of the kinds.
        var provider = Fake<IRewardInformationProvider>.Of(
            new()
            {
                ["AnyCoinItem"] = args => ((List<ItemAmount>)args![0]!).Exists(i => i.ItemId == "Coin"),
                ["AnyBoosterItems"] = args =>
                    ((List<ItemAmount>)args![0]!).Exists(i => i.ItemId.StartsWith("Booster", StringComparison.Ordinal)),
                ["AnyFeatureSpecificItem"] = args =>
                    ((List<ItemAmount>)args![0]!).Exists(i => i.ItemId.StartsWith("season", StringComparison.Ordinal)),
            }
        );
        var rewards = items.Split(',').Select(id => new ItemAmount(id, 1)).ToList();
        var layout = RewardLayoutCreator.ChooseLayout(rewards, provider);
        // Compares the presence of a layout as well as its value, so a case whose two expectations
        // contradict each other fails.
        Assert.Equal((fits, expected), (layout is not null, layout));
    }

    /// <summary>
    /// Whole hours are cut and not rounded, so 90 minutes give 1. The last two cases tell total
    /// hours from the hours part of a TimeSpan: 24 hours and 40 minutes have an hours part of 0 and
    /// 30 hours have one of 6, while the text must say 24 and 30.
    /// </summary>
    [Theory]
    [InlineData(59, "59 minutes")]
    [InlineData(90, "1 hours")]
    [InlineData(125, "2 hours")]
    [InlineData(24 * 60 + 40, "24 hours")]
    [InlineData(30 * 60, "30 hours")]
    public void AnExpiryWarningCountsWholeHoursNotTheHoursOfTheDay(int minutes, string expected)
    {
        // The result is dropped, so the call matters for what it sets up: ExpiryTime is static and
        // is handed nothing but the time span.
        new CorvaneModules.Localization.LocalizationSystemBuilder(
            new CorvaneModules.Localization.StringFormattingOptions(' ')
        ).Build();
        Assert.Equal(expected, SpecialOffersHandler.ExpiryTime(TimeSpan.FromMinutes(minutes)));
    }
}
