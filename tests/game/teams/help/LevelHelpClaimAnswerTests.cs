using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.TeamLevelHelps;
using CorvaneModules.Teams;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// A won level help's claim against the real service, whose answer a kill or a lost reply cuts off after the service
/// has closed the request: the device that claimed it is answered alike when it asks again and granted once; another
/// device of the same player is refused as before.
/// </summary>
public sealed class LevelHelpClaimAnswerTests : IDisposable
{
    private const int LevelIndex = 11;
    private const string ClaimPath = "/team/v1/level-help/claim";

    private readonly Installation game = new();
    private readonly Dictionary<string, Progress> progress = new() { ["first"] = new(), ["second"] = new() };
    private readonly Dictionary<string, int> stars = new() { ["first"] = 0, ["second"] = 0 };
    private string device = "first";

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The service closes the request and the answer never reaches the game: nothing is granted. The row still offers
    /// the claim, and the player's next one is answered as claimed: the star and the next level come once; a further
    /// claim of a row that had not heard, and the garden's rest, give nothing more.
    /// </summary>
    [Fact]
    public void AClaimWhoseAnswerWasLostIsGrantedOnceWhenThePlayerClaimsAgain()
    {
        var id = Asked();
        game.TamperReply = (path, body) => path == ClaimPath ? Installation.Lost(body) : body;
        Assert.False(Claim(id));
        Assert.Equal((0, LevelIndex), Held());

        game.TamperReply = null;
        Assert.True(Claim(id));
        Assert.Equal((1, LevelIndex + 1), Held());
        Assert.True(Claim(id));
        Rest();
        Assert.Equal((1, LevelIndex + 1), Held());
        Assert.Equal([$"{ClaimPath} -1", $"{ClaimPath} 0", $"{ClaimPath} 0"], Claims());
    }

    /// <summary>
    /// The game ends inside the claim: as the service's answer came in and before the game kept it, once it was kept,
    /// or after the answer was lost. The next start's rest grants the star and the next level once, asking the service
    /// again where nothing was kept, and the start after that neither grants nor asks.
    /// </summary>
    [Theory]
    [InlineData("killed as the answer came")]
    [InlineData("killed once it was kept")]
    [InlineData("answer lost, then closed")]
    public void AClaimCutOffByTheGamesEndIsGrantedOnceAtTheNextRest(string how)
    {
        var id = Asked();
        if (how == "answer lost, then closed")
        {
            game.TamperReply = (path, body) => path == ClaimPath ? Installation.Lost(body) : body;
            Assert.False(Claim(id));
            game.TamperReply = null;
        }
        else
            Assert.False(
                Claim(
                    id,
                    killedAt: how == "killed as the answer came"
                        ? Corvane.CrashSteps.LevelHelpClaimAnswered
                        : Corvane.CrashSteps.HelpClaimed
                )
            );
        Assert.Equal((0, LevelIndex), Held());
        Claims();

        game.Restart();
        Rest();
        Assert.Equal((1, LevelIndex + 1), Held());
        Assert.Equal(how == "killed once it was kept" ? [] : [$"{ClaimPath} 0"], Claims());

        game.Restart();
        Rest();
        Assert.Equal((1, LevelIndex + 1), Held());
        Assert.Empty(Claims());
    }

    /// <summary>
    /// The first device's claim closes the request and its answer is lost. The player's other device, claiming the
    /// same request, is refused as before and grants nothing, then lets its claim go; the first device's next rest asks
    /// again, is answered as claimed and grants once.
    /// </summary>
    [Fact]
    public void AnotherDevicesClaimIsRefusedAndTheFirstDevicesRestGrantsIt()
    {
        var id = Asked(loggedIn: true);
        game.TamperReply = (path, body) => path == ClaimPath ? Installation.Lost(body) : body;
        Assert.False(Claim(id));
        game.TamperReply = null;

        OnDevice("second");
        Assert.False(Claim(id));
        Rest();
        Assert.Equal((0, LevelIndex), Held());
        Assert.Equal([$"{ClaimPath} -18"], Claims());

        OnDevice("first");
        Rest();
        Assert.Equal((1, LevelIndex + 1), Held());
        Assert.Equal(0, stars["second"]);
        Assert.Equal([$"{ClaimPath} 0"], Claims());
    }

