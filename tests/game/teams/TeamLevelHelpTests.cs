/*
 * Follows a level help from request to reward: refreshing its state, claiming a won help, showing
 * the claim view at a rest, reporting a helper's attempt and filtering the chat. The classes under
 * test are real, while services, views and counters are faked. Stores are text slots, and a later
 * start of the game is played by building new objects over the same slots. Level 11 is both the
 * starting progress and the level of the shared request, so one grant shows as progress 12.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.TeamLevelHelps;
using CorvaneModules.Teams;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// A refresh that fails leaves the request as it was; a won help's star and next level are granted at the claim,
/// before its view; an attempt stays on record with its outcome until the service has heard it; the chat hides what
/// no one needs to see.
/// </summary>
public sealed class TeamLevelHelpTests
{
    private const string Me = "me";

    [Fact]
    public void ARefreshThatFailsChangesNothingAndOnlyAnAnswerWithoutARecordMeansNone()
    {
        var (state, cache) = (
            new RequestState(Account(), new LocalStorageJSONObject<RequestStateData>(new Slot())),
            new MyLevelHelpRequestCache()
        );
        // Begins with an active request in both the state and the cache, so that a refresh that
        // fails has something it could wrongly wipe.
        state.SetState(RequestStateData.Waiting);
        var request = Request(attempts: [true]);
        cache.SetCache(request);

        // The failed answer carries a null record, just as the last refresh below does. The
        // failure flag is the one difference, so the updater has to look at it before it reads the
        // missing record as "no request".
        Refresh(state, cache, Active(failed: true, record: null));
        Assert.True(state.GetState().HasActiveRequest);
        Assert.Same(request, cache.GetCachedRequest());

        // The same request now arrives in a good answer. Its single attempt was won, which is what
        // makes it claimable although three helps were requested.
        Refresh(state, cache, Active(failed: false, record: request));
        Assert.Equal((true, true), (state.GetState().HasActiveRequest, state.GetState().HasClaimableRequest));

        Refresh(state, cache, Active(failed: false, record: null));
        Assert.False(state.GetState().HasActiveRequest);
        Assert.False(cache.HasCachedRequest());
    }

    /// <summary>
    /// The first row has the service accept the claim, the second has it fail. In the second
    /// nothing may move: no star, progress still 11, no event, and the request stays active so that
    /// it can be claimed later.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 0)]
    public void AWonHelpGrantsItsStarAndTheNextLevelAtTheClaim(bool serviceClaimed, bool granted, int claimedEvents)
    {
        var progress = new Progress(11);
        var added = new List<(string, int, string?)>();
        var inventory = Fake<IInventoryManager>.Of(
            new()
            {
                ["Add"] = args =>
                {
                    // Notes the item, the amount and the reason text of each grant, so a second
                    // grant or one under another reason would show in the comparison below.
                    added.Add(((InventoryItem)args![0]!, (int)args[1]!, (string?)args[2]));
                    return null;
                },
            }
        );
        var state = new RequestState(Account(), new LocalStorageJSONObject<RequestStateData>(new Slot()));
        state.SetState(new() { HasActiveRequest = true, HasClaimableRequest = true });
        var events = new TeamLevelHelpEvents();
        var raised = 0;
        // Counts the event instead of setting a flag, so that a claim announced twice is noticed.
        events.LevelHelpClaimed += () => raised++;
        var views = Fake<CorvaneModules.TeamLevelHelps.IViewProvider>.Of(
            new()
            {
                ["ShowClaimLevelHelpsView"] = _ => Fake<IClaimLevelHelpsView>.Of(new() { ["FadeIn"] = _ => Empty() }),
            }
        );
        var claimer = new LevelHelpRequestClaimer(
            Request(attempts: [false, true]),
            Operations(claimed: serviceClaimed),
            new ViewControllersFactory(views, Fake<IVisualInventory>.Of(new()), null!, null!),
            progress,
            state,
            Fake<IDialogDisplayer>.Of(new()),
            events,
            Config(stars: 1),
            new UnclaimedLevelHelpReward(
                new LocalStorageJSONObject<StoredLevelHelpReward>(new Slot()),
                inventory,
                progress,
                events,
                Fake<ITeamCloud>.Of()
            )
        );
        var result = new EnumeratorResult<bool>();
        Run(claimer.TryClaimRequest(result));

        Assert.Equal(granted, result.value);
        // The single star comes from the configured reward of 1, not from the number of attempts,
        // of which the request has two.
        Assert.Equal(granted ? [(InventoryItem.Star, 1, "levelHelpClaimed")] : [], added);
        Assert.Equal(granted ? 12 : 11, progress.GetProgress());
        Assert.Equal(claimedEvents, raised);
        Assert.Equal(!granted, state.GetState().HasActiveRequest);
        // Claimed once, never twice.
        Run(claimer.TryClaimRequest(new()));
        Assert.Equal(claimedEvents, raised);
    }

    /// <summary>Kept by this build, or by one before claims were written down, whose record holds the level and stars alone.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"levelIndex":11,"stars":2}""")]
    public void AWonHelpKeptByAnEndedRunIsGrantedOnceAtTheNextRestAndSaysItWasClaimed(string? olderRecord)
    {
        // Progress, stars and the inventory are shared by the writer of the record and its reader,
        // so a grant made too early, while the record is written, would be counted as well.
        var progress = new Progress(11);
        var stars = 0;
        var inventory = Fake<IInventoryManager>.Of(
            new()
            {
                ["Add"] = args =>
                {
                    stars += (int)args![1]!;
                    return null;
                },
            }
        );
        var slot = new Slot { Text = olderRecord ?? "" };
        // The null row lets the current code write the record itself, so that what Keep saves is
        // also what GiveStored can read. It gets its own events object, which leaves the counter
        // below to the granting side.
        if (olderRecord is null)
            new UnclaimedLevelHelpReward(
                new LocalStorageJSONObject<StoredLevelHelpReward>(slot),
                inventory,
                progress,
                new TeamLevelHelpEvents(),
                Fake<ITeamCloud>.Of()
            ).Keep(11, 2);
        var events = new TeamLevelHelpEvents();
        var raised = 0;
        events.LevelHelpClaimed += () => raised++;
        // Stands for the next start: it shares the slot with the writer above but none of its
        // fields, so the level and the stars must come out of the stored text.
        var next = new UnclaimedLevelHelpReward(
            new LocalStorageJSONObject<StoredLevelHelpReward>(slot),
            inventory,
            progress,
            events,
            Fake<ITeamCloud>.Of()
        );

        // The second run must find nothing. The record's 2 stars are added once, 11 becomes 12,
        // the event is raised once and the slot ends up empty; a record left behind would give 4
        // stars.
        Run(next.GiveStored());
        Run(next.GiveStored());
        Assert.Equal((2, 12, 1, false), (stars, progress.GetProgress(), raised, slot.Exists()));
    }

    /// <summary>
    /// A won help granted at the garden's rest, as a claim whose answer a kill cut off and which the rest sends again,
    /// or one kept and never granted, owes the claim's view, from one start to the next: the rest shows it, naming the
    /// teammate and flying in the stars granted before it, and never again. A view that the player opened over the
    /// garden while the claim went out is not covered: the claim's view waits until the garden rests free again.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AHelpGrantedAtTheRestShowsItsClaimViewThereOnceAndNeverOverThePlayersView(
        bool sentAgain,
        bool playerOpenedAView
    )
    {
        var progress = new Progress(11);
        var stars = 0;
        var inventory = Fake<IInventoryManager>.Of(
            new()
            {
                ["Add"] = args =>
                {
                    stars += (int)args![1]!;
                    return null;
                },
            }
        );
        // Two separate stores: one holds the claim or reward still to be granted, the other the
        // views still to be shown. That is how a grant can be finished while its view is still
        // owed.
        var (claimSlot, viewsSlot) = (new Slot(), new Slot());
        var cloud = Fake<ITeamCloud>.Of(
            new()
            {
                ["ClaimLevelHelp"] = args =>
                    AnsweredAfterAFrame((EnumeratorResult<IClaimLevelHelpsRequestResult>)args![1]!),
            }
        );
        // Builds a new reward on each call over the same two slots, so each use behaves like a new
        // start and sees just what was saved.
        UnclaimedLevelHelpReward Reward() =>
            new(
                new LocalStorageJSONObject<StoredLevelHelpReward>(claimSlot),
                inventory,
                progress,
                new TeamLevelHelpEvents(),
                cloud,
                new OwedLevelHelpClaimViews(new LocalStorageJSONObject<StoredLevelHelpClaimViews>(viewsSlot))
            );
        if (sentAgain)
            Reward().Send("req1", 11, 2, "Bea");
        else
            Reward().Keep(11, 2, "Bea");

        // The names and the flown items are kept as lists, so a view shown twice would leave two
        // entries.
        var (named, flown) = (new List<string>(), new List<(InventoryItem, int)>());
        var views = Fake<CorvaneModules.TeamLevelHelps.IViewProvider>.Of(
            new()
            {
                ["ShowClaimLevelHelpsView"] = _ =>
                    Fake<IClaimLevelHelpsView>.Of(
                        new()
                        {
                            ["FadeIn"] = _ => Empty(),
                            ["SetHelpingPlayerNameLabel"] = args =>
                            {
                                named.Add((string)args![0]!);
                                return null;
                            },
                        }
                    ),
            }
        );
        var counters = Fake<IVisualInventory>.Of(
            new()
            {
                ["GetVisualAmount"] = _ => stars,
                ["CreateAnimator"] = _ =>
                    Fake<IInventoryItemAnimator>.Of(
                        new()
                        {
                            ["AddAnimatingItem"] = args =>
                            {
                                flown.Add(((InventoryItem)args![0]!, (int)args[1]!));
                                return null;
                            },
                        }
                    ),
            }
        );
        // A local captured by the rest's watch, which reads it when asked. Changing it later
        // therefore changes what the garden reports without building anything new.
        var playersView = playerOpenedAView;
        // One rest of a new start. State and cache are empty, so no request is claimable and the
        // controllers factory can be null; what is granted or shown comes from the two slots. The
        // runnable is returned because the idle views below ask it to show what it left owed.
        ClaimLevelHelpPlacementRunnable Rest()
        {
            var state = new RequestState(Account(), new LocalStorageJSONObject<RequestStateData>(new Slot()));
            var (cache, reward) = (new MyLevelHelpRequestCache(), Reward());
            var runnable = new ClaimLevelHelpPlacementRunnable(
                cache,
                null!,
                Fake<CorvaneModules.ViewAssetBundles.IAssetsDownloader>.Of(
                    new() { ["AreAllAssetsDownloaded"] = _ => true }
                ),
                new RequestStateResolver(state, cache, progress),
                reward,
                new OwedLevelHelpClaimViews(new LocalStorageJSONObject<StoredLevelHelpClaimViews>(viewsSlot)),
                new ViewControllersFactory(views, counters, null!, null!),
                new CorvaneModules.Placements.RestWatch(() => !playersView, () => false)
            );
            Run(runnable.Run(Fake<CorvaneModules.Placements.IPlacementViewMediator>.Of(), new()));
            return runnable;
        }

        // The grant does not wait for the view: stars and progress are checked alike for all rows,
        // and just the name and the flying stars depend on whether the player's view is open.
        var rest = Rest();
        Assert.Equal((2, 12), (stars, progress.GetProgress()));
        Assert.Equal(playerOpenedAView ? [] : ["Bea"], named);
        Assert.Equal(playerOpenedAView ? [] : [(InventoryItem.Star, 2)], flown);
        // Left owed, it shows as soon as the garden rests free for a view again, once the player's view has closed.
        foreach (var free in (bool[])[false, true, true])
            Run(new LevelHelpIdleClaimViews(rest, _ => free).ShowIfIdle(null!, new()));
        // In the covered row the first pass, not free, shows nothing, the second shows the view
        // and the third finds nothing owed. In the other rows the view was shown during the rest,
        // so all three passes add nothing. One name is expected either way.
        Assert.Equal(["Bea"], named);

        // Two more starts with the garden free. Unchanged totals show that both stores were
        // emptied, the claim by its grant and the owed view by its showing.
        playersView = false;
        Rest();
        Rest();
        Assert.Equal((2, 12), (stars, progress.GetProgress()));
        Assert.Equal(["Bea"], named);
        Assert.Equal([(InventoryItem.Star, 2)], flown);
    }

    /// <summary>
    /// What the garden's rests show of won helps: two claim views owed at once each name their own teammate, in the
    /// order of their grants, and the stars come once; a claim sent again and refused grants and shows nothing; one
    /// answered at once showed its view at the claim and the rest shows it no more; a record kept before the names
    /// were still shows the view, naming a teammate. A claim sent again over frames in which the player opened a view
    /// leaves the next claim for a later rest rather than open its view over the player's; a claim whose answer comes
    /// with such a view open is granted, and its view shown at the next rest.
    /// </summary>
    [Theory]
    [InlineData("two owed", new[] { "Cal", "Bea" }, 2, 12)]
    [InlineData("refused", new string[0], 0, 11)]
    [InlineData("answered at once", new[] { "Bea" }, 2, 12)]
    [InlineData("older record", new[] { "A teammate" }, 2, 12)]
    [InlineData("claimable behind the player's view", new string[0], 0, 11)]
    [InlineData("claimed as the player opened a view", new[] { "Bea" }, 2, 12)]
    public void EachRestShowsTheClaimViewsOwedOnceNamingTheirTeammates(
        string situation,
        string[] shown,
        int stars,
        int progress
    )
    {
        // Sets how the cloud answers a claim that is sent again from the store. A refusal settles
        // that claim, a connection error leaves it unanswered, and the rows that send nothing
        // again are not touched by it.
        var rig = new ClaimRig(
            situation switch
            {
                "refused" => ReturnCode.NotAllowedOperation,
                "claimable behind the player's view" => ReturnCode.ClientConnectionError,
                _ => ReturnCode.NoError,
            }
        );
        switch (situation)
        {
            case "two owed":
                // An earlier start's grant whose view a kill cut off, and a won help kept and never granted.
                rig.OwedViews().Owe(10, 1, "Cal");
                // Adds 2 stars and the step to level 12 once a rest grants it. The owed view above
                // is for a grant already made, so its 1 star is not added again and the total
                // expected is 2, not 3.
                rig.Reward().Keep(11, 2, "Bea");
                break;
            case "refused":
                rig.Reward().Send("req0", 11, 2, "Bea");
                break;
            case "answered at once":
                rig.Claimable(Request(attempts: [true]));
                // Claims as the player would, outside a rest, which shows Bea's view right away.
                // The request is then cleared, so a second "Bea" could come only from a view
                // wrongly left owed.
                Run(rig.Claimer().TryClaimRequest(new()));
                rig.Claimable(null);
                break;
            case "older record":
                // Written as raw text because the record has no name in it, which sets it apart
                // from the rows whose reward is stored with one.
                rig.ClaimSlot.Text = """{"levelIndex":11,"stars":2}""";
                CorvaneModules.Localization.L.SetRuntime(
                    Fake<CorvaneModules.Localization.ILocalizationRuntime>.Of(new() { ["Get"] = args => args![0] })
                );
                break;
            case "claimable behind the player's view":
                // The player asked again on the level once the service had closed the first request, whose answer
                // never came; the claim sent again gets no answer, and the player opened a view meanwhile.
                rig.Reward().Send("req0", 11, 2, "Bea");
                rig.Claimable(Request(attempts: [true]));
                rig.PlayersView = true;
                break;
            case "claimed as the player opened a view":
                // The claim's answer comes with a view of the player's open: granted, its view waits for the next rest.
                rig.Claimable(Request(attempts: [true]));
                rig.PlayersView = true;
                break;
        }

        // With the player's view open, this rest may grant but not show. The name list is checked
        // before the view is closed, since the final comparison alone could not tell at which rest
        // a view came.
        rig.Rest();
        if (rig.PlayersView)
            Assert.Empty(rig.Named);
        rig.PlayersView = false;
        // The one row left out still has a claimable request. A second, free rest could claim it,
        // and the check below that no claim went out would then say nothing about the covered
        // rest.
        if (situation != "claimable behind the player's view")
            rig.Rest();
        Assert.Equal(shown, rig.Named);
        Assert.Equal((stars, progress), (rig.Stars, rig.Progress.GetProgress()));
        // An owed view that was shown but not struck off would still be found here and would come
        // back at the next start.
        Assert.Null(rig.OwedViews().Next);
        if (situation == "claimable behind the player's view")
            Assert.Empty(rig.Claimed);
    }

    /// <summary>The claim's rest and what it stands on, over stores that outlive one start: the claim, the owed views.</summary>
    private sealed class ClaimRig
    {
        /// <summary>
        /// The code with which the cloud answers a claim sent again from the store. A claim through
        /// the team operations is answered with NoError in each situation, so the two paths can be
        /// told apart.
        /// </summary>
        private readonly ReturnCode resent;
        /// <summary>
        /// State and cache belong to the rig and so last from one rest to the next, unlike the
        /// reward and the runnable, which each rest builds anew.
        /// </summary>
        private readonly RequestState state = new(Account(), new LocalStorageJSONObject<RequestStateData>(new Slot()));
        private readonly MyLevelHelpRequestCache cache = new();
        private readonly Slot viewsSlot = new();
        private readonly ITeamCloud cloud;
        private readonly ITeamOperations operations;
        private readonly ViewControllersFactory viewControllers;

        public ClaimRig(ReturnCode resent)
        {
            this.resent = resent;
            cloud = Fake<ITeamCloud>.Of(
                new()
                {
                    ["ClaimLevelHelp"] = args => Answer((EnumeratorResult<IClaimLevelHelpsRequestResult>)args![1]!),
                }
            );
            operations = Fake<ITeamOperations>.Of(
                new()
                {
                    ["ClaimLevelHelp"] = args =>
                    {
                        // Records the request's id before answering, so the list shows that a
                        // claim went out whatever is done with its answer.
                        Claimed.Add((string)args![0]!);
                        ((EnumeratorResult<IClaimLevelHelpsRequestResult>)args[1]!).value = Result(ReturnCode.NoError);
                        return Empty();
                    },
                }
            );
            var views = Fake<CorvaneModules.TeamLevelHelps.IViewProvider>.Of(
                new()
                {
                    ["ShowClaimLevelHelpsView"] = _ =>
                        Fake<IClaimLevelHelpsView>.Of(
                            new()
                            {
                                ["FadeIn"] = _ => Empty(),
                                ["SetHelpingPlayerNameLabel"] = args =>
                                {
                                    Named.Add((string)args![0]!);
                                    return null;
                                },
                            }
                        ),
                }
            );
            var counters = Fake<IVisualInventory>.Of(
                new()
                {
                    ["GetVisualAmount"] = _ => Stars,
                    ["CreateAnimator"] = _ => Fake<IInventoryItemAnimator>.Of(new()),
                }
            );
            viewControllers = new ViewControllersFactory(views, counters, null!, null!);
        }

        public Progress Progress { get; } = new(11);
        /// <summary>
        /// Public so that a situation can write a record as raw text instead of going through the
        /// reward.
        /// </summary>
        public Slot ClaimSlot { get; } = new();
        public int Stars { get; private set; }
        public bool PlayersView { get; set; }
        public List<string> Named { get; } = [];

        /// <summary>The requests whose claim the player's own claimer sent.</summary>
        public List<string> Claimed { get; } = [];

        /// <summary>
        /// Sets the cache and the state together, because a rest and a claimer read both. With null
        /// it leaves what a refresh without a record leaves: an empty cache and no active request.
        /// Otherwise the request counts as active and claimable at once.
        /// </summary>
        public void Claimable(ILevelHelpRequestChatMessage? request)
        {
            if (request is null)
            {
                cache.ClearCache();
                state.SetState(RequestStateData.None);
                return;
            }
            cache.SetCache(request);
            state.SetState(new() { HasActiveRequest = true, HasClaimableRequest = true });
        }

        /// <summary>
        /// A new object per call over one slot, so a test can owe a view, let a rest show it and
        /// then ask again, with the stored text as the link between them.
        /// </summary>
        public OwedLevelHelpClaimViews OwedViews() =>
            new(new LocalStorageJSONObject<StoredLevelHelpClaimViews>(viewsSlot));

        public UnclaimedLevelHelpReward Reward() =>
            new(
                new LocalStorageJSONObject<StoredLevelHelpReward>(ClaimSlot),
                Fake<IInventoryManager>.Of(
                    new()
                    {
                        ["Add"] = args =>
                        {
                            // Adds up amounts whatever the item is; the rows compare the total
                            // alone.
                            Stars += (int)args![1]!;
                            return null;
                        },
                    }
                ),
                Progress,
                new TeamLevelHelpEvents(),
                cloud,
                OwedViews()
            );

        /// <summary>
        /// Needs a cached request, so Claimable has to be called with one first. The claimer gets a
        /// reward of its own, but over the shared slots, so what it grants or leaves owed is seen
        /// by later rests.
        /// </summary>
        public CorvaneModules.TeamChatForRureze.IRequestClaimer Claimer() =>
            Controllers(Reward()).CreateRequestClaimerWithDialogs(cache.GetCachedRequest()!);

        /// <summary>A rest of a new start: everything made anew from what the stores hold.</summary>
        public void Rest()
        {
            // One reward goes both to the runnable and to the factory that makes its claimer, so a
            // stored claim and a new one pass through the same object during this rest.
            var reward = Reward();
            var runnable = new ClaimLevelHelpPlacementRunnable(
                cache,
                Controllers(reward),
                Fake<CorvaneModules.ViewAssetBundles.IAssetsDownloader>.Of(
                    new() { ["AreAllAssetsDownloaded"] = _ => true }
                ),
                new RequestStateResolver(state, cache, Progress),
                reward,
                OwedViews(),
                viewControllers,
                new CorvaneModules.Placements.RestWatch(() => !PlayersView, () => false)
            );
            Run(runnable.Run(Fake<CorvaneModules.Placements.IPlacementViewMediator>.Of(), new()));
        }

        /// <summary>
        /// Passes the configured 2 stars for a claim made through the claimer, the same amount the
        /// situations store by hand, which is why the granting rows all expect 2.
        /// </summary>
        private ControllersFactory Controllers(UnclaimedLevelHelpReward reward) =>
            new(
                operations,
                viewControllers,
                Progress,
                null!,
                null!,
                null!,
                Fake<IDialogDisplayer>.Of(new()),
                state,
                new TeamLevelHelpEvents(),
                Config(stars: 2),
                reward,
                null!
            );

        /// <summary>
        /// Waits a frame before answering, so a claim sent again spans frames. A player could open
        /// a view in that time, which is why the rest has to look again before it goes on to the
        /// next claim.
        /// </summary>
        private IEnumerator Answer(EnumeratorResult<IClaimLevelHelpsRequestResult> result)
        {
            yield return null;
            result.value = Result(resent);
        }

        /// <summary>
        /// A code below NoError counts as a failure. The code is handed over as well, so that a
        /// refusal for good can be told from an answer that did not arrive.
        /// </summary>
        private static IClaimLevelHelpsRequestResult Result(ReturnCode code) =>
            Fake<IClaimLevelHelpsRequestResult>.Of(
                new()
                {
                    ["DidCompleteWithoutErrors"] = _ => code >= ReturnCode.NoError,
                    ["ReturnCode"] = _ => code,
                    ["ErrorInfo"] = _ => "",
                }
            );
    }

    /// <summary>
    /// The result stays unset until the second step, so a caller that read it without waiting for
    /// the routine would find no answer.
    /// </summary>
    private static IEnumerator AnsweredAfterAFrame(EnumeratorResult<IClaimLevelHelpsRequestResult> result)
    {
        yield return null;
        result.value = Fake<IClaimLevelHelpsRequestResult>.Of(new() { ["DidCompleteWithoutErrors"] = _ => true });
    }

    /// <summary>
    /// A tab parts the id from the outcome. An id alone means failed, which is how an attempt cut
    /// off in the middle is read, and an empty record gives an empty id instead of an error.
    /// </summary>
    [Theory]
    [InlineData("req1", "req1", false)]
    [InlineData("req1\tpassed", "req1", true)]
    [InlineData("", "", false)]
    public void AStoredAttemptReadsWithItsOutcomeAndAnIdAloneAsFailed(string stored, string id, bool passed) =>
        Assert.Equal((id, passed), PersistedAttemptHandler.Parse(stored));

    /// <summary>
    /// Heard, the attempt is let go; refused for good (the request gone, the helper out of the team, another outcome
    /// for a request tried already), it is let go too, as every later report would be refused alike; a report that did
    /// not get through keeps it. The same holds at the next start and right after the help.
    /// </summary>
    [Theory]
    [InlineData(ReturnCode.NoError, false)]
    [InlineData(ReturnCode.NotAllowedOperation, false)]
    [InlineData(ReturnCode.InvalidOrMissingDataInBody, false)]
    [InlineData(ReturnCode.ClientConnectionError, true)]
    [InlineData(ReturnCode.TimedOut, true)]
    [InlineData(ReturnCode.UnexpectedError, true)]
    public void AnAttemptOnRecordIsKeptUntilTheServiceHearsOrRefusesItForGood(ReturnCode answered, bool kept)
    {
        // A record left by an earlier start: request req1, won, not yet heard by the service.
        var slot = new Slot { Text = "req1\tpassed" };
        var sent = new List<(string, bool)>();
        var operations = Fake<ITeamOperations>.Of(
            new()
            {
                ["SendLevelHelp"] = args =>
                {
                    sent.Add(((string)args![0]!, (bool)args[1]!));
                    ((EnumeratorResult<ICloudRequestResult>)args[2]!).value = Answer(answered);
                    return Empty();
                },
            }
        );
        var events = new ApplicationLifeCycleEvents();
        // The handler is not kept in a variable because the boot event alone makes it act. Nothing
        // is stepped afterwards, so the report has to be out and its answer dealt with by the time
        // the event returns.
        _ = new PersistedAttemptHandler(slot, operations, events, new Fiber());
        events.BootWasCompleted();
        Assert.Equal([("req1", true)], sent);
        Assert.Equal(kept, slot.Exists());

        // The second path: the attempt has just ended in this run and its answer is handed in
        // directly. The slot and IsKept must agree, and both must follow the same rule as the
        // report at the start.
        var afterHelp = new Slot();
        var handler = new PersistedAttemptHandler(afterHelp, operations, new ApplicationLifeCycleEvents(), new Fiber());
        handler.NotifyAttemptEnded("req2", passed: false);
        handler.NotifyAnswered("req2", Answer(answered));
        Assert.Equal((kept, kept), (afterHelp.Exists(), handler.IsKept("req2")));
    }

    [Fact]
    public void AnAttemptIsOnRecordFromItsFirstMoveWithItsOutcomeUntilReported()
    {
        var slot = new Slot();
        var handler = new PersistedAttemptHandler(
            slot,
            Fake<ITeamOperations>.Of(new()),
            new ApplicationLifeCycleEvents(),
            new Fiber()
        );
        // Before any outcome is known the id is stored alone, which reads as a failed attempt. A
        // game killed in the middle of a level thus still has something to report.
        handler.NotifyAttemptStarted("req2");
        Assert.Equal("req2", slot.Text);
        // Replaces the entry for req2 with its outcome instead of adding a second one; the whole
        // text is compared, so a duplicate would be seen.
        handler.NotifyAttemptEnded("req2", passed: true);
        Assert.Equal("req2\tpassed", slot.Text);
        handler.NotifyReported("req2");
        Assert.False(slot.Exists());
    }

    [Fact]
    public void AnAttemptWhoseReportFailedWaitsBesideTheNextHelpsAndBothAreReportedAtTheNextStart()
    {
        // One slot holds several attempts. The steps below leave req1 won and unreported, req2
        // begun without an outcome, and req3 ended and reported.
        var slot = new Slot();
        var handler = new PersistedAttemptHandler(
            slot,
            Fake<ITeamOperations>.Of(new()),
            new ApplicationLifeCycleEvents(),
            new Fiber()
        );
        // The first help was won and its report did not go out; the second is begun, and heard.
        handler.NotifyAttemptEnded("req1", passed: true);
        handler.NotifyAttemptStarted("req2");
        handler.NotifyAttemptStarted("req3");
        handler.NotifyAttemptEnded("req3", passed: false);
        handler.NotifyReported("req3");
        // Reporting req3 removes that entry alone. The others keep their order, and req2, which
        // never got an outcome, reads as failed.
        Assert.Equal([("req1", true), ("req2", false)], PersistedAttemptHandler.ParseAll(slot.Text));

        // At the next start both are sent; the one not heard waits for the start after.
        var sent = new List<(string, bool)>();
        // Answers by id: req2 is heard, while req1 meets a connection error. The two entries must
        // therefore be settled one by one, not together.
        var operations = Fake<ITeamOperations>.Of(
            new()
            {
                ["SendLevelHelp"] = args =>
                {
                    sent.Add(((string)args![0]!, (bool)args[1]!));
                    ((EnumeratorResult<ICloudRequestResult>)args[2]!).value = Answer(
                        (string)args[0]! == "req2" ? ReturnCode.NoError : ReturnCode.ClientConnectionError
                    );
                    return Empty();
                },
            }
        );
        var events = new ApplicationLifeCycleEvents();
        // Stepped by hand, since two reports go out one after the other; the loop ends when the
        // routine does, or after ten steps.
        var fiber = new Fiber(FiberBucket.Manual);
        _ = new PersistedAttemptHandler(slot, operations, events, fiber);
        events.BootWasCompleted();
        for (var i = 0; i < 10 && fiber.Step(); i++) { }
        Assert.Equal([("req1", true), ("req2", false)], sent);
        // The outcome stays with the entry that waits: req1 is still stored as passed, so a later
        // report says the same.
        Assert.Equal("req1\tpassed", slot.Text);
    }

    [Fact]
    public void ARequestTriedWhileItsReportWaitsCannotBeHelpedAgainUntilTheServiceHasHeard()
    {
        // The helper asks this handler whether the request still has an attempt on record, so both
        // must share the one instance for the lock to work.
        var handler = new PersistedAttemptHandler(
            new Slot(),
            Fake<ITeamOperations>.Of(new()),
            new ApplicationLifeCycleEvents(),
            new Fiber()
        );
        // Sent by someone else and with no attempts in it, so nothing in the request itself stands
        // in the way of helping.
        var helper = new LevelHelpRequestHelper(
            Request([], sender: "bea"),
            null!,
            Account(),
            null!,
            new EmptyDialogDisplayer(),
            handler
        );
        Assert.True(helper.CanHelp());
        handler.NotifyAttemptEnded("req1", passed: true);
        Assert.False(helper.CanHelp());
        // The request object has not changed since the start, so the answer turns back to true
        // purely because the record is gone.
        handler.NotifyReported("req1");
        Assert.True(helper.CanHelp());
    }

    /// <summary>
    /// With two helps requested, two failed attempts use the request up. The third and fourth rows
    /// differ only in the sender: the request disappears for an uninvolved reader but stays visible
    /// to the player who sent it. The second row is hidden because it was claimed, although its
    /// help was won.
    /// </summary>
    [Theory]
    [InlineData(false, new bool[0], "bea", false)]
    [InlineData(true, new[] { true }, "bea", true)]
    [InlineData(false, new[] { false, false }, "bea", true)]
    [InlineData(false, new[] { false, false }, Me, false)]
    public void TheChatHidesClaimedRequestsAndFailedOnesFromThoseNotInvolved(
        bool claimed,
        bool[] attempts,
        string sender,
        bool hidden
    ) =>
        Assert.Equal(
            hidden,
            new LevelHelpRequestChatMessageFilter(Account()).ShouldExcludeMessage(
                Request(attempts, claimed, sender, requested: 2)
            )
        );

    private static void Refresh(IRequestState state, IMyLevelHelpRequestCache cache, ITeamOperations operations) =>
        Run(new RequestStateUpdater(new Progress(11), cache, operations, state).UpdateRequestState());

    /// <summary>
    /// Carries the success flag, the code and an error text together. The text is filled for
    /// NotAllowedOperation alone, the refusal that concerns the request's id.
    /// </summary>
    private static ICloudRequestResult Answer(ReturnCode code) =>
        Fake<ICloudRequestResult>.Of(
            new()
            {
                ["DidCompleteWithoutErrors"] = _ => code >= ReturnCode.NoError,
                ["ReturnCode"] = _ => code,
                ["ErrorInfo"] = _ => code == ReturnCode.NotAllowedOperation ? "Invalid levelHelpRequestId" : "",
            }
        );

    /// <summary>
    /// Takes the failure and the record separately, so a test can tell "no answer" from "an answer
    /// that there is no request", which both come with a null record.
    /// </summary>
    private static ITeamOperations Active(bool failed, ILevelHelpRequestChatMessage? record) =>
        Fake<ITeamOperations>.Of(
            new()
            {
                ["GetActiveLevelHelpRequest"] = args =>
                {
                    ((EnumeratorResult<IGetActiveLevelHelpRequestResult>)args![0]!).value =
                        Fake<IGetActiveLevelHelpRequestResult>.Of(
                            new() { ["DidCompleteWithoutErrors"] = _ => !failed, ["RequestMessage"] = _ => record }
                        );
                    return Empty();
                },
            }
        );

    /// <summary>
    /// Gives a result in both cases; a claim that did not go through is a result with errors, not a
    /// missing one.
    /// </summary>
    private static ITeamOperations Operations(bool claimed) =>
        Fake<ITeamOperations>.Of(
            new()
            {
                ["ClaimLevelHelp"] = args =>
                {
                    ((EnumeratorResult<IClaimLevelHelpsRequestResult>)args![1]!).value =
                        Fake<IClaimLevelHelpsRequestResult>.Of(new() { ["DidCompleteWithoutErrors"] = _ => claimed });
                    return Empty();
                },
            }
        );

    private static IConfigGetter<TeamLevelHelpsConfig> Config(int stars) =>
        Fake<IConfigGetter<TeamLevelHelpsConfig>>.Of(
            new() { ["Get"] = _ => new TeamLevelHelpsConfig { RequesterStarReward = stars } }
        );

    /// <summary>
    /// Builds the one request used throughout: req1, for level 11, sent by the player unless
    /// another sender is named. The attempts carry the name Bea, which is the name the claim views
    /// are expected to show. Passing true marks an attempt as won, so [false, true] is one failed
    /// and one won help.
    /// </summary>
    private static ILevelHelpRequestChatMessage Request(
        bool[] attempts,
        bool claimed = false,
        string sender = Me,
        int requested = 3
    ) =>
        new LevelHelpRequestChatMessage(
            new LevelHelpsRequestData
            {
                Id = "req1",
                RequestedCount = requested,
                LevelIndex = 11,
                Claimed = claimed,
                Attempts =
                [
                    .. attempts.Select(won => new LevelHelpAttemptData
                    {
                        Succeeded = won,
                        Profile = new() { Name = "Bea" },
                    }),
                ],
            },
            Fake<ITeamUser>.Of(new() { ["Id"] = _ => sender })
        );

    /// <summary>
    /// Its profile id is the default sender of Request, which is what makes a request count as the
    /// player's own.
    /// </summary>
    private static ITeamUserAccount Account() =>
        Fake<ITeamUserAccount>.Of(
            new()
            {
                ["MyProfileId"] = _ => Me,
                ["MyAccount"] = _ => Fake<CorvaneModules.UserAccounts.IAccount>.Of(new()),
            }
        );

    private static IEnumerator Empty()
    {
        yield break;
    }

    /// <summary>
    /// Steps until the routine ends or 100 steps have passed. The limit keeps an endless routine
    /// from hanging the test, and one cut off by it would show up in the assertions that follow.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(routine);
        for (var i = 0; i < 100 && fiber.Step(); i++) { }
    }

    private sealed class Progress(int progress) : ILevelProgressState
    {
        private int current = progress;

        public int GetProgress() => current;

        public void SetProgress(int progress) => current = progress;

        /// <summary>
        /// Strictly below: at progress 11, level 10 is passed and level 11 is not. After a grant
        /// has moved progress to 12, level 11 counts as passed.
        /// </summary>
        public bool HasPassedProgress(int progress) => progress < current;

        public bool HasReachedMaxProgress() => false;
    }

    /// <summary>
    /// Empty text stands for nothing stored, so saving an empty text is the same as deleting. Text
    /// is open to the tests, which use it to plant a record from an earlier start and to read
    /// exactly what was saved.
    /// </summary>
    private sealed class Slot : ILocalStorageString
    {
        public string Text { get; set; } = "";

        public void Save(string data) => Text = data;

        public string Load() => Text;

        public bool Exists() => Text.Length > 0;

        public void Delete() => Text = "";
    }
}
