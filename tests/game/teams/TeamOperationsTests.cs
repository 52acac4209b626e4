/*
 * Runs the team operations for creating, joining, leaving, asking for help and reading, and checks
 * what the player is shown, what is paid and which team events are raised. Most tests set up an
 * `Installation`, give it a profile for Wren and take the account, cloud and synchronizer from
 * `TeamCoreTests.Core`. The operations share the `dialogs` and `events` fields: answers are set on
 * `dialogs` before a call, and its recorded lines are compared afterwards. Results come back
 * through `EnumeratorResult` objects once `game.Run` has finished. The account is synchronized
 * before a test reads its team.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.TeamFundamentals.Analytics;
using CorvaneModules.Teams;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TeamOperationsTests
{
    /// <summary>
    /// Gathers the lines of all operations in a test, so `Shown` is cleared wherever a later check
    /// expects just the new ones.
    /// </summary>
    private readonly TeamCoreTests.RecordedDialogs dialogs = new();
    private readonly TeamEvents events = new();
    /// <summary>
    /// Holds joins and leaves in the order they were raised. xUnit creates a new instance of the
    /// class per test, so this list and `paid` start out empty.
    /// </summary>
    private readonly List<string> news = [];
    /// <summary>
    /// Read through a lambda in `Creation`, so a change here also reaches operations that were
    /// built earlier.
    /// </summary>
    private int coins = 500;
    private readonly List<int> paid = [];

    public TeamOperationsTests()
    {
        new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();
        events.PlayerJoinedTeam += () => news.Add("joined");
        events.PlayerLeftTeam += () => news.Add("left");
    }

    [Fact]
    public void CreationRulesNameTheFirstOneBrokenAndTheCoinsAreCountedExactly()
    {
        (string? Name, string? Banner, int Coins, string? Shown)[] cases =
        [
            ("   ", "fern", 500, "You need to choose a name for your team."),
            (null, "fern", 500, "You need to choose a name for your team."),
            ("\u200B\u200B\u200B\u200B", "fern", 500, "You need to choose a name for your team."),
            ("ab ", "fern", 500, "Your team's name needs to be at least 3 characters long."),
            (" abc ", "", 500, "You need to choose a banner for your team."),
            (" abc ", "fern", 499, "You need 500 coins to create a team."),
            (" abc ", "fern", 500, null),
        ];
        foreach (var (name, banner, held, shown) in cases)
        {
            coins = held;
            dialogs.Shown.Clear();
            var settings = new TeamSettings { Name = name, Banner = banner };
            // Validation works without a cloud, hence the null. Fetching the validation and asking
            // `CanCreateTeam` must show nothing; the message appears when `ShowInvalidReason` is
            // drained, and a valid team yields none.
            var validation = Creation(null!).GetTeamCreationValidation(settings);
            Assert.Equal(shown is null, Creation(null!).CanCreateTeam(settings));
            Assert.Empty(dialogs.Shown);
            TeamCoreTests.Drain(validation.ShowInvalidReason());
            Assert.Equal(shown is null ? [] : [$"Error: {shown}"], dialogs.Shown);
        }
        dialogs.Shown.Clear();
        // Editing has its own validation. No name is set here either, yet the banner is what the
        // player hears about.
        TeamCoreTests.Drain(new TeamEditValidation(new() { Banner = null }, dialogs).ShowInvalidReason());
        Assert.Equal(["Error: You need to choose a banner for your team."], dialogs.Shown);
    }

    [Fact]
    public void APlayerIsRefusedABadNameCreatesPaysOnceSwitchesOnlyWhenAgreedAndLeaves()
    {
        using var game = new Installation();
        PublishWrenAtLevel20(game);
        var core = TeamCoreTests.Core(game);
        var errors = new CloudErrorHandlerFactory(dialogs, events);
        // Built once and used for all the joins below, so it has to follow the account as the team
        // changes.
        var join = Joining(core.Account, core.Cloud, core.Synchronizer);

        // The service refuses an emoji; the cost is taken only from a team that the service made.
        dialogs.Answer = true;
        var created = new EnumeratorResult<bool>();
        var refused = new TeamSettings
        {
            Name = "Bloom \U0001F338",
            Banner = "fern",
            Type = "open",
            Description = "",
        };
        // The name passes the local rules, so the player is asked to confirm before the service
        // turns it down. That explains the two lines expected below, with nothing paid and no
        // waiting display left open.
        game.Run(Creation(core.Cloud).CreateTeam(refused, created));
        Assert.False(created.value);
        Assert.Equal(
            [
                "Create team?: Do you want to create a team with the name Bloom \U0001F338?",
                "Error: The chosen team name is invalid. Emojis and other special characters are not allowed.",
            ],
            dialogs.Shown
        );
        Assert.Empty(paid);
        Assert.False(dialogs.Waiting);
        var settings = new TeamSettings
        {
            Name = " Wren's Patch ",
            Banner = "fern",
            Type = "open",
            Description = "",
        };
        // Reuses `created`, which must go from false to true. `paid` holds one 500, so the refused
        // attempt before it cost nothing.
        game.Run(Creation(core.Cloud).CreateTeam(settings, created));
        Assert.True(created.value);
        Assert.Equal([500], paid);
        Assert.Equal(["joined"], news);
        // The account learns of the new team here. The name comes back without the outer spaces it
        // was typed with.
        game.Run(core.Synchronizer.Synchronize(new()));
        Assert.Equal("Wren's Patch", core.Account.MyTeam.Name);
        Assert.True(core.Account.IsTeamOwner);

        // A member asks nothing of a closed team, and declining the switch sends nothing.
        var search = new EnumeratorResult<ISearchResult>();
        // `First` throws if the search finds no fitting team, so the test depends on the service
        // offering a closed one, an open one with room and one above level 20.
        game.Run(core.Cloud.SearchForTeam(new SearchFilters(), null, false, 100, search));
        var closed = search.value.FoundTeams.First(team => team.IsClosed && team.RequiredLevel <= 20);
        var open = search.value.FoundTeams.First(team =>
            !team.IsClosed && team.RequiredLevel <= 20 && team.MemberCount < 30
        );
        var high = search.value.FoundTeams.First(team => team.RequiredLevel > 20);
        (ITeam Team, bool Switch, string Shown)[] refusals =
        [
            (
                high,
                true,
                "Too low level: You're not at a high enough level to join this team. Complete more levels, then try again."
            ),
            (
                closed,
                true,
                $"Join closed team: {closed.Name} is a closed team. Please leave your current team, before requesting access to a closed team."
            ),
            (open, false, $"Switch: Wren's Patch -> {open.Name}"),
        ];
        foreach (var (team, agree, shown) in refusals)
        {
            dialogs.Shown.Clear();
            dialogs.SwitchAnswer = agree;
            var joined = new EnumeratorResult<bool>();
            // An unchanged count of waits shows that the join stopped before any waiting display
            // was opened.
            var waits = dialogs.Waits;
            game.Run(join.JoinTeam(team, joined));
            Assert.False(joined.value);
            Assert.Equal([shown], dialogs.Shown);
            Assert.Equal(waits, dialogs.Waits);
        }

        // Agreed, the switch leaves the own team, which the service then gives up as empty, and joins.
        dialogs.Shown.Clear();
        dialogs.SwitchAnswer = true;
        var switched = new EnumeratorResult<bool>();
        game.Run(join.JoinTeam(open, switched));
        Assert.True(switched.value);
        // The first "joined" is from creating the team; the switch adds "left" and then "joined",
        // in that order.
        Assert.Equal(["joined", "left", "joined"], news);
        Assert.False(dialogs.Waiting);
        game.Run(core.Synchronizer.Synchronize(new()));
        Assert.Equal(open.Id, core.Account.MyTeam.Id);

        var left = new EnumeratorResult<bool>();
        game.Run(new TeamLeaveOperations(core.Cloud, events, errors).LeaveTeam(left));
        Assert.True(left.value);
        Assert.Equal(["joined", "left", "joined", "left"], news);
        // Brings the account up to date after leaving. If it still held the old team, the closed
        // team would be refused as in the table above instead of being sent a request.
        game.Run(core.Synchronizer.Synchronize(new()));

        // Without a team, a closed team gets a request once the player agrees; the player is no member yet.
        dialogs.Shown.Clear();
        var asked = new EnumeratorResult<bool>();
        game.Run(join.JoinTeam(closed, asked));
        Assert.False(asked.value);
        Assert.Equal(
            [
                $"Closed team: {closed.Name} is a closed team. Do you want to request to join?",
                $"Request sent: Your request to join {closed.Name} was sent. You need to wait for the owner to accept you.",
            ],
            dialogs.Shown
        );
        dialogs.Shown.Clear();
        // The second request is turned down. The comparison takes the last line, since other lines
        // may come before the error.
        game.Run(join.JoinTeam(closed, asked));
        Assert.Equal(
            "Error: You already tried to join this team. Please wait for the owner of the team to respond to your request.",
            dialogs.Shown[^1]
        );
    }

    [Fact]
    public void RequestsAskForTheirLastTierAndALevelHelpIsClaimableOnceWonOrUsedUp()
    {
        var tiers = new List<BoosterRequestTier>
        {
            new() { Helps = 2, UnlimitedDuration = 15 },
            new() { Helps = 5, UnlimitedDuration = 60 },
        };
        (int Helps, int Seconds)[] claims = [(1, 0), (2, 900), (4, 900), (5, 3600), (9, 3600)];
        // The highest tier reached decides, and its minutes become seconds: 2 helps give 15 * 60 =
        // 900, 4 still give 900, and 5 or more give 3600. One help is below the first tier and
        // yields nothing. Each booster gets the full duration; it isn't split between them.
        foreach (var (helps, seconds) in claims)
        {
            var claim = new ClaimBoostersRequestResult<ClaimTierBoostersInTeamResult>(
                ["BoosterRocket_Unlimited", "BoosterBomb_Unlimited"],
                helps,
                tiers,
                new CloudResponse<ClaimTierBoostersInTeamResult>()
            );
            Assert.Equal(
                seconds == 0 ? [] : [$"{seconds} BoosterRocket_Unlimited", $"{seconds} BoosterBomb_Unlimited"],
                claim.GetBoostersToClaim().Select(amount => amount.ToString())
            );
        }

        var user = Fake<ITeamUser>.Of();
        var boosters = new BoostersRequestChatMessage(
            new()
            {
                Tiers = tiers,
                ContributorIds = ["a"],
                RequestedBoosters = "A,,B",
            },
            user
        );
        // 5 is the `Helps` of the last tier and 1 the number of contributors. The minimum is the
        // first tier's 2, so it isn't reached yet.
        Assert.Equal(
            (5, 1, false),
            (boosters.AmountRequested, boosters.AmountReceived, boosters.HasReceivedMinimumHelps())
        );
        // The empty piece between the two commas is dropped.
        Assert.Equal(["A", "B"], boosters.Boosters.Select(item => item.Value));
        // `AmountReceived` stays at 1 after the id is added, so it isn't a live count of this
        // list.
        boosters.ContributorIds.Add("b");
        Assert.Equal(1, boosters.AmountReceived);
        // A request without tiers has no minimum to miss and counts as having reached it.
        Assert.True(new BoostersRequestChatMessage(new(), user).HasReceivedMinimumHelps());

        LevelHelpAttemptData Try(bool won) => new() { Succeeded = won };
        (List<LevelHelpAttemptData> Attempts, bool Claimed, bool Claimable, bool AllFailed)[] levels =
        [
            ([Try(false)], false, false, false),
            ([Try(false), Try(true)], false, true, false),
            ([Try(false), Try(false), Try(false)], false, true, true),
            ([Try(true)], true, false, false),
        ];
        foreach (var (attempts, claimed, claimable, allFailed) in levels)
        {
            var level = new LevelHelpRequestChatMessage(
                new()
                {
                    RequestedCount = 3,
                    Attempts = attempts,
                    Claimed = claimed,
                },
                user
            );
            Assert.Equal((claimable, allFailed), (level.CanBeClaimed(), level.HasAllAttemptsFailed()));
        }
        var converter = new ItemListConverter();
        // The typed last element gives the array its type, and the bare lists before it are
        // converted to match. Items are joined by commas, and no items give an empty string.
        Assert.Equal(
            ["A", "A,B", ""],
            new[] { ["A"], ["A", "B"], new List<InventoryItem>() }.Select(converter.ItemsToString)
        );
    }

    [Fact]
    public void HelpRequestsGoOutThroughTheOperationsAndComeBackAsChatLines()
    {
        using var game = new Installation();
        PublishWrenAtLevel20(game);
        var core = TeamCoreTests.Core(game);
        var search = new EnumeratorResult<ISearchResult>();
        game.Run(core.Cloud.SearchForTeam(new SearchFilters(), null, false, 100, search));
        var open = search.value.FoundTeams.First(team =>
            !team.IsClosed && team.RequiredLevel == 0 && team.MemberCount < 30
        );
        // Joins through the cloud directly, which skips the dialogs of the join operations and
        // keeps `dialogs.Shown` empty for the check further down.
        game.Run(core.Cloud.JoinTeam(open, new()));
        var help = new TeamHelpOperations(
            core.Cloud,
            dialogs,
            Fake<ITeamHelpDetails>.Of(
                new()
                {
                    ["RequestLivesCount"] = _ => 5,
                    ["HelpBoosters"] = _ => new List<InventoryItem>
                    {
                        "BoosterRocket_Unlimited",
                        "BoosterBomb_Unlimited",
                    },
                    ["BoosterTiers"] = _ => new List<BoosterRequestTier>
                    {
                        new() { Helps = 2, UnlimitedDuration = 15 },
                    },
                }
            ),
            new CloudErrorHandlerFactory(dialogs, events)
        );
        var lives = new EnumeratorResult<bool>();
        // Must come before the booster request: whichever goes first uses up the wait they share,
        // and the second is refused.
        game.Run(help.RequestLives(lives));
        Assert.True(lives.value);
        // The one wait for lives and boosters is the service's too.
        var boosters = new EnumeratorResult<bool>();
        game.Run(help.RequestBoosters(boosters));
        Assert.False(boosters.value);
        Assert.Equal(["Error: Failed to send request for boosters. Please try again later."], dialogs.Shown);
        var level = new EnumeratorResult<IRequestLevelHelpsRequestResult>();
        game.Run(
            help.RequestLevelHelp(
                new()
                {
                    LevelIndex = 7,
                    LevelDatabaseId = "main",
                    AttemptCount = 3,
                },
                level
            )
        );
        // `AttemptCount` comes back as the amount requested. The level help gets through right
        // after the refused boosters, so it doesn't share their wait.
        Assert.Equal(
            (7, 3),
            (level.value.CreatedLevelHelpRequest!.LevelIndex, level.value.CreatedLevelHelpRequest.AmountRequested)
        );
        Assert.Equal(level.value.CreatedRequestId, level.value.CreatedLevelHelpRequest.Id);
        Assert.False(dialogs.Waiting);

        var chat = new EnumeratorResult<IGetChatMessagesResult>();
        game.Run(core.Cloud.GetFullChat(chat));
        // Keeps Wren's own requests, because the team's chat can hold those of other members. The
        // life request comes first, in the order sent, with the 5 taken from `RequestLivesCount`;
        // the boosters left no line.
        Assert.Equal(
            [(ChatMessageType.LifeRequest, 5, "Wren"), (ChatMessageType.LevelHelpRequest, 3, "Wren")],
            chat.value.RequestMessages.Where(request => request.Sender?.Id == core.Account.MyProfileId)
                .Select(request => (request.Type, request.AmountRequested, request.Sender!.Name!))
        );
        var active = new EnumeratorResult<IGetActiveLevelHelpRequestResult>();
        game.Run(help.GetActiveLevelHelpRequest(active));
        Assert.Equal(level.value.CreatedRequestId, active.value.RequestMessage!.Id);
        // One entry for the join and one for each request that got through; the refused boosters
        // add none.
        Assert.Equal(["teamJoined", "teamActivity", "teamActivity"], core.Analytics.Logged);
    }

    [Fact]
    public void ALostConnectionOffersARetryAndACancelClosesTheTeamViews()
    {
        using var game = new Installation();
        game.Synchronize();
        // No level is published for this profile, so the team picked below must require level 0.
        game.Run(
            game.Requests.CreateCreateProfileRequest(new() { UserName = "Wren" }, RequestPriority.Default).Execute()
        );
        game.Run(game.Account.SynchronizeProfile(new()));
        var core = TeamCoreTests.Core(game);
        var errors = new CloudErrorHandlerFactory(dialogs, events);
        var lost = 0;
        events.ConnectionLost += () => lost++;
        var search = new EnumeratorResult<ISearchResult>();
        game.Run(core.Cloud.SearchForTeam(new SearchFilters(), null, false, 100, search));
        var open = search.value.FoundTeams.First(team =>
            !team.IsClosed && team.RequiredLevel == 0 && team.MemberCount < 30
        );

        // Retry, retry, then through: three calls, two offers, one join.
        var join = Joining(core.Account, core.Cloud, core.Synchronizer);
        dialogs.Answer = true;
        // Set after the search, so that both failures fall on the join. With `Answer` true each
        // retry is accepted and the third call succeeds.
        game.Unreachable = 2;
        var joined = new EnumeratorResult<bool>();
        game.Run(join.JoinTeam(open, joined));
        Assert.True(joined.value);
        Assert.Equal(["joined"], news);
        Assert.Equal(
            2,
            dialogs.Shown.Count(line => line.StartsWith("Error: You need to be connected", StringComparison.Ordinal))
        );
        // Accepted retries don't count as a lost connection; `ConnectionLost` is raised when the
        // player cancels, as in the next step.
        Assert.Equal(0, lost);
        Assert.False(dialogs.Waiting);

        // Cancel: the read ends with the empty team and every team view hears that the connection is lost.
        dialogs.Answer = false;
        game.Unreachable = 1;
        var team = new EnumeratorResult<ITeam>();
        game.Run(new TeamGetOperations(core.Cloud, errors).GetTeam(open.Id!, [], team));
        // A failed read hands back the shared empty team rather than null, so callers can use the
        // result without a null check.
        Assert.Same(Team.Null, team.value);
        Assert.Equal(1, lost);

        // The quiet reads show nothing.
        dialogs.Shown.Clear();
        game.Unreachable = 1;
        var chat = new EnumeratorResult<IGetChatMessagesResult>();
        game.Run(new TeamChatOperations(core.Cloud, errors).GetFullChat(chat));
        // The failure reaches the caller as a return code, and no retry is offered.
        Assert.Equal(ReturnCode.ClientConnectionError, chat.value.ReturnCode);
        Assert.Empty(dialogs.Shown);
    }

    /// <summary>
    /// Shares `dialogs` and `events` with the error handler factory, so retry offers and lost
    /// connections show up in the same records as the join itself.
    /// </summary>
    private TeamJoinOperations Joining(ITeamUserAccount account, ITeamCloud cloud, ITeamSynchronizer synchronizer) =>
        new(
            account,
            cloud,
            synchronizer,
            dialogs,
            events,
            Fake<IAnalyticsReporter>.Of(),
            new CloudErrorHandlerFactory(dialogs, events)
        );

    /// <summary>
    /// The fakes are keyed by member name, and each function receives the call's arguments.
    /// `ConsumeCoins` notes the amount in `paid` but leaves `coins` alone, so the balance doesn't
    /// fall after a payment.
    /// </summary>
    private TeamCreationOperations Creation(ITeamCloud cloud) =>
        new(
            cloud,
            Fake<ITeamEditDetails>.Of(new() { ["MinTeamNameLength"] = _ => 3, ["CostToCreate"] = _ => 500 }),
            Fake<IInventoryManager>.Of(
                new()
                {
                    ["Coins"] = _ => coins,
                    ["ConsumeCoins"] = args =>
                    {
                        // The cast unboxes, so it throws unless the first argument is exactly an
                        // int.
                        paid.Add((int)args[0]!);
                        return null;
                    },
                }
            ),
            dialogs,
            events,
            new CloudErrorHandlerFactory(dialogs, events)
        );

    /// <summary>
    /// Wren's profile on the service, at level 20: the player's own level is what this installation publishes.
    /// </summary>
    private static void PublishWrenAtLevel20(Installation game)
    {
        game.Synchronize();
        var profile = new CreateOrUpdateProfileParameters
        {
            UserName = "Wren",
            PublicData = new() { ["userProgression"] = new Hashtable { ["progress"] = 20 } },
        };
        // Returns the same `PublicData` that goes into the create request, so both carry progress
        // 20.
        game.Profiles.PublicDataProvider.RegisterDataCreator(
            Fake<CorvaneModules.ProfileSynchronization.IPublicDataCreator>.Of(
                new() { ["Create"] = _ => profile.PublicData }
            )
        );
        game.Run(game.Requests.CreateCreateProfileRequest(profile, RequestPriority.Default).Execute());
        // Runs after the profile has been created, so that the account has one to pick up.
        game.Run(game.Account.SynchronizeProfile(new()));
    }
}