    /// <summary>
    /// The first claim's answer is lost; the service has closed the request, and the player asks again on the same
    /// level, which a teammate beats too. The claim of the second, sent as the first one's, sent again before it, is
    /// lost again, is refused: the first claim, kept behind it, is sent again at the rest and grants the star and the
    /// next level once; the second's claim never stood in for it. A second answered claim grants the level once.
    /// </summary>
    [Theory]
    [InlineData("second refused")]
    [InlineData("second answered")]
    public void AClaimStillUnansweredWhenTheNextRequestIsClaimedIsNotLost(string how)
    {
        var first = Asked();
        game.TamperReply = (path, body) => path == ClaimPath ? Installation.Lost(body) : body;
        Assert.False(Claim(first));
        var second = AskedAgain();
        var claims = 0;
        game.TamperReply = (path, body) =>
            path != ClaimPath ? body
            : ++claims == 1 ? Installation.Lost(body)
            : how == "second refused" ? NotFound(body)
            : body;
        Assert.Equal(how == "second answered", Claim(second));
        game.TamperReply = null;
        Assert.Equal(how == "second answered" ? (1, LevelIndex + 1) : (0, LevelIndex), Held());
        Claims();

        Rest();
        Rest();
        Assert.Equal((1, LevelIndex + 1), Held());
        Assert.Equal(how == "second answered" ? [] : [$"{ClaimPath} 0"], Claims());
    }

    /// <summary>The reply refused as the service refuses a request that is gone, with its nonce.</summary>
    private static string NotFound(string body)
    {
        var reply = System.Text.Json.Nodes.JsonNode.Parse(Installation.Lost(body))!.AsObject();
        reply["returnCode"] = (int)ReturnCode.NotFound;
        reply["errorInfo"] = "Level help request not found";
        return reply.ToJsonString();
    }

    /// <summary>A player at level 40 in an open team, with a request for help with the level, whose id it answers.</summary>
    private string Asked(bool loggedIn = false)
    {
        game.Synchronize();
        var profile = new CreateOrUpdateProfileParameters
        {
            UserName = "Moss",
            PublicData = new() { ["userProgression"] = new Hashtable { ["progress"] = 40 } },
        };
        game.Run(game.Requests.CreateCreateProfileRequest(profile, RequestPriority.Default).Execute());
        if (loggedIn)
        {
            game.External.Person = "1003";
            Assert.True(game.LogIn());
        }
        game.Run(game.Account.SynchronizeProfile(new()));
        var cloud = TeamCoreTests.Core(game).Cloud;
        var search = new EnumeratorResult<ISearchResult>();
        var filters = new SearchFilters();
        filters.SetFullTeamsFilter(false);
        filters.SetTypeFilter(TeamTypes.OPEN);
        game.Run(cloud.SearchForTeam(filters, "membersCount", true, 10, search));
        var joined = new EnumeratorResult<ICloudRequestResult>();
        game.Run(cloud.JoinTeam(search.value.FoundTeams[0], joined));
        Assert.True(joined.value.DidCompleteWithoutErrors(), joined.value.ErrorInfo);
        return AskedAgain();
    }

    /// <summary>A new request for help with the level, as the player makes once the service closed the one before.</summary>
    private string AskedAgain()
    {
        var asked = new EnumeratorResult<IRequestLevelHelpsRequestResult>();
        game.Run(TeamCoreTests.Core(game).Cloud.RequestLevelHelp(1, LevelIndex, "main", asked));
        Assert.True(asked.value.DidCompleteWithoutErrors(), asked.value.ErrorInfo);
        game.TakeTraffic();
        return asked.value.CreatedLevelHelpRequest!.Id;
    }

    /// <summary>Closes the game and starts it on one of the player's devices, logged in as the same player.</summary>
    private void OnDevice(string name)
    {
        device = name;
        game.MoveTo(name);
        game.Synchronize();
        if (!game.Account.IsUserLoggedIn())
        {
            game.External.Person = "1003";
            Assert.True(game.LogIn());
        }
        game.TakeTraffic();
    }

