using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Tournaments;

/// <summary>The final board of the attempts tournament, as the end flow shows it.</summary>
public sealed class AttemptsTournamentEndViewTests
{
    [Fact]
    public void AResultThatTheServicePresentsIsKeptAsShownBeforeThePlayerTapsClaim()
    {
        var (marked, claimed, closing) = (0, 0, false);
        var view = Fake<IAttemptsTournamentEndView>.Of(
            new() { ["StatusDisplay"] = _ => Fake<ITournamentStatusDisplay>.Of(), ["IsClosing"] = _ => closing }
        );
        var answered = Fake<ITournamentStateRequest>.Of();
        var board = Fake<IAttemptsTournamentLeaderboardController>.Of(
            new()
            {
                ["ShowLeaderboard"] = args =>
                {
                    ((EnumeratorResult<ITournamentStateRequest>)args[3]!).value = answered;
                    return Enumerable.Empty<object>().GetEnumerator();
                },
            }
        );
        var controller = Controller(() => null, view, board, () => marked++, () => claimed++);

        // Shown and waiting for the tap: a game closed now gives the reward at the next run.
        var flow = new Fiber(controller.ShowView(), FiberBucket.Manual);
        for (var frame = 0; frame < 5; frame++)
            flow.Step();
        Assert.Equal((1, 0, false), (marked, claimed, flow.IsTerminated));

        closing = true;
        flow.StepUntilTerminated();
        Assert.Equal((1, 0), (marked, claimed));
    }

    /// <summary>
    /// A change of the full screen closes every view while the final board's answer is on its way: the answer is still
    /// taken, a first present kept as shown so that the next run gives its reward, but no rows play into the closed
    /// board, nothing is offered to claim, and the showing ends, where it waited for ever for a close already come.
    /// The board's own controller runs under it, whose rows came in the very step of the answer, into the closed board.
    /// </summary>
    [Fact]
    public void ABoardClosedByAChangeOfScreenBeforeItsAnswerKeepsThePresentAndEnds()
    {
        var (marked, claimed, replied, rows) = (0, 0, false, 0);
        object? closed = null;
        var offered = new List<object?>();
        var view = Fake<IAttemptsTournamentEndView>.Of(
            new()
            {
                ["StatusDisplay"] = _ => Fake<ITournamentStatusDisplay>.Of(),
                ["SetReadyToClaim"] = args =>
                {
                    offered.Add(args[0]);
                    return null;
                },
            }
        );
        var answered = Fake<ITournamentStateRequest>.Of();
        IEnumerator Answer(EnumeratorResult<ITournamentStateRequest> request)
        {
            while (!replied)
                yield return null;
            request.value = answered;
        }
        var board = new AttemptsTournamentLeaderboardController(
            Fake<IAttemptsTournamentLeaderboardUpdater>.Of(
                new() { ["UpdateLeaderboard"] = args => Answer((EnumeratorResult<ITournamentStateRequest>)args[0]!) }
            ),
            Fake<IAttemptsTournamentLeaderboardVisualizer>.Of(
                new()
                {
                    ["LoadLeaderboard"] = _ =>
                    {
                        rows++;
                        return Enumerable.Empty<object>().GetEnumerator();
                    },
                }
            ),
            Fake<ILeaderboardControllerResponseResolver>.Of(new() { ["ShouldLoadLeaderboard"] = _ => true })
        );
        var controller = Controller(() => closed, view, board, () => marked++, () => claimed++);

        var flow = new Fiber(controller.ShowView(), FiberBucket.Manual);
        for (var frame = 0; frame < 5; frame++)
            flow.Step();
        closed = 0;
        flow.Step();
        replied = true;
        for (var frame = 0; frame < 5; frame++)
            flow.Step();

        Assert.True(flow.IsTerminated);
        Assert.Equal((1, 0, 0), (marked, claimed, rows));
        Assert.Equal([false], offered);
    }

