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
        var controller = new AttemptsTournamentEndViewController(
            Fake<IViewPresenter>.Of(),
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
                new() { ["MarkPresentedNotClaimed"] = _ => marked++, ["ClaimTournamentReward"] = _ => claimed++ }
            ),
            Fake<IAttemptsTournamentResponseResolver>.Of(
                new()
                {
                    ["GetResponseResultAsPresent"] = _ => PresentResponseResult.Presented,
                    ["CanBePresented"] = _ => true,
                }
            )
        );

        // Shown and waiting for the tap: a game closed now gives the reward at the next run.
        var flow = new Fiber(controller.ShowView(), FiberBucket.Manual);
        for (var frame = 0; frame < 5; frame++)
            flow.Step();
        Assert.Equal((1, 0, false), (marked, claimed, flow.IsTerminated));

        closing = true;
        flow.StepUntilTerminated();
        Assert.Equal((1, 0), (marked, claimed));
    }
}
