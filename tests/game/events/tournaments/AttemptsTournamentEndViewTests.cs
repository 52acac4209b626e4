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
}