    /// <summary>
    /// A first present is given once wherever its end stops: a board closed by a change of the full screen before the
    /// answer or before the press, or a game closed before the press, leaves the reward to the next end, whose answer
    /// reads "presented before" and gives it then; a press gives it at once and the next end has nothing to give. A
    /// release, also one while the claim's gift shows, is told to the end, which then opens nothing over the new screen.
    /// </summary>
    [Theory]
    [InlineData("closed by a change of screen before the answer", 30, 0, 10)]
    [InlineData("closed by a change of screen after the answer, before the press", 5, 0, 20)]
    [InlineData("killed after the answer, before the press", 5, 0, 0)]
    [InlineData("pressed", 5, 20, 0)]
    [InlineData("pressed, closed by a change of screen as its gift shows", 5, 20, 25)]
    public void AFirstPresentIsGivenOnceWhereverItsEndStops(
        string stopped,
        int replyFrame,
        int pressFrame,
        int closeFrame
    )
    {
        var data = new EndOfContentTournamentInstanceCustomData();
        var gifts = 0;
        var released = End(PresentResponseResult.Presented, replyFrame, pressFrame, closeFrame);
        if (!data.HasClaimedTournamentReward)
            End(PresentResponseResult.PreviouslyPresented, replyFrame: 5, pressFrame: 20, closeFrame: 0);

        Assert.Equal((1, true, false), (gifts, data.HasClaimedTournamentReward, data.PresentedNotClaimed));
        Assert.Equal(closeFrame > 0, released);

        // One end of the instance, as the end controller runs it while the reward is not claimed; frames run out as
        // a game that is closed.
        bool End(PresentResponseResult answer, int replyFrame, int pressFrame, int closeFrame)
        {
            var (frame, closing, offered) = (0, false, false);
            Action? claim = null;
            var claimer = new AttemptsTournamentRewardClaimer(
                Fake<IAttemptsTournamentActivation>.Of(
                    new() { ["HasActiveFeature"] = _ => true, ["GetInstanceCustomData"] = _ => data }
                ),
                Fake<CorvaneModules.UserSettings.IUserSettings>.Of()
            );
            var rewards = RewardsOf(claimer);
            var resolver = new AttemptsTournamentResponseResolver(claimer);
            var reply = Fake<ITournamentStateRequest>.Of(
                new()
                {
                    ["GetRawResponse"] = _ =>
                        Fake<ITournamentPresentResponse>.Of(new() { ["PresentResult"] = _ => answer }),
                }
            );
            IEnumerator Answer(EnumeratorResult<ITournamentStateRequest> request)
            {
                while (frame < replyFrame)
                    yield return null;
                request.value = reply;
            }
            var updater = Fake<IAttemptsTournamentLeaderboardUpdater>.Of(
                new()
                {
                    ["UpdateLeaderboard"] = args => Answer((EnumeratorResult<ITournamentStateRequest>)args[0]!),
                    ["MostRecentLeaderboard"] = _ =>
                        Fake<ITournamentLeaderboard>.Of(new() { ["GetUserRank"] = _ => 3 }),
                }
            );
            var view = Fake<IAttemptsTournamentEndView>.Of(
                new()
                {
                    ["StatusDisplay"] = _ => Fake<ITournamentStatusDisplay>.Of(),
                    ["IsClosing"] = _ => closing,
                    ["Close"] = _ => closing = true,
                    ["add_ClaimClicked"] = args => claim = (Action)args[0]!,
                    ["SetReadyToClaim"] = args => offered = (bool)args[0]!,
                }
            );
            var controller = new AttemptsTournamentEndViewController(
                Presenter(() => closeFrame > 0 && frame >= closeFrame ? 0 : null),
                Fake<IAttemptsTournamentAssetBundleModelFactory>.Of(
                    new()
                    {
                        ["Build"] = _ =>
                            Fake<IAttemptsTournamentAssetBundleModel>.Of(
                                new() { ["CreateAttemptsTournamentEndView"] = _ => view }
                            ),
                    }
                ),
                Fake<IAttemptsTournamentControllerFactory>.Of(
                    new()
                    {
                        ["CreateLeaderboardController"] = _ => new AttemptsTournamentLeaderboardController(
                            updater,
                            Fake<IAttemptsTournamentLeaderboardVisualizer>.Of(
                                new() { ["LoadLeaderboard"] = _ => Enumerable.Empty<object>().GetEnumerator() }
                            ),
                            new LeaderboardControllerResponseResolver(resolver)
                        ),
                    }
                ),
                updater,
                new TournamentRewardFlow(
                    rewards,
                    Fake<IRewardVisualizer>.Of(new() { ["ShowRewards"] = _ => Frames(10) }),
                    Fake<CorvaneModules.VisualTransactions.IInventoryTransactionFactory>.Of(
                        new()
                        {
                            ["CreateTransaction"] = _ =>
                                Fake<CorvaneModules.VisualTransactions.IInventoryItemTransaction>.Of(
                                    new() { ["Add"] = _ => gifts++ }
                                ),
                        }
                    )
                ),
                rewards,
                resolver
            );
            var run = new Fiber(controller.ShowView(), FiberBucket.Manual);
            for (; frame < 60 && !run.IsTerminated; frame++)
            {
                // Only a claim button that shows can be pressed.
                if (frame == pressFrame && pressFrame > 0 && offered)
                    claim!();
                run.Step();
            }
            Assert.True(run.IsTerminated || closeFrame == 0 && pressFrame == 0, stopped);
            return controller.Released;
        }
    }

