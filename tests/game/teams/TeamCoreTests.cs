/*
 * Takes the team core through a player's journey against an installation, and tests cooldowns,
 * error messages and timestamps with small doubles. Core wires the cloud, synchronizer and
 * account; game.Run carries their routines, while Drain runs those of the error handlers without a
 * fiber. The journeys depend on order: the profile is created and synchronised before a team is
 * searched for and joined, and the account's team is checked after the synchronizer has run. The
 * recording reporter and dialogs also serve TeamChats.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Analytics;
using Moravel.Teams;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TeamCoreTests : FreshStaticState
{
    [Fact]
    public void APlayerFindsJoinsCachesAndLeavesATeamOfTheService()
    {
        using var game = new Installation();
        game.Synchronize();
        // Progress counts from 0 and human levels from 1: the 12 here comes back as level 13 on
        // the member below, just as a required level of 0 reads as 1.
        var profile = new CreateOrUpdateProfileParameters
        {
            UserName = "Wren",
            PublicData = new() { ["userProgression"] = new Hashtable { ["progress"] = 12 } },
        };
        game.Run(game.Requests.CreateCreateProfileRequest(profile, RequestPriority.Default).Execute());
        game.Run(game.Account.SynchronizeProfile(new()));
        // The synchronisation sends what this bare installation knows of the player, which is no progress.
        game.Run(game.Requests.CreateUpdateProfileRequest(profile, RequestPriority.Default).Execute());
        var core = Core(game);

        var search = new EnumeratorResult<ISearchResult>();
        var filters = new SearchFilters();
        filters.SetRequiredLevelFilter(0);
        filters.SetFullTeamsFilter(false);
        game.Run(core.Cloud.SearchForTeam(filters, "membersCount", true, 20, search));
        Assert.True(search.value.DidCompleteWithoutErrors());
        // First throws when no open team is found, so the journey needs the service to list at
        // least one that is neither closed nor full.
        var team = search.value.FoundTeams.First(found => !found.IsClosed);
        Assert.Equal((0, 1), (team.RequiredLevel, team.RequiredLevelHumanNumber));
        // A found team comes without its members; they are there once the synchronizer has fetched
        // the player's own team, as the assertions on MyTeam show.
        Assert.Empty(team.GetMembers());

        var full = new EnumeratorResult<ISearchResult>();
        var fullOnly = new SearchFilters();
        fullOnly.SetFullTeamsFilter(true);
        // No sort field is given, and Single below demands that exactly one full team comes back:
        // none or two would throw before the join is tried.
        game.Run(core.Cloud.SearchForTeam(fullOnly, null, false, 5, full));
        var refused = new EnumeratorResult<ICloudRequestResult>();
        game.Run(core.Cloud.JoinTeam(full.value.FoundTeams.Single(), refused));
        Assert.Equal(
            (ReturnCode.NotAllowedOperation, "Team is full"),
            (refused.value.ReturnCode, refused.value.ErrorInfo)
        );
        Assert.Equal(
            "The team you tried to join is already full.",
            TeamErrorMessages.Join.TextFor(refused.value.ReturnCode, refused.value.ErrorInfo)
        );

        var joined = new EnumeratorResult<ICloudRequestResult>();
        game.Run(core.Cloud.JoinTeam(team, joined));
        Assert.True(joined.value.DidCompleteWithoutErrors());
        // Two joins were tried and one event is logged, so a refused join leaves no trace in the
        // analytics.
        Assert.Equal(["teamJoined"], core.Analytics.Logged);
        var synchronized = new EnumeratorResult<ITeamSynchronizeResult>();
        game.Run(core.Synchronizer.Synchronize(synchronized));
        Assert.True(synchronized.value is { WasSuccessful: true, TeamChanged: true });
        Assert.Equal(team.Name, core.Account.MyTeam.Name);
        Assert.True(core.Account.IsTeamMember);
        // Assert.Single with a condition returns the one match, so this also proves that the
        // player is not listed twice.
        var me = Assert.Single(core.Account.MyTeam.GetMembers(), member => member.Id == core.Account.MyProfileId);
        Assert.Equal(("Wren", 13), (me.Name, me.HumanLevel));
        Assert.All(core.Account.MyTeam.GetMembers(), member => Assert.Equal(team.Id, member.TeamId));
        // A second Core has a new account and a new cache over the same storage. It knows the team
        // without synchronising, so the team must have been saved, as it would be for the next
        // start of the game.
        Assert.Equal(team.Id, Core(game).Account.MyTeam.Id);

        var chat = new EnumeratorResult<IGetChatMessagesResult>();
        game.Run(core.Cloud.GetFullChat(chat));
        Assert.True(chat.value.FullRefresh);
        // Sorting puts the newest message last, so the line about joining, written a moment ago,
        // is at the end.
        var lines = new ChatMessageSorter().Sort(chat.value.TextMessages);
        Assert.Equal("Wren joined the team.", lines[^1].MessageText);
        Assert.Contains(lines, line => line is PlainChatMessage { Sender.Name.Length: > 0 });

        // A second request for boosters while the first waits to be claimed: the player is told to claim it.
        List<BoosterRequestTier> tiers = [new() { Helps = 2, UnlimitedDuration = 15 }];
        var asked = new EnumeratorResult<IRequestHelpsRequestResult>();
        game.Run(core.Cloud.RequestBoosters("BoosterRocket_Unlimited", tiers, asked));
        Assert.True(asked.value.DidCompleteWithoutErrors());
        var again = new EnumeratorResult<IRequestHelpsRequestResult>();
        game.Run(core.Cloud.RequestBoosters("BoosterRocket_Unlimited", tiers, again));
        Assert.Equal(
            "You already asked your team for boosters. Claim what they sent first!",
            TeamErrorMessages.RequestBoosters.TextFor(again.value.ReturnCode, again.value.ErrorInfo)
        );

        var left = new EnumeratorResult<ICloudRequestResult>();
        game.Run(core.Cloud.LeaveTeam(left));
        // The same result object is filled a second time. TeamChanged is true again because the
        // player went from a team to none.
        game.Run(core.Synchronizer.Synchronize(synchronized));
        Assert.True(synchronized.value is { WasSuccessful: true, TeamChanged: true });
        Assert.False(core.Account.IsTeamMember);
        // The request for boosters is the team's activity.
        Assert.Equal(["teamJoined", "teamActivity", "teamLeft"], core.Analytics.Logged);
    }

    [Fact]
    public void ASecondRequestForLivesWhileTheFirstWaitsTellsThePlayerWhyAndIsNoError()
    {
        using var game = new Installation();
        game.Synchronize();
        var profile = new CreateOrUpdateProfileParameters { UserName = "Wren" };
        game.Run(game.Requests.CreateCreateProfileRequest(profile, RequestPriority.Default).Execute());
        game.Run(game.Account.SynchronizeProfile(new()));
        var core = Core(game);
        var search = new EnumeratorResult<ISearchResult>();
        var filters = new SearchFilters();
        filters.SetRequiredLevelFilter(0);
        filters.SetFullTeamsFilter(false);
        game.Run(core.Cloud.SearchForTeam(filters, "membersCount", true, 20, search));
        var joined = new EnumeratorResult<ICloudRequestResult>();
        game.Run(core.Cloud.JoinTeam(search.value.FoundTeams.First(found => !found.IsClosed), joined));
        Assert.True(joined.value.DidCompleteWithoutErrors());

        List<string> errors = [];
        // The transport is added after the join, so error lines from the preparation do not count.
        // From here the two requests for lives may write none, although the second is refused by
        // the service.
        var log = new CorvaneModules.CorvaneLogging.LineTransport(
            errors.Add,
            CorvaneModules.CorvaneLogging.Level.Error
        );
        CorvaneModules.CorvaneLogger.Log.AddTransport(log);
        var asked = new EnumeratorResult<IRequestHelpsRequestResult>();
        game.Run(core.Cloud.RequestLives(5, asked));
        Assert.True(asked.value.DidCompleteWithoutErrors());
        var again = new EnumeratorResult<IRequestHelpsRequestResult>();
        game.Run(core.Cloud.RequestLives(5, again));
        Assert.Equal(
            "You already asked your team for lives. What they send comes to your inbox!",
            TeamErrorMessages.RequestLives.TextFor(again.value.ReturnCode, again.value.ErrorInfo)
        );
        CorvaneModules.CorvaneLogger.Log.RemoveTransport(log);
        Assert.Empty(errors);
    }

    /// <summary>
    /// The clock stands still unless the test moves it, which lets the remaining time be compared
    /// exactly. The cooldowns here share one slot, so each new one stands for a later run that
    /// finds what the earlier one stored.
    /// </summary>
    [Fact]
    public void ACooldownWaitsFromTheStartAndIsCutToOneDurationOnceTheTeamsAreReady()
    {
        var time = new StoppedTime(new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc));
        var slot = new MemoryString();
        var events = new TeamEvents();
        var storage = new CooldownStorage(slot, time);
        var duration = new FixedDuration(14400);
        var first = new Cooldown(duration, storage, time, events);
        first.Begin();
        // The end of the wait is stored, not its start: 9:00 plus 14400 seconds is 13:00, kept as
        // ticks in text.
        Assert.Equal(time.Now.AddSeconds(14400).Ticks.ToString(), slot.Text);

        // The next run, before the team screen has opened: the stored wait holds.
        var next = new Cooldown(duration, storage, time, events);
        Assert.True(next.IsActive());
        // The clock now stands exactly on the stored end, and the cooldown is already over: the
        // last moment does not count as waiting.
        time.Now = time.Now.AddSeconds(14400);
        Assert.False(next.IsActive());

        // An end further ahead than one duration, as after a shorter configuration, starts again at full length.
        slot.Text = time.Now.AddDays(3).Ticks.ToString();
        var longer = new Cooldown(duration, storage, time, events);
        // The cooldown must exist before this event is raised, since it cuts its wait in answer to
        // it. Three days are 259200 seconds, far above one duration of 14400, so 14400 remain.
        events.OnTeamsInitialized();
        Assert.Equal(14400, longer.GetRemainingSeconds());
        // Text that is no number counts as no cooldown and does not throw, so a damaged slot
        // cannot lock the player out.
        slot.Text = "not a number";
        Assert.False(new Cooldown(duration, storage, time, events).IsActive());
    }

    [Fact]
    public void ErrorsShowTheirCallsMessagesAndARefusedRetryClosesTheTeamViews()
    {
        new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();
        (ICloudErrorHandler Handler, ReturnCode Code, string Text, string? Shown)[] cases =
        [
            (Factory().CreateTeamJoinCloudErrorHandler(), ReturnCode.NoError, "", null),
            (
                Factory().CreateTeamJoinCloudErrorHandler(),
                ReturnCode.NotAllowedOperation,
                "Profile joined too many teams",
                "You\u2019ve joined too many teams during the past 24 hours. Please wait a bit before trying to join another team."
            ),
            (
                Factory().CreateTeamJoinCloudErrorHandler(),
                ReturnCode.NotAllowedOperation,
                "team is full",
                "Failed to join team. Please try again later."
            ),
            (
                Factory().CreateTeamCreationCloudErrorHandler(),
                ReturnCode.InvalidOrMissingDataInBody,
                "anything",
                "The chosen team name is invalid. Emojis and other special characters are not allowed."
            ),
            (
                Factory().CreateSendChatMessageCloudErrorHandler(),
                ReturnCode.NotAllowedOperation,
                "",
                "Failed to send chat message. You're no longer part of this team."
            ),
            (
                Factory().CreateSendChatMessageCloudErrorHandler(),
                ReturnCode.InvalidOrMissingDataInBody,
                "",
                "Failed to send chat message. Please try again later."
            ),
            (
                Factory().CreateTeamRemoveMemberCloudErrorHandler(),
                ReturnCode.UnexpectedError,
                "",
                "Failed to leave team. Please try again later."
            ),
            (Factory().CreateClaimLevelHelpCloudErrorHandler(), ReturnCode.UnexpectedError, "", null),
        ];
        // Null for Shown means that no dialog may appear: so for a join without an error, and for
        // claiming level help even when it fails. Texts are matched with their case: "Team is
        // full" has its own message in TeamErrorMessages.Join, while "team is full" here gets the
        // general one.
        foreach (var (handler, code, text, shown) in cases)
        {
            // The handlers of all cases write to the same dialogs, so what an earlier case showed
            // must go first.
            dialogs.Shown.Clear();
            Drain(handler.HandleError(code, text));
            Assert.Equal(shown is null ? [] : [$"Error: {shown}"], dialogs.Shown);
            Assert.False(handler.DidAskForRetry());
        }

        var lost = 0;
        events.ConnectionLost += () => lost++;
        // The player first accepts the retry and then refuses it. Only the refusal raises
        // ConnectionLost, which is why the count after both rounds is 1.
        foreach (var retry in new[] { true, false })
        {
            dialogs.Answer = retry;
            var handler = Factory().CreateTeamJoinCloudErrorHandler();
            // The text given is one that has its own join message, yet the dialog speaks of the
            // connection: the return code is looked at before the text.
            Drain(handler.HandleError(ReturnCode.ClientConnectionError, "Team is full"));
            Assert.Equal(retry, handler.DidAskForRetry());
        }
        Assert.Equal(1, lost);
        // The last case above showed nothing and left the list empty, so these two lines are one
        // dialog from each round.
        Assert.All(dialogs.Shown.TakeLast(2), line => Assert.StartsWith("Error: You need to be connected", line));
    }

    [Fact]
    public void TimesCompareAsMomentsAndUnreadableOnesComeFirst()
    {
        // Ten o'clock at an offset of one hour is nine o'clock UTC, so the first pair is equal
        // although the texts differ. One millisecond is enough to decide the second. An unreadable
        // text sorts before any readable one, and two unreadable ones are equal.
        var comparer = new TimestampComparer();
        (string A, string B, int Sign)[] cases =
        [
            ("2026-03-02T09:00:00.000Z", "2026-03-02T10:00:00.000+01:00", 0),
            ("2026-03-02T09:00:00.001Z", "2026-03-02T09:00:00.000Z", 1),
            ("", "2026-03-02T09:00:00.000Z", -1),
            ("2026-03-02T09:00:00.000Z", "soon", 1),
            ("later", "soon", 0),
        ];
        // The sign is compared exactly, so the comparer has to return -1, 0 or 1 and not just any
        // negative or positive number.
        foreach (var (a, b, sign) in cases)
            Assert.Equal(sign, comparer.Compare(a, b));
    }

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so these two are shared
    /// by the handlers within one test but not between tests.
    /// </summary>
    private readonly TeamEvents events = new();
    private readonly RecordedDialogs dialogs = new();

    private CloudErrorHandlerFactory Factory() => new(dialogs, events);

    /// <summary>
    /// Runs a routine to its end at once, together with the routines it yields. Anything else it
    /// yields, such as null, is skipped without waiting, so a routine that waits for a later event
    /// would loop here for ever.
    /// </summary>
    internal static void Drain(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>([routine]);
        // The innermost routine is on top and moves first. When it ends it is popped, and the next
        // turn moves its parent on from the yield: an outer routine that yields one dialog goes to
        // a stack of two, back to one, then to none.
        while (stack.Count > 0)
            if (!stack.Peek().MoveNext())
                stack.Pop();
            else if (stack.Peek().Current is IEnumerator inner)
                stack.Push(inner);
    }

    /// <summary>
    /// Each call makes new objects over the storage and the account of the installation, much like
    /// a restart of the game. The account and the synchronizer must get the same cache, or a
    /// synchronised team would not reach MyTeam. One reporter serves both the cloud and the
    /// synchronizer, so Logged keeps their events in one order.
    /// </summary>
    internal static (
        ITeamCloud Cloud,
        ITeamSynchronizer Synchronizer,
        ITeamUserAccount Account,
        RecordedReporter Analytics
    ) Core(Installation game)
    {
        var converter = new HumanNumberConverter();
        var users = new TeamUserFactory(new ProfileProgressProvider(), converter);
        var teams = new TeamFactory(users, converter);
        var cache = new TeamCache(teams, LocalStorageJSONObject.Signed<TeamData>("Team", "MyTeam"));
        var account = new TeamUserAccount(game.Account, users, cache);
        var analytics = new RecordedReporter();
        var cloud = new TeamCloud(new TeamRequestFactory(teams, users, game.Requests), account, analytics);
        return (cloud, new TeamSynchronizer(cache, cloud, analytics), account, analytics);
    }

    internal sealed class RecordedReporter : IAnalyticsReporter, ITeamStatusUpdater
    {
        public List<string> Logged { get; } = [];

        public void TeamCreated(string teamId, TeamSettings teamSettings, string creatorId) =>
            Logged.Add("teamCreated");

        public void JoinTeamRequested(string teamId, string teamName, string requestType, string joinerId) =>
            Logged.Add("teamJoinRequested");

        public void TeamJoined(string teamId, string requestType, int teamSize, string joinerId) =>
            Logged.Add("teamJoined");

        public void TeamUpdated(string teamId, TeamSettings updatedSettings) => Logged.Add("teamUpdated");

        public void TeamLeft(string teamId, string reasonLeft, int teamSize, string leaverId) => Logged.Add("teamLeft");

        public void TeamActivity(string teamId, string activityId, string activityType, string activityState) =>
            Logged.Add("teamActivity");

        /// <summary>
        /// Status reports are accepted but not recorded, so the lists the tests compare hold just
        /// the events of a team's life.
        /// </summary>
        public void TeamStatus(string profileId, bool isInTeam, string teamId) { }

        public void UpdateTeamStatus(string teamId) { }
    }

    /// <summary>
    /// Answers dialogs at once with a preset reply and notes each as "header: message". The notes
    /// are made when the routine is advanced, so a dialog that is created but never run is not
    /// listed.
    /// </summary>
    internal sealed class RecordedDialogs : IDialogDisplayer
    {
        public List<string> Shown { get; } = [];
        /// <summary>
        /// False unless a test sets it, so an unprepared confirmation counts as refused.
        /// </summary>
        public bool Answer { get; set; }

        public IEnumerator ShowConfirmationDialog(string header, string message, EnumeratorResult<bool> result) =>
            ShowConfirmationDialog(header, message, "Yes", "No", result);

        public IEnumerator ShowConfirmationDialog(
            string header,
            string message,
            string positiveButton,
            string negativeButton,
            EnumeratorResult<bool> result
        )
        {
            Shown.Add($"{header}: {message}");
            result.value = Answer;
            yield break;
        }

        public IEnumerator ShowInfoMessage(string header, string message)
        {
            Shown.Add($"{header}: {message}");
            yield break;
        }

        /// <summary>
        /// The fixed header gives the "Error: " prefix that the tests on error messages look for.
        /// </summary>
        public IEnumerator ShowErrorMessage(string error) => ShowInfoMessage("Error", error);

        /// <summary>
        /// Kept apart from Answer, so a test can accept a change of team and refuse an ordinary
        /// confirmation in the same run.
        /// </summary>
        public bool SwitchAnswer { get; set; }

        public IEnumerator ShowSwitchTeamDialog(SwitchTeamInfo switchTeamInfo, EnumeratorResult<bool> result)
        {
            Shown.Add($"Switch: {switchTeamInfo.CurrentTeamName} -> {switchTeamInfo.NewTeamName}");
            result.value = SwitchAnswer;
            yield break;
        }

        /// <summary>Whether the spinner is up, and how often it came up.</summary>
        public bool Waiting { get; private set; }
        public int Waits { get; private set; }

        public void ShowWaitMessage()
        {
            // Only a turn from hidden to shown counts: show, show, close, show makes two waits,
            // not three.
            if (!Waiting)
                Waits++;
            Waiting = true;
        }

        public void CloseWaitMessage() => Waiting = false;
    }

    private sealed class StoppedTime(DateTime now) : ITime
    {
        public DateTime Now { get; set; } = now;

        public float GetSecondsSinceSessionStart() => 0;

        public DateTime GetCurrentTime() => Now;

        /// <summary>
        /// The ticks are read as UTC, the same kind the test gives its start time, so a stored end
        /// and Now compare without a shift.
        /// </summary>
        public DateTime GetTimeByTicks(long ticks) => new(ticks, DateTimeKind.Utc);
    }

    /// <summary>
    /// Empty text means that nothing is stored, so saving an empty string is the same as deleting.
    /// </summary>
    private sealed class MemoryString : ILocalStorageString
    {
        public string Text { get; set; } = "";

        public void Save(string data) => Text = data;

        public string Load() => Text;

        public bool Exists() => Text.Length > 0;

        public void Delete() => Text = "";
    }

    private sealed class FixedDuration(double seconds) : ICooldownDurationGetter
    {
        public double Get() => seconds;
    }
}
