using System.Globalization;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Tournaments;

public sealed class AttemptsTournamentViewFlowTests
{
    /// <summary>
    /// What happened, in order. xUnit builds a new instance of the class for every test case, so
    /// each theory row starts with an empty log.
    /// </summary>
    private readonly List<string> events = [];

    /// <summary>
    /// For routines that come to an end by themselves. A test that must act or look between frames
    /// makes a fiber in the manual bucket and steps it itself.
    /// </summary>
    private static void Run(IEnumerator routine) => new Fiber(routine).StepUntilTerminated();

    /// <summary>
    /// As an iterator, it runs the action when the routine is first stepped and not when it is
    /// created, so a logged word marks the moment the controller really ran the routine. It then
    /// ends without taking a frame.
    /// </summary>
    private static IEnumerator Done(Action? action = null)
    {
        action?.Invoke();
        yield break;
    }

    /// <summary>
    /// A preference held in memory, where null means nothing was ever stored: Exists is then false
    /// and Load gives an empty string. The text stays open to the test, which reads back exactly
    /// what the timer saved.
    /// </summary>
    private sealed class MemoryString(string? text) : ILocalStorageString
    {
        public string? Text = text;

        public string Load() => Text ?? "";

        public void Save(string data) => Text = data;

        public bool Exists() => Text is not null;

        public void Delete() => Text = null;
    }