    private static IEnumerator Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            yield return null;
    }

    /// <summary>An end view's controller over the view and board given, whose reward is presented and may be claimed.</summary>
    private static AttemptsTournamentEndViewController Controller(
        Func<object?> closingResult,
        IAttemptsTournamentEndView view,
        IAttemptsTournamentLeaderboardController board,
        Action markPresented,
        Action claim
    ) =>
        new(
            Presenter(closingResult),
            Fake<IAttemptsTournamentAssetBundleModelFactory>.Of(
                new()
                {
                    ["Build"] = _ =>
                        Fake<IAttemptsTournamentAssetBundleModel>.Of(
                            new() { ["CreateAttemptsTournamentEndView"] = _ => view }
                        ),
                }
            ),
            Fake<IAttemptsTournamentControllerFactory>.Of(new() { ["CreateLeaderboardController"] = _ => board }),
            Fake<IAttemptsTournamentLeaderboardUpdater>.Of(),
            Fake<ITournamentRewardFlow>.Of(),
            Fake<IAttemptsTournamentRewards>.Of(
                new()
                {
                    ["MarkPresentedNotClaimed"] = _ =>
                    {
                        markPresented();
                        return null;
                    },
                    ["ClaimTournamentReward"] = _ =>
                    {
                        claim();
                        return null;
                    },
                }
            ),
            Fake<IAttemptsTournamentResponseResolver>.Of(
                new()
                {
                    ["GetResponseResultAsPresent"] = _ => PresentResponseResult.Presented,
                    ["CanBePresented"] = _ => true,
                }
            )
        );

    /// <summary>Shows the board in a showing whose result the test gives, as the view manager does at its release.</summary>
    private static IViewPresenter Presenter(Func<object?> closingResult) =>
        Fake<IViewPresenter>.Of(
            new()
            {
                ["ShowViewInstance"] = _ =>
                    Fake<UIViewManager.IUIViewStateGeneric<IAttemptsTournamentEndView>>.Of(
                        new() { ["ClosingResult"] = _ => closingResult() }
                    ),
            }
        );

    /// <summary>The tournament's rewards over a real claimer: claimed and presented as the claimer keeps them, 100 coins.</summary>
    internal static IAttemptsTournamentRewards RewardsOf(AttemptsTournamentRewardClaimer claimer) =>
        Fake<IAttemptsTournamentRewards>.Of(
            new()
            {
                ["HasClaimedTournamentReward"] = _ => claimer.HasClaimedTournamentReward(),
                ["ClaimTournamentReward"] = _ =>
                {
                    claimer.MarkTournamentRewardAsClaimed();
                    return null;
                },
                ["MarkPresentedNotClaimed"] = _ =>
                {
                    claimer.MarkPresentedNotClaimed();
                    return null;
                },
                ["GetRankRewards"] = _ => new List<ItemAmount> { new("Coin", 100) },
            }
        );
}