    /// <summary>
    /// The player's claim of the request, won by a teammate, as the own row in chat offers it; when
    /// <paramref name="killedAt"/> names a moment, the game ends there: nothing the claim had still to do is done.
    /// </summary>
    private bool Claim(string id, string? killedAt = null)
    {
        var message = new LevelHelpRequestChatMessage(
            new LevelHelpsRequestData
            {
                Id = id,
                RequestedCount = 1,
                LevelIndex = LevelIndex,
                Attempts =
                [
                    new LevelHelpAttemptData
                    {
                        Succeeded = true,
                        Profile = new() { Name = "Bea" },
                    },
                ],
            },
            Fake<ITeamUser>.Of(new() { ["Id"] = _ => "me" })
        );
        var core = TeamCoreTests.Core(game);
        var errors = new CloudErrorHandlerFactory(new TeamCoreTests.RecordedDialogs(), new TeamEvents());
        var operations = Fake<ITeamOperations>.Of(
            new()
            {
                ["ClaimLevelHelp"] = args =>
                    new ClaimLevelHelpOperation((string)args[0]!, core.Cloud, errors).Execute(
                        (EnumeratorResult<IClaimLevelHelpsRequestResult>)args[1]!
                    ),
            }
        );
        var views = Fake<CorvaneModules.TeamLevelHelps.IViewProvider>.Of(
            new()
            {
                ["ShowClaimLevelHelpsView"] = _ => Fake<IClaimLevelHelpsView>.Of(new() { ["FadeIn"] = _ => Empty() }),
            }
        );
        var claimer = new LevelHelpRequestClaimer(
            message,
            operations,
            new ViewControllersFactory(views, Fake<IVisualInventory>.Of(new()), null!, null!),
            progress[device],
            new RequestState(
                Fake<ITeamUserAccount>.Of(
                    new()
                    {
                        ["MyProfileId"] = _ => "me",
                        ["MyAccount"] = _ => Fake<CorvaneModules.UserAccounts.IAccount>.Of(new()),
                    }
                ),
                new LocalStorageJSONObject<RequestStateData>(new PlayerPrefsUnsignedString("TeamLevelHelps", "state"))
            ),
            new EmptyDialogDisplayer(),
            new TeamLevelHelpEvents(),
            Fake<IConfigGetter<TeamLevelHelpsConfig>>.Of(
                new() { ["Get"] = _ => new TeamLevelHelpsConfig { RequesterStarReward = 1 } }
            ),
            Reward(core.Cloud)
        );
        var result = new EnumeratorResult<bool>();
        var run = new Fiber(claimer.TryClaimRequest(result), FiberBucket.Manual);
        var killed = false;
        // Thrown where the moment is reached, so that the claim stops there, as the process would.
        void Kill(string step)
        {
            if (step != killedAt || killed)
                return;
            killed = true;
            throw new Killed();
        }
        bool Ended()
        {
            try
            {
                return !run.Step();
            }
            catch (Killed)
            {
                return true;
            }
        }
        Corvane.CrashSteps.Reached += Kill;
        try
        {
            game.WaitUntil(Ended);
        }
        finally
        {
            Corvane.CrashSteps.Reached -= Kill;
        }
        if (killedAt is not null)
            Assert.True(killed, $"The claim never came to {killedAt}.");
        return result.value;
    }

    /// <summary>The garden's rest of this start, which grants or asks again for what an earlier claim left.</summary>
    private void Rest() => game.Run(Reward(TeamCoreTests.Core(game).Cloud).GiveStored());

    private UnclaimedLevelHelpReward Reward(ITeamCloud cloud) =>
        new(
            LocalStorageJSONObject.Signed<StoredLevelHelpReward>("TeamLevelHelps", "unclaimedReward"),
            Fake<IInventoryManager>.Of(
                new()
                {
                    ["Add"] = args =>
                    {
                        stars[device] += (int)args![1]!;
                        return null;
                    },
                }
            ),
            progress[device],
            new TeamLevelHelpEvents(),
            cloud
        );

    private (int Stars, int Progress) Held() => (stars[device], progress[device].GetProgress());

    private List<string> Claims() =>
        [.. game.TakeTraffic().Where(line => line.StartsWith(ClaimPath, StringComparison.Ordinal))];

    private static IEnumerator Empty()
    {
        yield break;
    }

    private sealed class Killed : Exception;

    /// <summary>The device's progress, which outlives its starts: a kill inside the claim comes before the grant.</summary>
    private sealed class Progress : ILevelProgressState
    {
        private int current = LevelIndex;

        public int GetProgress() => current;

        public void SetProgress(int progress) => current = progress;

        public bool HasPassedProgress(int progress) => progress < current;

        public bool HasReachedMaxProgress() => false;
    }
}