    /// <summary>
    /// The rows cover nothing stored, unreadable text and a date ten seconds old. Ten seconds
    /// satisfy an interval of 5 but not one of 20, and a negative interval switches the opening off
    /// even where nothing was stored. Both intervals lie well away from ten, so the fraction of a
    /// second lost in the stored text cannot change the answer.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData("not a date", 86400, true)]
    [InlineData("now-10", 5, true)]
    [InlineData("now-10", 20, false)]
    [InlineData("now-10", -1, false)]
    [InlineData(null, -1, false)]
    public void TheBoardOpensByItselfOnlyOnceItsIntervalHasPassed(string? stored, int interval, bool due)
    {
        // Read from the provider that the test shares with the game code, so the times compared
        // below come from one clock.
        var now = Clock.Provider.GetUtcNow().UtcDateTime;
        // Written in the invariant culture, as the timer writes its own date, so the row does not
        // depend on the culture of the machine that runs the test.
        var text = stored == "now-10" ? now.AddSeconds(-10).ToString(CultureInfo.InvariantCulture) : stored;
        var pref = new MemoryString(text);
        var config = new AttemptsTournamentMPConfig { MinimumAutomaticLeaderboardInterval = interval };
        var timer = new AttemptsTournamentMapViewTimer(
            pref,
            Fake<IConfigGetter<AttemptsTournamentMPConfig>>.Of(new() { ["Get"] = _ => config })
        );
        Assert.Equal(due, timer.TimeToShowLeaderboard());

        // Saves the present moment through the same preference, which replaces the row's text, so
        // even the unreadable date is a proper one from here on.
        timer.DidShowLeaderboard();
        // Kept as the invariant culture writes a date, month first, on a 24-hour clock.
        // The stored second may be the one after the test's own reading of the clock.
        var written = DateTime.ParseExact(pref.Text!, "MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        Assert.Equal(now, written, TimeSpan.FromSeconds(1));
        // Read back through the timer as well, which shows that it can parse the form it wrote.
        Assert.Equal(now, timer.LastTimeLeaderboardShownAutomatically, TimeSpan.FromSeconds(1));
        // Just shown: not due again within any interval above nothing, never due while switched off.
        if (interval != 0)
            Assert.False(timer.TimeToShowLeaderboard());
    }

    /// <summary>
    /// A reply to the present request. The result can be read even when the request failed, so a
    /// row can pair a good result with an error and show that the error alone refuses the claim.
    /// </summary>
    private static ITournamentStateRequest PresentReply(PresentResponseResult result, bool failed = false) =>
        Fake<ITournamentStateRequest>.Of(
            new()
            {
                ["HasError"] = _ => failed,
                ["GetRawResponse"] = _ =>
                    Fake<ITournamentPresentResponse>.Of(new() { ["PresentResult"] = _ => result }),
            }
        );

    /// <summary>
    /// A first presentation is claimable. One presented before is claimable only if this device
    /// kept it as presented and not claimed, which is the case of a game closed before Claim. A
    /// failed request or a missing entry is refused even where the device has such a note.
    /// </summary>
    [Theory]
    [InlineData(PresentResponseResult.Presented, false, false, true)]
    [InlineData(PresentResponseResult.PreviouslyPresented, false, false, false)]
    [InlineData(PresentResponseResult.PreviouslyPresented, true, false, true)]
    [InlineData(PresentResponseResult.Presented, true, true, false)]
    [InlineData(PresentResponseResult.NoValidEntry, false, false, false)]
    [InlineData(PresentResponseResult.NoValidEntry, true, false, false)]
    public void AResultPresentedBeforeIsClaimableOnlyWhereItWasShownAndNeverGiven(
        PresentResponseResult result,
        bool presentedHere,
        bool failed,
        bool claimable
    )
    {
        // The device's own memory of the present, which the resolver weighs against the service's
        // answer.
        var claimer = Fake<IAttemptsTournamentRewardClaimer>.Of(
            new() { ["IsPresentedNotClaimed"] = _ => presentedHere }
        );
        var resolver = new AttemptsTournamentResponseResolver(claimer);
        Assert.Equal(claimable, resolver.CanBePresented(PresentReply(result, failed)));
        // The board's resolver must agree with the reward's: a board that loads without a claim,
        // or a claim without its board, would fail here.
        Assert.Equal(
            claimable,
            new LeaderboardControllerResponseResolver(resolver).ShouldLoadLeaderboard(PresentReply(result, failed))
        );
    }

    /// <summary>The tier moves as the rank's reward is marked claimed, in the same save, and once: a game closed while
    /// the gift still shows keeps the move, and the outcome view that follows shows it without moving again.</summary>
    [Fact]
    public void TheTierMovesOnceAsTheRewardIsClaimedNotAfterTheGift()
    {
        // One record for the whole test, returned on every read, so that what the first claim
        // marks is still there at the second.
        var record = new EndOfContentTournamentInstanceCustomData();
        var activation = Fake<IAttemptsTournamentActivation>.Of(
            new() { ["HasActiveFeature"] = _ => true, ["GetInstanceCustomData"] = _ => record }
        );
        var tier = 1;
        // Resolving has a side effect here, as it moves the tier: from 1 it returns 1 and leaves
        // 2. A second resolve would leave 3, which is how the test notices a tier moved twice. A
        // rank below fifth returns null and moves nothing.
        var tiers = Fake<ITournamentLeagueTiers>.Of(
            new()
            {
                ["GetSegmentForRank"] = args => (int)args![0]! <= 5 ? LeagueSegment.Promoted : LeagueSegment.Remain,
                ["ResolveTier"] = args => (int)args![0]! <= 5 ? tier++ : null,
                ["CurrentTier"] = _ => tier,
            }
        );
        var (move, claimer) = ClaimOverABoardOfOne(tiers, activation);

        // The claim itself runs the move, through the callback given to the claimer, before any
        // outcome view asks for it.
        claimer.MarkTournamentRewardAsClaimed();
        // Read straight after the claim: the tier has gone from 1 to 2, and the same record holds
        // both the claimed mark and the outcome still to be shown.
        Assert.Equal((2, true, true), (tier, record.HasClaimedTournamentReward, record.OwedTierOutcome is not null));
        // This is what the outcome view would ask. It gets the kept outcome, tier 2, and does not
        // resolve again.
        Assert.Equal((LeagueSegment.Promoted, 2), move.Make());
        claimer.MarkTournamentRewardAsClaimed();
        Assert.Equal(2, tier);
    }

    /// <summary>A week's move is that week's: a cloud merge can put the next week in the place of one whose outcome
    /// was still owed, without ending it, and the next week's claim then moves the tier by its own rank, once.</summary>
    [Fact]
    public void TheNextWeeksClaimMovesTheTierAgainAfterAMergeReplacedTheWeek()
    {
        // The fakes below read this variable on each call, so assigning it changes both the
        // instance's ID and the record that goes with it.
        var (week, records) = ("week-5", new Dictionary<string, EndOfContentTournamentInstanceCustomData>());
        // A week's record is made at its first read and kept, so marks set in one call are seen by
        // the next, while a new week starts with nothing claimed and nothing owed.
        var activation = Fake<IAttemptsTournamentActivation>.Of(
            new()
            {
                ["HasActiveFeature"] = _ => true,
                ["FeatureID"] = _ => week,
                ["GetInstanceCustomData"] = _ =>
                    records.TryGetValue(week, out var record) ? record : records[week] = new(),
            }
        );
        var tier = 1;
        // Every rank is promoted, so the tier counts the moves made: 1 at the start, and one more
        // for each claim that resolves.
        var tiers = Fake<ITournamentLeagueTiers>.Of(
            new()
            {
                ["GetSegmentForRank"] = _ => LeagueSegment.Promoted,
                ["ResolveTier"] = _ => tier++,
                ["CurrentTier"] = _ => tier,
            }
        );
        var (move, claimer) = ClaimOverABoardOfOne(tiers, activation);

        claimer.MarkTournamentRewardAsClaimed();
        // The week changes with no deactivation in between and with the first week's outcome never
        // shown, as after a merge. The move object stays the same, so an outcome it remembered
        // without its week would wrongly answer for the new one.
        week = "week-6";
        claimer.MarkTournamentRewardAsClaimed();

        // Two claims take the tier from 1 to 2 and then to 3. Making the move once more only reads
        // the second week's outcome, so the tier is still 3.
        Assert.Equal((3, (LeagueSegment.Promoted, 3)), (tier, move.Make()));
        // The outcome is owed in the new week's record, not only remembered by the move object.
        Assert.Equal(3, records["week-6"].OwedTierOutcome?.Tier);
    }

    /// <summary>
    /// An end controller over a fake end view, with the real tier outcome controller behind it. The
    /// parameters set what the controller finds before the view opens, what the view does and which
    /// error the last request left.
    /// </summary>
    private AttemptsTournamentMPEndController EndController(
        bool joined,
        bool claimedBefore,
        bool claimedByTheView,
        TournamentRequestError lastError
    )
    {
        // Shared by the end view, which may set it, and the rewards, which report it, so the
        // controller sees the claim change between its check before the view and its check after.
        var claimed = claimedBefore;
        var activation = Fake<IAttemptsTournamentActivation>.Of(
            new() { ["HasJoinedTournament"] = _ => joined, ["DeactivateFeature"] = _ => Note("deactivated") }
        );
        // The tier outcome shows in the log as the reading of the most recent board. That read
        // answers null, so no outcome view is opened, and the presenter needs no members.
        var updater = Fake<IAttemptsTournamentLeaderboardUpdater>.Of(
            new() { ["LastError"] = _ => lastError, ["MostRecentLeaderboard"] = _ => Note("tier outcome") }
        );
        var factory = Fake<IAttemptsTournamentMPControllerFactory>.Of(
            new()
            {
                ["CreateEndViewController"] = _ =>
                    Fake<IAttemptsTournamentEndViewController>.Of(
                        new()
                        {
                            ["ShowView"] = _ =>
                                Done(() =>
                                {
                                    events.Add("end view");
                                    // Set while the view runs and never cleared, so an instance
                                    // claimed before stays claimed whatever the view does.
                                    claimed |= claimedByTheView;
                                }),
                        }
                    ),
                ["CreateTierOutcomeController"] = args => new AttemptsTournamentTierOutcomeController(
                    new AttemptsTournamentTierMove(
                        Fake<ITournamentLeagueTiers>.Of([]),
                        updater,
                        activation,
                        AttemptsTournamentOwedShowings.Of(activation, new MemorySettings())
                    ),
                    (IViewPresenter)args![0]!,
                    Fake<IAttemptsTournamentMPAssetBundleModelFactory>.Of([]),
                    new TournamentTextProvider()
                ),
            }
        );
        // The single amount is what the log shows after the reward's source, as in
        // "AttemptsTournamentMPNotFound 50".
        var config = new AttemptsTournamentMPConfig { DefaultRewards = [new ItemAmount("Coin", 50)] };
        return new(
            Fake<IViewPresenter>.Of([]),
            factory,
            new(
                activation,
                updater,
                Fake<IConfigGetter<AttemptsTournamentMPConfig>>.Of(new() { ["Get"] = _ => config }),
                Fake<IAttemptsTournamentRewards>.Of(new() { ["HasClaimedTournamentReward"] = _ => claimed }),
                Fake<ITournamentRewardFlow>.Of(
                    new()
                    {
                        ["GiveOtherReward"] = args =>
                            Done(() =>
                            {
                                // Logged before the callback, and the gift after it. The
                                // callback's own "deactivated" therefore falls between the two,
                                // which proves that the instance ends once the reward is given and
                                // before its gift has shown.
                                events.Add(
                                    $"{args![1]} {string.Join(",", ((List<ItemAmount>)args[0]!).Select(r => r.Amount))}"
                                );
                                (args[2] as Action)?.Invoke();
                                events.Add("gift shown");
                            }),
                    }
                )
            )
        );
    }

    /// <summary>
    /// Returns null so that a fake's member can log and answer in one expression, where the caller
    /// has no use for the answer.
    /// </summary>
    private object? Note(string text)
    {
        events.Add(text);
        return null;
    }

    /// <summary>
    /// An instance never joined, or claimed already, ends without a view. A claim in the view leads
    /// on to the tier's outcome and then the end. A tournament the service no longer knows gives
    /// the default rewards instead. Another error leaves the instance active, so the log stops at
    /// the end view.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, TournamentRequestError.NoError, "deactivated")]
    [InlineData(true, true, false, TournamentRequestError.NoError, "deactivated")]
    [InlineData(true, false, true, TournamentRequestError.NoError, "end view, tier outcome, deactivated")]
    [InlineData(
        true,
        false,
        false,
        TournamentRequestError.TournamentNotFound,
        "end view, AttemptsTournamentMPNotFound 50, deactivated, gift shown"
    )]
    [InlineData(true, false, false, TournamentRequestError.UnknownError, "end view")]
    public void TheEndSettlesAJoinedInstanceOrLeavesItForALaterTurn(
        bool joined,
        bool claimedBefore,
        bool claimedByTheView,
        TournamentRequestError lastError,
        string expected
    )
    {
        Run(EndController(joined, claimedBefore, claimedByTheView, lastError).Run());
        Assert.Equal(expected, string.Join(", ", events));
    }

    /// <summary>
    /// A final board that a change of the full screen releases opens nothing over the new screen: neither a vanished
    /// tournament's rewards nor, after a claim, the tier's outcome. The instance stays for the next rest, which gives
    /// the rewards, or shows the move that the claim made without moving the tier again; a claim that owes no view
    /// ends the instance at once. The move is owed in the instance's record, so that a restart from the saved record
    /// shows it once, and an outcome view released in its turn is owed again until the player closes it.
    /// </summary>
    [Theory]
    [InlineData(
        "a vanished tournament",
        false,
        3,
        false,
        false,
        "end view | end view, AttemptsTournamentMPNotFound 50, deactivated, gift shown"
    )]
    [InlineData("a claim moving the tier", true, 3, false, false, "end view | tier outcome shown, deactivated")]
    [InlineData(
        "a claim moving the tier, then a restart",
        true,
        3,
        true,
        false,
        "end view | tier outcome shown, deactivated"
    )]
    [InlineData(
        "a claim moving the tier, its outcome released too, a restart after each",
        true,
        3,
        true,
        true,
        "end view | tier outcome shown | tier outcome shown, deactivated"
    )]
    [InlineData("a claim staying in the lowest tier", true, 30, false, false, "end view, deactivated")]
    public void AnEndWhoseBoardAChangeOfScreenReleasesOpensNothingOverTheNewScreen(
        string end,
        bool claims,
        int rank,
        bool restart,
        bool outcomeReleased,
        string expected
    )
    {
        using var rig = new ViewRig();
        // All three are captured by the fakes below. A restart assigns a new record, and the
        // activation then hands out that one.
        var (record, tier, active) = (new EndOfContentTournamentInstanceCustomData(), 0, true);
        var activation = Fake<IAttemptsTournamentActivation>.Of(
            new()
            {
                ["HasJoinedTournament"] = _ => true,
                ["HasActiveFeature"] = _ => active,
                ["GetInstanceCustomData"] = _ => record,
                ["DeactivateFeature"] = _ =>
                {
                    // Also ends the loop of rests further down, since an instance that has ended
                    // gets no further turn.
                    active = false;
                    return Note("deactivated");
                },
            }
        );
        // The tier starts at 0, so one promotion leaves 1. Rank 3 is promoted, while rank 30 stays
        // and resolves to null, which owes no outcome view.
        var tiers = Fake<ITournamentLeagueTiers>.Of(
            new()
            {
                ["GetSegmentForRank"] = args => (int)args![0]! <= 5 ? LeagueSegment.Promoted : LeagueSegment.Remain,
                ["ResolveTier"] = args => (int)args![0]! <= 5 ? tier++ : null,
                ["CurrentTier"] = _ => tier,
            }
        );
        var board = Fake<ITournamentLeaderboard>.Of(new() { ["GetUserRank"] = _ => rank });
        // Without a claim the last request reports the tournament as not found, the case in which
        // the default rewards are due.
        var updater = Fake<IAttemptsTournamentLeaderboardUpdater>.Of(
            new()
            {
                ["MostRecentLeaderboard"] = _ => board,
                ["LastError"] = _ =>
                    claims ? TournamentRequestError.NoError : TournamentRequestError.TournamentNotFound,
            }
        );
        // Lives through every restart in the test, as saved settings would.
        var settings = new MemorySettings();
        // Builds a move with no memory of its own over the same activation and settings. After a
        // restart it can know of an owed outcome only through what was saved.
        AttemptsTournamentTierMove Move() =>
            new(tiers, updater, activation, AttemptsTournamentOwedShowings.Of(activation, settings));
        var move = Move();
        // The callback looks up the variable when a claim is made, so after a restart it reaches
        // the new move and not the one first built.
        var claimer = new AttemptsTournamentRewardClaimer(activation, settings, () => move.Make());
        // Counts the showings of the outcome only in the row that releases it, because the test
        // that increments it is skipped otherwise.
        var outcomes = 0;

        // A new controller for each rest, over the shared record, tier and claimer. The flag says
        // whether a change of screen released the end view, which the controller asks after the
        // showing.
        AttemptsTournamentMPEndController Controller(bool released)
        {
            var endView = Fake<IAttemptsTournamentEndViewController>.Of(
                new()
                {
                    ["ShowView"] = _ =>
                        Done(() =>
                        {
                            events.Add("end view");
                            // Claimed as its gift starts, which the release then cuts off.
                            if (claims)
                                claimer.MarkTournamentRewardAsClaimed();
                        }),
                    ["Released"] = _ => released,
                }
            );
            // A real view, not a fake, as the difference between being closed and being released
            // is whether its own Close was called.
            var outcome = ViewRig.Blank<LeagueTierOutcomeView>();
            var factory = Fake<IAttemptsTournamentMPControllerFactory>.Of(
                new()
                {
                    ["CreateEndViewController"] = _ => endView,
                    ["CreateTierOutcomeController"] = args => new AttemptsTournamentTierOutcomeController(
                        move,
                        (IViewPresenter)args![0]!,
                        Fake<IAttemptsTournamentMPAssetBundleModelFactory>.Of(
                            new()
                            {
                                ["Build"] = _ =>
                                    Fake<IAttemptsTournamentMPAssetBundleModel>.Of(
                                        new() { ["CreateLeagueTierOutcomeView"] = _ => outcome }
                                    ),
                            }
                        ),
                        new TournamentTextProvider()
                    ),
                }
            );
            var presenter = Fake<IViewPresenter>.Of(
                new()
                {
                    ["ShowViewInstance"] = args =>
                    {
                        // Logged only when the view truly opens, so a rest that finds nothing owed
                        // leaves no such word.
                        events.Add("tier outcome shown");
                        // Closed by the player, or released by a change of the full screen without a close of its own.
                        if (!outcomeReleased || ++outcomes > 1)
                            ((IUIView)args![0]!).Close(0);
                        // The wait ends at once with a closing result in both cases, so the result
                        // alone cannot tell the controller that the player closed the view. In the
                        // released row the first showing counts 1 and is left unclosed; the second
                        // counts 2 and is closed.
                        return Fake<UIViewManager.IUIViewStateGeneric<LeagueTierOutcomeView>>.Of(
                            new() { ["WaitForClose"] = _ => Done(), ["ClosingResult"] = _ => 0 }
                        );
                    },
                }
            );
            var config = new AttemptsTournamentMPConfig { DefaultRewards = [new ItemAmount("Coin", 50)] };
            return new(
                presenter,
                factory,
                new(
                    activation,
                    updater,
                    Fake<IConfigGetter<AttemptsTournamentMPConfig>>.Of(new() { ["Get"] = _ => config }),
                    Fake<IAttemptsTournamentRewards>.Of(
                        new() { ["HasClaimedTournamentReward"] = _ => claimer.HasClaimedTournamentReward() }
                    ),
                    Fake<ITournamentRewardFlow>.Of(
                        new()
                        {
                            ["GiveOtherReward"] = args =>
                                Done(() =>
                                {
                                    // The instance is ended by the callback between this entry and
                                    // the gift's, so a gift cut short afterwards cannot be given
                                    // again at a later rest.
                                    events.Add(
                                        $"{args![1]} {string.Join(",", ((List<ItemAmount>)args[0]!).Select(r => r.Amount))}"
                                    );
                                    (args[2] as Action)?.Invoke();
                                    events.Add("gift shown");
                                }),
                        }
                    )
                )
            );
        }

        // The turn whose board is released. A claim that owes no outcome ends the instance here
        // already, and the loop below is then not entered.
        Run(Controller(released: true).Run());
        // Later rests, until the instance ends. The limit of three keeps a controller that never
        // ends it from looping for ever; the longest row needs two.
        for (var rest = 1; active && rest < 4; rest++)
        {
            // Marks where one turn stops and the next begins, so the expected text also proves in
            // which turn each thing happened.
            events.Add("|");
            // The game started again on what it saved: the record read back, and a move that knows nothing yet.
            if (restart)
                (record, move) = (
                    JsonSerializer.Decode<EndOfContentTournamentInstanceCustomData>(JsonSerializer.Encode(record))!,
                    Move()
                );
            Run(Controller(released: false).Run());
        }

        // Joining puts commas round the marks, and the replacement takes them out: "end view, |,
        // tier outcome shown" becomes "end view | tier outcome shown".
        Assert.Equal(expected, string.Join(", ", events).Replace(", |,", " |"));
        // One move at most, however many rests and restarts the row went through.
        Assert.Equal(claims && rank <= 5 ? 1 : 0, tier);
        // Once the instance has ended, the outcome must have been settled, or a later start would
        // show it again.
        Assert.Null(record.OwedTierOutcome);
    }

    /// <summary>
    /// Loading, copying and opening are spread over three frames, and the input is off until the
    /// view is up. The log is compared after each step, so work that slips into another frame fails
    /// at that frame.
    /// </summary>
    [Fact]
    public void TheInfoViewIsReadAndCopiedWithInputOffInTheTwoFramesBeforeItShowsFilled()
    {
        // The number of rows goes into the log, which shows that the view was filled from the
        // progression's two entries before it was shown.
        var view = Fake<IAttemptsTournamentInfoView>.Of(
            new() { ["Initialize"] = args => Note($"filled {((IReadOnlyList<PointsForAttempt>)args[0]!).Count}") }
        );
        // Each stage logs its own word. The last one also hands over the view, so the controller
        // can fill only what has been taken.
        var assets = Fake<IAttemptsTournamentAssetBundleModel>.Of(
            new()
            {
                ["LoadAttemptsTournamentInfoView"] = _ => Note("read"),
                ["PrepareAttemptsTournamentInfoView"] = _ => Note("copied"),
                ["CreateAttemptsTournamentInfoView"] = _ => Note("taken", view),
            }
        );
        var controller = new AttemptsTournamentInfoViewController(
            Fake<IViewPresenter>.Of(
                new()
                {
                    ["ShowViewInstance"] = _ =>
                        Note("shown", Fake<UIViewManager.IUIViewStateGeneric<IAttemptsTournamentInfoView>>.Of()),
                }
            ),
            Fake<IAttemptsTournamentAssetBundleModelFactory>.Of(new() { ["Build"] = _ => assets }),
            Fake<IAttemptsTournamentProgression>.Of(
                new()
                {
                    ["GetPointsForAttemptsAscending"] = _ => new List<PointsForAttempt>
                    {
                        new() { Attempts = 1, Points = 10 },
                        new() { Attempts = 2, Points = 6 },
                    },
                }
            ),
            Fake<ITournamentInfoViewModel>.Of([]),
            Fake<IAttemptsTournamentStarsHelper>.Of([])
        );

        // The input state is static and outlives a test, so it is cleared before the checks below
        // rely on it.
        UICamera.ResetState();
        var showing = new Fiber(FiberBucket.Manual);
        showing.Start(controller.ShowView());
        // True means that the routine is still running. This first frame only reads the asset.
        Assert.True(showing.Step());
        Assert.Equal("read", string.Join(", ", events));
        Assert.True(UICamera.InputDisabled);
        Assert.True(showing.Step());
        Assert.Equal("read, copied", string.Join(", ", events));
        Assert.True(UICamera.InputDisabled);
        // The third frame does the rest in one go: it takes the copy, fills it, shows it and turns
        // the input on again. The routine then stays alive, waiting for the view to close.
        Assert.True(showing.Step());
        Assert.Equal("read, copied, taken, filled 2, shown", string.Join(", ", events));
        Assert.False(UICamera.InputDisabled);
    }

    [Fact]
    public void TheEndOfContentBoardCountsItsOwnPointsWhateverTheMainTournamentsHandlerSet()
    {
        // Both tournaments' handlers set every new counter while both run, the main one's last: the end-of-content
        // board sets its own again, before its rows load.
        var display = Fake<IAttemptsTournamentProgressDisplay>.Of(
            new() { ["Initialize"] = args => Note($"counter {args[0]} less {args[1]}") }
        );
        // The map view hands out the logged counter, so the test sees the values the controller
        // sets on it.
        var view = Fake<IAttemptsTournamentMapView>.Of(
            new() { ["ProgressDisplay"] = _ => display, ["StatusDisplay"] = _ => Fake<ITournamentStatusDisplay>.Of() }
        );
        var board = Fake<IAttemptsTournamentLeaderboardController>.Of(
            new() { ["ShowLeaderboard"] = _ => Done(() => events.Add("board")) }
        );
        var controller = new AttemptsTournamentEOCMapViewController(
            Fake<IViewPresenter>.Of(new() { ["ShowViewInstance"] = _ => new Showing(view) }),
            Fake<IAttemptsTournamentAssetBundleModelFactory>.Of(
                new()
                {
                    ["Build"] = _ =>
                        Fake<IAttemptsTournamentAssetBundleModel>.Of(
                            new() { ["CreateAttemptsTournamentMapView"] = _ => view }
                        ),
                }
            ),
            Fake<IAttemptsTournamentEOCLevelPlayer>.Of(),
            Fake<IAttemptsTournamentControllerFactory>.Of(new() { ["CreateLeaderboardController"] = _ => board }),
            Fake<IAttemptsTournamentProgression>.Of(new() { ["Score"] = _ => 15 })
        );

        // Stepped by hand because the showing is never closed here, and a run to the end would
        // wait for that close.
        var showing = new Fiber(FiberBucket.Manual);
        showing.Start(controller.ShowView(new EnumeratorResult<bool>()));
        showing.Step();
        showing.Step();
        // The score of 15 reaches the counter with nothing taken off, and does so before the
        // board's routine starts.
        Assert.Equal(["counter 15 less 0", "board"], events);
    }

    /// <summary>
    /// A change of the full screen closes every view while the board's standings are on their way: the standings stop
    /// with the board and the showing ends, where they went on into the closed board's list and the showing waited
    /// for a close that had already come.
    /// </summary>
    [Fact]
    public void ABoardClosedByAChangeOfScreenWhileItsStandingsComeStopsThemAndEnds()
    {
        // Stands for the service's answer. It turns true only after the board has closed, to see
        // whether anything is still waiting for it.
        var replied = false;
        IEnumerator Standings()
        {
            while (!replied)
                yield return null;
            events.Add("rows");
        }
        // Hiding the close button is the one thing expected in the log. Showing it again, or the
        // rows' arrival, would add a word and fail the last check.
        var view = Fake<IAttemptsTournamentMapView>.Of(
            new()
            {
                ["ProgressDisplay"] = _ => Fake<IAttemptsTournamentProgressDisplay>.Of(),
                ["StatusDisplay"] = _ => Fake<ITournamentStatusDisplay>.Of(),
                ["SetCloseButtonVisible"] = args => Note($"close {args[0]}"),
            }
        );
        var showing = new Showing(view);
        var board = Fake<IAttemptsTournamentLeaderboardController>.Of(new() { ["ShowLeaderboard"] = _ => Standings() });
        var controller = new AttemptsTournamentEOCMapViewController(
            Fake<IViewPresenter>.Of(new() { ["ShowViewInstance"] = _ => showing }),
            Fake<IAttemptsTournamentAssetBundleModelFactory>.Of(
                new()
                {
                    ["Build"] = _ =>
                        Fake<IAttemptsTournamentAssetBundleModel>.Of(
                            new() { ["CreateAttemptsTournamentMapView"] = _ => view }
                        ),
                }
            ),
            Fake<IAttemptsTournamentEOCLevelPlayer>.Of(),
            Fake<IAttemptsTournamentControllerFactory>.Of(new() { ["CreateLeaderboardController"] = _ => board }),
            Fake<IAttemptsTournamentProgression>.Of()
        );

        var run = new Fiber(FiberBucket.Manual);
        run.Start(controller.ShowView(new EnumeratorResult<bool>()));
        // Enough frames for the showing to reach its wait for the standings, which have not come
        // yet.
        for (var frame = 0; frame < 5; frame++)
            run.Step();
        // The close comes from outside, as a release does, and the single step after it lets the
        // controller notice.
        showing.ClosingResult = 0;
        run.Step();
        // The reply arrives late. Had the standings been left running, these frames would log
        // "rows".
        replied = true;
        for (var frame = 0; frame < 5; frame++)
            run.Step();

        Assert.True(run.IsTerminated);
        Assert.Equal(["close False"], events);
    }

    /// <summary>
    /// The start and rules views that a change of the full screen releases, without a close of their own, end their
    /// showing: they waited for ever, and with them the board that opened the rules and the tournament's button.
    /// </summary>
    [Fact]
    public void TheStartAndRulesViewsEndWhenAChangeOfScreenReleasesThem()
    {
        // The closing result of both views: null while they are open, and any other value once
        // they are released.
        object? released = null;
        // The presenter's state reports only the closing result, and nothing here calls a close on
        // the view, so each controller has to watch that result to learn of the release.
        IViewPresenter Presenter<T>() =>
            Fake<IViewPresenter>.Of(
                new()
                {
                    ["ShowViewInstance"] = _ =>
                        Fake<UIViewManager.IUIViewStateGeneric<T>>.Of(new() { ["ClosingResult"] = _ => released }),
                }
            );
        var start = new AttemptsTournamentStartViewController(
            Presenter<IAttemptsTournamentStartView>(),
            Fake<IAttemptsTournamentAssetBundleModelFactory>.Of(
                new()
                {
                    ["Build"] = _ =>
                        Fake<IAttemptsTournamentAssetBundleModel>.Of(
                            new()
                            {
                                ["CreateAttemptsTournamentStartView"] = _ => Fake<IAttemptsTournamentStartView>.Of(),
                            }
                        ),
                }
            )
        );
        var rules = new AttemptsTournamentInfoViewController(
            Presenter<IAttemptsTournamentInfoView>(),
            Fake<IAttemptsTournamentAssetBundleModelFactory>.Of(
                new()
                {
                    ["Build"] = _ =>
                        Fake<IAttemptsTournamentAssetBundleModel>.Of(
                            new() { ["CreateAttemptsTournamentInfoView"] = _ => Fake<IAttemptsTournamentInfoView>.Of() }
                        ),
                }
            ),
            Fake<IAttemptsTournamentProgression>.Of(
                new() { ["GetPointsForAttemptsAscending"] = _ => new List<PointsForAttempt>() }
            ),
            Fake<ITournamentInfoViewModel>.Of([]),
            Fake<IAttemptsTournamentStarsHelper>.Of([])
        );

        // Showing the rules view turns the input off for its first frames, so the static state is
        // cleared first.
        UICamera.ResetState();
        var showings = new[]
        {
            new Fiber(start.ShowView(), FiberBucket.Manual),
            new Fiber(rules.ShowView(), FiberBucket.Manual),
        };
        // Steps both showings in turn, so they meet the release in the same frame.
        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
                foreach (var showing in showings)
                    showing.Step();
        }
        // Ten frames take the rules view past its two frames of preparation, so both showings are
        // waiting on an open view and neither has ended too early.
        Frames(10);
        Assert.Equal([false, false], showings.Select(showing => showing.IsTerminated));
        released = 0;
        Frames(2);
        Assert.Equal([true, true], showings.Select(showing => showing.IsTerminated));
        // Told to the sequences that showed them, which open nothing after them over the new screen.
        Assert.Equal((true, true), (start.Released, rules.Released));
    }

