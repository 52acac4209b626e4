using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;
using Orvelind.Service;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>The attempts tournament's end against the real service, whose present answer a kill or a lost reply cuts
/// off after the service has marked the result presented.</summary>
public sealed class AttemptsTournamentPresentTests : IDisposable
{
    private const long FirstWeek = 1767571200;
    private const long Week = 604800;

    private readonly Installation game = new();
    private readonly EndOfContentTournamentInstanceCustomData record = new();
    private readonly List<string> ended = [];
    private int gifts;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The service marks the result presented, and the answer never reaches the game: the end shows its error and
    /// nothing is kept. The next start asks again and the same device is answered "presented": the reward is offered,
    /// given once on Claim, and the end reported once; an end that comes back after that offers and gives nothing more.
    /// </summary>
    [Fact]
    public void AnAnswerLostAfterTheServiceMarkedThePresentGivesTheRewardAtTheNextStartOnce()
    {
        var instance = JoinedAndEnded();

        game.TamperReply = (path, body) =>
            path.EndsWith("/present", StringComparison.Ordinal) ? Installation.Lost(body) : body;
        Assert.Equal((false, true), End(instance));
        Assert.Equal(0, gifts);
        Assert.False(record.PresentedNotClaimed || record.HasClaimedTournamentReward);

        game.TamperReply = null;
        game.Restart();
        Assert.Equal((true, false), End(instance));
        Assert.Equal((1, true), (gifts, record.HasClaimedTournamentReward));

        Assert.Equal((false, true), End(instance));
        Assert.Equal(1, gifts);
        Assert.Single(ended);
    }

    /// <summary>
    /// The game is closed while the end's board plays, after the service presented the result and before the player
    /// could press Claim: the device has kept the present as the answer came in, so the next start, answered
    /// "presented" again, offers the Claim and gives once, and the end, reported as the answer came in, is not
    /// reported a second time.
    /// </summary>
    [Fact]
    public void AGameClosedWhileTheEndsBoardPlaysReportsTheEndOnceAndGivesOnce()
    {
        var instance = JoinedAndEnded();

        Assert.Equal((false, false), End(instance, closedOnTheBoard: true));
        Assert.True(record.PresentedNotClaimed);
        Assert.Single(ended);

        game.Restart();
        Assert.Equal((true, false), End(instance));
        Assert.Equal((1, true), (gifts, record.HasClaimedTournamentReward));
        Assert.Single(ended);
    }

    /// <summary>Joins the week's tournament on a Tuesday of the service's clock, then moves past its end.</summary>
    private string JoinedAndEnded()
    {
        game.Synchronize();
        var saved = new EnumeratorResult<bool>();
        game.Run(game.Profiles.ProfileAccess.SetProfileInformation("Wren", new() { Id = "fox", Type = "game" }, saved));
        Assert.True(saved.value);
        var now = game.Service.Clock.GetUtcNow().ToUnixTimeSeconds();
        var week = (now - FirstWeek) / Week;
        var instance = $"attempts-tournament-week-{week}";
        MoveServiceTo(FirstWeek + week * Week + 86400);
        var join = new TournamentRequestFactory(
            new TournamentCloudInterface(game.Requests, game.Account)
        ).BuildJoinRequest(instance, [], [], RequestPriority.Interactive);
        game.Run(Yield(join));
        Assert.False(join.HasError, join.GetRawResponse()?.ErrorInfo);
        (record.InstanceId, record.JoinedInstanceId, record.TournamentBucketId) = (
            instance,
            instance,
            join.TournamentId
        );
        MoveServiceTo(FirstWeek + (week + 1) * Week + 3600);
        return instance;
    }

    /// <summary>Moves the service's clock, which takes the move in at its next request.</summary>
    private void MoveServiceTo(long seconds)
    {
        var clock = game.Service.Clock;
        ServiceClock.Write(
            game.Service.Served,
            clock.Offset + TimeSpan.FromSeconds(seconds - clock.GetUtcNow().ToUnixTimeSeconds())
        );
    }

    private static IEnumerator Yield(object runnable)
    {
        yield return runnable;
    }