    /// <summary>
    /// The last level's consolation under a change of the full screen at each point: released before Collect nothing is
    /// given and the instance stays, for the next rest to offer it again; collected, even in the frame of the release,
    /// it is given once and the instance ends before its gift shows, so that a gift cut short owes nothing.
    /// </summary>
    [Theory]
    [InlineData("released before Collect", 0, 30, "")]
    [InlineData("collected", 30, 0, "given ended shown")]
    [InlineData("collected in the frame of the release", 30, 30, "given ended shown")]
    [InlineData("released as the gift shows", 30, 40, "given ended shown")]
    public void TheConsolationIsGivenOnceWhereverAChangeOfScreenReleasesItsView(
        string released,
        int collectFrame,
        int releaseFrame,
        string happened
    )
    {
        using var screen = new ViewRig();
        var view = ViewRig.Blank<AttemptsTournamentReachedEndView>();
        // A routine that lasts the given number of frames, used as the length of the gift's
        // showing.
        static IEnumerator Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
                yield return null;
        }
        // The reward flow is the real one, so the order of giving, ending and showing comes from
        // the code under test and not from a fake.
        var controller = new AttemptsTournamentReachedEndController(
            screen.Views,
            Fake<IAttemptsTournamentActivation>.Of(new() { ["DeactivateFeature"] = _ => Note("ended") }),
            Fake<IConfigGetter<AttemptsTournamentMPConfig>>.Of(
                new() { ["Get"] = _ => new AttemptsTournamentMPConfig { ConsolationReward = [new("Coin", 40)] } }
            ),
            new TournamentRewardFlow(
                Fake<ITournamentProgression>.Of(),
                Fake<IRewardVisualizer>.Of(
                    new()
                    {
                        ["ShowRewards"] = _ =>
                        {
                            // Logged as the flow asks for the gift's routine. That routine lasts
                            // 30 frames, so a gift begun around frame 30 is still showing at frame
                            // 40, when the last row releases the screen.
                            Note("shown");
                            return Frames(30);
                        },
                    }
                ),
                Fake<CorvaneModules.VisualTransactions.IInventoryTransactionFactory>.Of(
                    new()
                    {
                        ["CreateTransaction"] = _ =>
                            Fake<CorvaneModules.VisualTransactions.IInventoryItemTransaction>.Of(
                                new() { ["Add"] = _ => Note("given") }
                            ),
                    }
                )
            ),
            Fake<IAttemptsTournamentMPAssetBundleModelFactory>.Of(
                new()
                {
                    ["Build"] = _ =>
                        Fake<IAttemptsTournamentMPAssetBundleModel>.Of(
                            new() { ["CreateAttemptsTournamentReachedEndView"] = _ => view }
                        ),
                }
            )
        );

        var run = new Fiber(controller.Run(), FiberBucket.Manual);
        // The limit of 120 frames makes a showing that never ends fail the check below instead of
        // hanging the test.
        for (var frame = 0; frame < 120 && !run.IsTerminated; frame++)
        {
            // Zero stands for a press that never comes. The press is handled before the release,
            // so where both fall on frame 30 the view is collected first and the reward must still
            // be given.
            if (frame == collectFrame && collectFrame > 0)
                view.OnClose(default!);
            // Closes whatever is open, as a change of the full screen does. Zero stands for no
            // release.
            if (frame == releaseFrame && releaseFrame > 0)
                screen.Views.CloseAll();
            // The controller moves before the screen, so it meets the press or release of this
            // frame before the rig's own step.
            run.Step();
            screen.Step();
        }

        Assert.True(run.IsTerminated, released);
        // In the first row the empty text proves two things at once: nothing was given, and the
        // instance was not ended, so it can be offered again.
        Assert.Equal(happened, string.Join(' ', events));
    }

    /// <summary>A showing of the board that the test closes, as the view manager does when it releases the view.</summary>
    private sealed class Showing(IAttemptsTournamentMapView view)
        : CorvaneModules.BriskUi.UIViewManager.IUIViewStateGeneric<IAttemptsTournamentMapView>
    {
        public IAttemptsTournamentMapView View => view;
        IUIView CorvaneModules.BriskUi.UIViewManager.UIViewState.View => view;
        /// <summary>
        /// Null while the board is open. The test sets it to release the board, and the value
        /// itself does not matter.
        /// </summary>
        public object? ClosingResult { get; set; }

        /// <summary>
        /// Looks again each frame and ends at the first step after a result is set, or at once if
        /// one was set before the wait began.
        /// </summary>
        public IEnumerator WaitForClose()
        {
            while (ClosingResult is null)
                yield return null;
        }
    }

    /// <summary>
    /// Logs and hands back the given answer, so a fake can record that it was asked and still
    /// return a view or a state. A call with one argument binds to the shorter overload above.
    /// </summary>
    private object? Note(string what, object? answer = null)
    {
        events.Add(what);
        return answer;
    }

    // The week's tier move and its reward claimer, over a board on which the player alone stands, at 90.
    private static (AttemptsTournamentTierMove, AttemptsTournamentRewardClaimer) ClaimOverABoardOfOne(
        ITournamentLeagueTiers tiers,
        IAttemptsTournamentActivation activation
    )
    {
        // With no rival on the board the player stands first, inside the first five ranks that the
        // tests' tiers promote.
        var board = new TournamentLeaderboard([new("me", 90, EntryType.LocalUserSubmitted, null!)]);
        var updater = Fake<IAttemptsTournamentLeaderboardUpdater>.Of(new() { ["MostRecentLeaderboard"] = _ => board });
        // Shared by the move and the claimer, as the two would share the device's settings.
        var settings = new MemorySettings();
        var move = new AttemptsTournamentTierMove(
            tiers,
            updater,
            activation,
            AttemptsTournamentOwedShowings.Of(activation, settings)
        );
        // The claimer gets the move as a callback, so marking the reward claimed is what moves the
        // tier. The test receives the same move object, to ask for the outcome as the view would.
        return (move, new AttemptsTournamentRewardClaimer(activation, settings, () => move.Make()));
    }
}