    /// <summary>One end of the instance on this start, whose Claim the player presses where it is offered, or which
    /// stops for good as its board starts to play; whether Claim was offered and whether only the close button was.</summary>
    private (bool Offered, bool Closable) End(string instance, bool closedOnTheBoard = false)
    {
        var (offered, closable, closing, onTheBoard) = (false, false, false, false);
        Action? claim = null;
        var activation = Fake<IAttemptsTournamentActivation>.Of(
            new()
            {
                ["HasActiveFeature"] = _ => true,
                ["GetInstanceCustomData"] = _ => record,
                ["TournamentShouldEnd"] = _ => true,
                ["FeatureID"] = _ => instance,
                ["HasJoinedTournament"] = _ => true,
            }
        );
        var claimer = new AttemptsTournamentRewardClaimer(activation, Fake<IUserSettings>.Of());
        var rewards = Tournaments.AttemptsTournamentEndViewTests.RewardsOf(claimer);
        var resolver = new AttemptsTournamentResponseResolver(claimer);
        var updater = new AttemptsTournamentLeaderboardUpdater(
            activation,
            new TournamentRequestFactory(new TournamentCloudInterface(game.Requests, game.Account)),
            Fake<IAttemptsTournamentProgression>.Of(),
            Fake<IAttemptsTournamentAnalytics>.Of(
                new()
                {
                    ["SendEnded"] = args =>
                    {
                        ended.Add($"{args[0]} {args[1]}");
                        return null;
                    },
                }
            ),
            new PlayerPrefsUnsignedString("AttemptsTournamentEOC", AttemptsTournamentLeaderboardUpdater.ErrorKey),
            new TournamentLeaderboardFactory(
                new AttemptsTournamentLeaderboardEntryFactory(),
                Fake<ILeaderboardUserFactory>.Of(
                    new() { ["MakeFromProfile"] = args => new LeaderboardUser(null!, ((IProfile)args[0]!).Name!) }
                )
            ),
            new AttemptTournamentEOCParameterFactory(),
            resolver
        );
        var view = Fake<IAttemptsTournamentEndView>.Of(
            new()
            {
                ["StatusDisplay"] = _ => Fake<ITournamentStatusDisplay>.Of(),
                ["IsClosing"] = _ => closing,
                ["Close"] = _ => closing = true,
                ["add_ClaimClicked"] = args => claim = (Action)args[0]!,
                ["SetReadyToClaim"] = args => offered |= (bool)args[0]!,
                ["ShowCloseButton"] = args => closable |= (bool)args[0]!,
            }
        );
        var controller = new AttemptsTournamentEndViewController(
            Fake<IViewPresenter>.Of(
                new()
                {
                    ["ShowViewInstance"] = _ =>
                        Fake<UIViewManager.IUIViewStateGeneric<IAttemptsTournamentEndView>>.Of(),
                }
            ),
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
                            new()
                            {
                                ["LoadLeaderboard"] = _ =>
                                {
                                    onTheBoard = true;
                                    return closedOnTheBoard
                                        ? Enumerable.Repeat<object?>(null, int.MaxValue).GetEnumerator()
                                        : Enumerable.Empty<object>().GetEnumerator();
                                },
                            }
                        ),
                        new LeaderboardControllerResponseResolver(resolver)
                    ),
                }
            ),
            updater,
            new TournamentRewardFlow(
                rewards,
                Fake<IRewardVisualizer>.Of(),
                Fake<IInventoryTransactionFactory>.Of(
                    new()
                    {
                        ["CreateTransaction"] = _ =>
                            Fake<IInventoryItemTransaction>.Of(new() { ["Add"] = _ => gifts++ }),
                    }
                )
            ),
            rewards,
            resolver
        );
        var run = new Fiber(controller.ShowView(), FiberBucket.Manual);
        game.WaitUntil(() =>
        {
            run.Step();
            return offered || closable || (closedOnTheBoard && onTheBoard);
        });
        if (closedOnTheBoard)
            return (offered, closable);
        if (offered)
            claim!();
        else
            closing = true;
        game.WaitUntil(() =>
        {
            run.Step();
            return run.IsTerminated;
        });
        return (offered, closable);
    }
}
